using System.Globalization;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Swatches;

/// <summary>
/// One colour's swatch, with a share of a ring that shows how much of the colour is filled: faint around the swatch, and strong
/// inside a raised ring when it is selected.
/// </summary>
public sealed class GamingGroupItemController : Button
{
    /// <summary>How far an unselected swatch sits below the middle of the palette's band.</summary>
    public const float RestY = -14;

    private const float Pitch = 106;
    private const float SelectedPitch = 128;
    private const float Rise = 27;
    private const float ChangeSeconds = 0.1f;
    private const float RemoveSeconds = 0.4f;
    private const float RingSide = 120;
    private const float ProgressInset = 3;
    private const float ProgressThickness = 7;
    private const float SelectedProgressAlpha = 0.7f;
    private const float RestingProgressAlpha = 0.3f;

    /// <summary>Unselected, the share lies just outside the swatch and keeps clear of its neighbours'.</summary>
    private const float RestingProgressScale = 100 / (RingSide - 2 * ProgressInset);

    private readonly LevelGroupData _group;
    private readonly Node _rectMove;
    private readonly Node _ring;
    private readonly Arc _imageProgress = new(Theme.Primary, ProgressThickness, amount: 0)
    {
        Alpha = RestingProgressAlpha,
        Scale = new Vector2(RestingProgressScale),
    };

    public GamingGroupItemController(LevelGroupData group, Action onClick)
        : base(onClick)
    {
        _group = group;
        var colour = group.Vodod.GetColor();
        _ring = new Box(Theme.Card, Box.Round, Theme.Resting) { new Arc(Theme.Tint, thickness: 7).Fill(ProgressInset) };
        _rectMove = new Node
        {
            _ring.Sized(RingSide).WithAlpha(0),
            _imageProgress.Sized(RingSide - 2 * ProgressInset),
            new Box(colour, Box.Round).Bordered(Theme.Ink.WithAlpha(0.13f)).Sized(86),
            new Text(group.Index.ToString(CultureInfo.InvariantCulture), Theme.Button.In(NeedsDarkNumber(colour) ? Theme.Ink : Theme.Card)),
        };
        this.With(_rectMove.Offset(0, RestY)).Wide(Pitch).Named($"Colour {group.Index}");
        group.ProgressChanged = UpdateProgress;
        UpdateProgress();
    }

    public bool IsRemove { get; private set; }

    /// <summary>
    /// The shares of the ring that swatches show once the player paints: under, at and over half round, each drawn its way, for
    /// half round takes one edge where the others take two.
    /// </summary>
    public static IEnumerable<DrawAhead> DrawsAhead => ProgressStandIns.Select(DrawAhead.Of);

    private static Arc[] ProgressStandIns => field ??= [.. new[] { 0.25f, 0.5f, 0.75f }.Select(share =>
        new Arc(Theme.Primary, ProgressThickness, share).Sized(RingSide - 2 * ProgressInset))];

    /// <summary>Yellows, greens and cyans look lighter than other hues of the same strength.</summary>
    public static bool NeedsDarkNumber(Colour colour)
    {
        var hue = System.Drawing.Color.FromArgb((int)colour.Argb).GetHue();
        var value = Math.Max(colour.R, Math.Max(colour.G, colour.B));
        var saturation = value == 0 ? 0 : 1 - Math.Min(colour.R, Math.Min(colour.G, colour.B)) / value;
        var isPale = hue is > 45 and < 190 ? (value > 0.8f && saturation < 0.6f) || value > 0.95f : saturation < 0.2f && value > 0.8f;

        // By hue alone, a white number would stand on pale blue or peach, where it cannot be read.
        const float tooLightForWhite = 0.7f;
        return isPale || colour.Luminance > tooLightForWhite;
    }

    public void SetSelect(bool on)
    {
        _rectMove.MoveYTo(RestY + (on ? Rise : 0), ChangeSeconds);
        _ring.FadeTo(on ? 1 : 0, ChangeSeconds);
        _imageProgress.FadeTo(on ? SelectedProgressAlpha : RestingProgressAlpha, ChangeSeconds);
        _imageProgress.ScaleTo(on ? 1 : RestingProgressScale, ChangeSeconds);
        this.ResizeTo(new Vector2(on ? SelectedPitch : Pitch, 0), ChangeSeconds);
    }

    /// <summary>Shrinks away while its neighbours close the gap.</summary>
    public void RemoveThis()
    {
        // A width of exactly 0 would mean "as wide as the content".
        const float gone = 0.01f;
        (IsRemove, Interactable) = (true, false);
        _rectMove.MoveYTo(RestY, ChangeSeconds);
        _rectMove.ScaleTo(0, RemoveSeconds);
        this.ResizeTo(new Vector2(gone, 0), RemoveSeconds);
        this.FadeTo(0, RemoveSeconds).OnComplete(Destroy);
    }

    protected override void OnStateChanged()
    {
        if (!IsRemove && IsRunning)
            _rectMove.ScaleTo(IsPressed ? 0.94f : IsHovered ? 1.05f : 1, ChangeSeconds);
    }

    protected override void OnDestroyed() => _group.ProgressChanged -= UpdateProgress;

    private void UpdateProgress() => _imageProgress.Animate(
        () => _imageProgress.Amount,
        amount => _imageProgress.Amount = amount,
        (float)_group.FillCount / _group.Regions.Count,
        ChangeSeconds);
}
