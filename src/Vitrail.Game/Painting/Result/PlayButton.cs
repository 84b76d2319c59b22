namespace Vitrail.Game.Painting.Result;

/// <summary>A round button that shows whether something is playing.</summary>
public sealed class PlayButton : RoundButton
{
    private readonly Icon _iconPlaying;

    /// <param name="whilePlaying">Shown in place of the triangle.</param>
    public PlayButton(IconShape whilePlaying, ButtonLook look)
        : base(Icons.Play, onClick: null, look) => Add(_iconPlaying = new Icon(whilePlaying, Icon.SizeDelta.X, look.Content).Inactive());

    public bool IsPlaying { get => _iconPlaying.Active; set => (_iconPlaying.Active, Icon.Active) = (value, !value); }
}
