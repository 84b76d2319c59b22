/*
 * Lays the marks of a picture cell over its thumbnail and switches them on and off. The
 * constructor adds the view to the given picture, so whoever places the picture places the marks
 * with it. Each Show method sets only its own marks and leaves the rest as they were.
 * LevelItemController calls them as it binds a cell, so a recycled cell keeps any mark that the
 * new binding does not set.
 */
using System.Globalization;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Home.Cells;

/// <summary>The look of a picture cell: the thumbnail and every mark that can lie on it.</summary>
public sealed class LevelItemView : Node
{
    private const float MarkInset = 10;
    private const float AppearSeconds = 0.15f;

    private readonly TextureImage _picture;
    private readonly Tag _tag = new("", Theme.Teal);
    private readonly Tag _lock = new(Texts.Get("cell/ad"), Theme.Night, Icons.Video);
    private readonly Tag _rate = new("", Theme.Night);
    private readonly Node _completed = IconDisc.Done();
    private readonly Tag _today = new(Texts.Get("daily/today"), Theme.Card);
    private readonly Text _day = new("", Theme.Caption.Strong().In(Theme.Ink));
    private readonly Box _dayDisc;
    private readonly Text _developerInfo = new("", Theme.Caption.Strong().In(Theme.Rose)) { Outline = (Theme.Card, 3) };
    private readonly LevelItemPrayStateAdapter _statePray;

    /// <param name="picture">Where the thumbnail goes; the marks lie over it.</param>
    public LevelItemView(TextureImage picture)
    {
        _picture = picture;
        _dayDisc = new Box(Theme.Cream, Box.Round) { _day }.Bordered(Theme.Ink).Sized(54);
        // The order is off, half, on, as the adapter's constructor takes them. All three lie in
        // one spot, since SetState lights one at most.
        Node[] prayMarks = [PrayMark(Theme.Well), PrayMark(Theme.Cream), PrayMark(Theme.Gold)];
        _statePray = new LevelItemPrayStateAdapter(prayMarks[0], prayMarks[1], prayMarks[2]);
        this.Fill().With(Loading, Failed, _statePray, _developerInfo.At(Anchor.BottomLeft, MarkInset, MarkInset)).Add(prayMarks);
        // Positive offsets run right and up, so the vertical inset is negative at the top. The tag
        // can share this corner with the day marks because ShowItem gives daily cells a day and
        // other cells a tag.
        foreach (var mark in (Node[])[_tag, _today, _dayDisc])
            Add(mark.At(Anchor.TopLeft, MarkInset, -MarkInset).Inactive());
        // These two share a corner because ShowProgress shows one of them at most.
        foreach (var mark in (Node[])[_rate, _completed])
            Add(mark.At(Anchor.BottomRight, -MarkInset, MarkInset).Inactive());
        Add(_lock.At(Anchor.TopRight, -MarkInset, -MarkInset).Inactive());
        picture.Add(this);
    }

    /// <summary>Still on purpose: a screenful of spinners would be restless, and would keep the screen redrawing.</summary>
    public Node Loading { get; } = new Box(Theme.Paper, Theme.PictureRadius) { new Icon(Icons.Library, 72, Theme.Hairline) }.Fill();

    public Node Failed { get; } =
        new Box(Theme.Paper, Theme.PictureRadius) { new Icon(Icons.Offline, 72, Theme.Secondary) }.Fill().Inactive();

    public bool HasThumbnail => _picture.Texture is not null;

    /// <param name="fadeIn">For a thumbnail that the player has been waiting for.</param>
    public void ShowThumbnail(Texture? texture, bool fadeIn = false)
    {
        // A fade still running for the last texture would go on changing the colour that is set
        // here.
        _picture.KillTweens();
        (_picture.Texture, _picture.Colour) = (texture, Colour.White.WithAlpha(fadeIn ? 0 : 1));
        if (fadeIn)
            _picture.ColourTo(Colour.White, AppearSeconds);
    }

    public void ShowTag(LevelTagType tag)
    {
        // A tag not listed here, None among them, gives no key and hides the mark.
        var (key, colour) = tag switch
        {
            LevelTagType.New => ("cell/new", Theme.Teal),
            LevelTagType.Hot => ("cell/hot", Theme.Rose),
            LevelTagType.Special => ("cell/special", Theme.Primary),
            LevelTagType.Christmas => ("cell/christmas", Theme.Rose),
            LevelTagType.Prayer => ("cell/prayer", Theme.Ochre),
            _ => (null, default(Colour)),
        };
        _tag.Active = key is not null;
        if (key is not null)
            (_tag.Label.Value, _tag.Face.Colour) = (Texts.Get(key), colour);
    }

    public void ShowLock(bool isLocked) => _lock.Active = isLocked;

    public void ShowProgress(LevelSaveData? save)
    {
        // Puts out all three prayer marks, whatever the save says.
        _statePray.SetState(0);
        // A missing save, or one without progress, shows neither mark. One that is under way with
        // a LevelRate of 40 shows 40%.
        _completed.Active = save is { IsNoProgress: false, IsCompleted: true };
        _rate.Active = save is { IsNoProgress: false, IsCompleted: false };
        if (_rate.Active)
            _rate.Label.Value = string.Create(CultureInfo.InvariantCulture, $"{save?.LevelRate}%");
    }

    public void ShowDay(DateTime? date)
    {
        // Without a date the comparison is false and both marks are hidden. Today's picture gets
        // the label, and one from the 3rd of an earlier month gets the disc with a 3.
        _today.Active = date?.Date == Clock.Today;
        _dayDisc.Active = date is not null && !_today.Active;
        _day.Value = date?.Day.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    public void ShowDeveloperInfo(string? info) => (_developerInfo.Active, _developerInfo.Value) = (info is not null, info ?? "");

    private static Node PrayMark(Colour disc) =>
        new IconDisc(Icons.Candle, 48, disc).At(Anchor.BottomLeft, MarkInset, MarkInset).Inactive();
}
