/*
 * Plays a dialog for faith points that the model already holds. Show stores the added amount,
 * works out the earlier total, sets the opening state and, once the dialog has appeared, runs the
 * animation steps in order before hiding. The steps are awaited one after another, except the
 * flying sparks and the added amount, which run beside the count. Back does nothing, so the normal
 * way out is the Hide at the end of Show.
 */
using Vitrail.Game.Prayer.Views;

namespace Vitrail.Game.Prayer.Faith;

/// <summary>Celebrates points that have just been added: it counts up to the new total and closes itself.</summary>
public sealed class PrayerFaithAnimationView() : ZoomingDialog(tabletScale: 1.5f)
{
    private const float PauseSeconds = 0.45f;
    private const float HoldSeconds = 1.25f;

    private int _addFaithValue;

    public required Text TotalFaithText { get; init; }

    public required Text AddFaithText { get; init; }

    public required Node TotalFaithObj { get; init; }

    public required Node WelldoneObj { get; init; }

    public required Node TitleObj { get; init; }

    public required Node BookObj { get; init; }

    /// <summary>What flies out of the book as the count begins.</summary>
    public required IReadOnlyList<Node> Sparks { get; init; }

    public override Task Show(ComEventShowUI data)
    {
        // A missing or non-integer parameter becomes 0, which leaves the plus text empty and skips
        // the count.
        _addFaithValue = data.Parameter as int? ?? 0;
        return Show(data.OnCompleted);
    }

    public override async Task Show(Action?[]? callbacks)
    {
        // The model has the new total already, so the old one is found by subtraction: with 120
        // points of which 20 are new, the count runs from 100 to 120.
        var start = Manager.Model.FaithPoints - _addFaithValue;
        // If the dialog did not appear, there is nothing to play or hide.
        if (!await Appear(() => InitializeUIState(start)))
            return;

        try
        {
            // An error in the animation is logged and the dialog still closes, which matters
            // because Back cannot close it. A cancellation is not caught and skips the Hide.
            await PlayAnimationSequence(start);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Error($"Faith show animation error: {error.Message}", error);
        }

        await Hide(null);
    }

    /// <summary>It leaves by itself.</summary>
    public override void Back()
    {
    }

    private void InitializeUIState(int start)
    {
        TotalFaithText.Value = $"{start}";
        AddFaithText.Value = _addFaithValue > 0 ? $"+{_addFaithValue}" : "";
        TotalFaithObj.Alpha = WelldoneObj.Alpha = TitleObj.Alpha = AddFaithText.Alpha = 0;
        (BookObj.Scale, TitleObj.Scale) = (Vector2.Zero, new Vector2(0.75f));
    }

    // Each step ends at once when the dialog has been closed from outside, since its tweens die with it.
    private async Task PlayAnimationSequence(int start)
    {
        await PlayBookAndTitleAnimation();
        await Tween.All(TotalFaithObj.FadeTo(1, 0.35f), WelldoneObj.FadeTo(1, 0.35f));
        if (_addFaithValue > 0)
        {
            // The praise shrinks away first because the layout puts it in the same slot as the
            // added amount.
            await Tween.Sequence(this).Pause(PauseSeconds).Then(WelldoneObj.ScaleTo(0, 0.25f, Ease.InBack));
            await PlayCountUpAnimation(start);
        }

        await Tween.Sequence(this).Pause(HoldSeconds);
    }

    /// <summary>
    /// The three title scales last 0.3 + 0.2 + 0.15 = 0.65 seconds, so they end together with its
    /// fade.
    /// </summary>
    private Task PlayBookAndTitleAnimation() => Tween.All(
        BookObj.ScaleTo(1, 0.4f, Ease.OutQuart),
        TitleObj.FadeTo(1, 0.65f),
        Tween.Sequence(this)
            .Then(TitleObj.ScaleTo(1.12f, 0.3f))
            .Then(TitleObj.ScaleTo(0.92f, 0.2f))
            .Then(TitleObj.ScaleTo(1, 0.15f, Ease.OutSine)));

    private Task PlayCountUpAnimation(int start)
    {
        // Not awaited. Its longest part is a spark's fade, over after 0.7 + 0.5 = 1.2 seconds,
        // which fits within the 0.75 second count and the 1.25 second hold that follows.
        PlayAddFaith();
        return Tween.All(
            Tween.Value(this, start, Manager.Model.FaithPoints, 0.75f, total => TotalFaithText.Value = $"{(int)MathF.Round(total)}"),
            Tween.Sequence(this).Then(TotalFaithObj.ScaleTo(1.12f, 0.3f)).Then(TotalFaithObj.ScaleTo(1, 0.3f, Ease.InQuad)));
    }

    private void PlayAddFaith()
    {
        AddFaithText.Y = -30;
        AddFaithText.MoveYTo(0, 0.4f, Ease.OutBack);
        AddFaithText.FadeTo(1, 0.25f);
        foreach (var (index, spark) in Sparks.Index())
        {
            // Spreads the sparks evenly over a full turn, flattened to 0.62 of its height, with
            // odd ones ending slightly nearer. With 14 sparks, index 7 is half a turn from index 0
            // and flies to about (0, -141).
            var (sin, cos) = float.SinCosPi(2f * index / Sparks.Count);
            spark.Alpha = 1;
            spark.MoveTo(new Vector2(sin, 0.62f * cos) * (index % 2 == 0 ? 250 : 228), 0.9f, Ease.OutQuart);
            spark.FadeTo(0, 0.5f, Ease.InQuad).After(0.7f);
        }
    }
}
