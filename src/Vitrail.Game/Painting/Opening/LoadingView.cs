namespace Vitrail.Game.Painting.Opening;

/// <summary>The parts of the loading page.</summary>
public sealed class LoadingView
{
    public Box Ground { get; } = new(Theme.Paper);

    public PictureFrame Frame { get; } = new(side: 520);

    public Text Author { get; } = new("", Theme.Verse.In(Theme.Secondary), TextAlign.Centre);

    public ProgressBar Bar { get; } = new();

    public Text Percent { get; } = new("", Theme.Caption.Strong(), TextAlign.Centre);

    public Text SlowHint { get; } = Text.Of("loading/slow", Theme.Caption, TextAlign.Centre);

    public Column Progress { get; } = new(spacing: 14);

    /// <summary>Everything under the picture while there is still hope.</summary>
    public Column Loading { get; } = new(spacing: 26);

    public Column Failed { get; } = new(spacing: 12);

    /// <summary>What to do about the failure, which depends on its cause.</summary>
    public Text FailedHint { get; } = Text.Of("loading/failedHint", Theme.Message, TextAlign.Centre);

    public RoundButton Close { get; } = new(Icons.Back) { Name = "Close" };
}
