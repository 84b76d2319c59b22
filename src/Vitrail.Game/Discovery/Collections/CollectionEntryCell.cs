/*
 * Builds one pressable tile in the constructor, with the cover on the left half and the words on
 * the right, and leaves Show to fill in the name, description and cover of a collection. A press
 * sends the uuid of the collections' tab, so it leads to the same place whichever collection is
 * shown.
 */
using Vitrail.Game.Content.Thumbnails;
using Vitrail.Game.Home.Cells;

namespace Vitrail.Game.Discovery.Collections;

/// <summary>A collection's cover and name across two cells of the "New" grid. It leads to the collections' tab.</summary>
public sealed class CollectionEntryCell : Node
{
    public const string Template = "CollectionEntry";
    public const int Columns = 2;

    private readonly AutoImageLoader _cover = new();
    private readonly Text _name = new("", Theme.Subheading with { Colour = Theme.Cream }, TextAlign.Centre);
    private readonly Text _description = new("", Theme.Caption with { Colour = Theme.Glow }, TextAlign.Centre);

    public CollectionEntryCell()
    {
        var frame = new PictureFrame();
        frame.Picture.Add(_cover);
        var words = new Column(spacing: 10, new Insets(Left: 10, Right: 28), justify: Align.Centre)
        {
            Text.Of("collection/label", Theme.Capitals with { Colour = Theme.Gold }, TextAlign.Centre),
            _name,
            _description,
        };
        Add(new KitButton(() => Bus.Send(new ComEventGoCategory(CollectionUtility.TabUuid))) { Give = 0.02f }.With(
            new Box(Theme.Night, Theme.CellRadius, Theme.Resting).Fill(),
            new Node { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.Top }.With(frame.Fill(Theme.Gutter)),
            new Node { AnchorMin = Anchor.Bottom, AnchorMax = Anchor.TopRight }.With(words.Fill())).Fill(CellLayout.Inset));
    }

    public void Show(CollectionData collection)
    {
        _name.Value = collection.NameLocalized;
        _description.Value = collection.DescriptionLocalized;
        // Asks for the cover again only when the address differs or the last load failed, so
        // showing the same collection twice does not restart its image.
        if (_cover.imageUrl != collection.UrlThumbnail || _cover.State == AutoImageLoader.LoadState.Failed)
            _cover.SetData(collection.UrlThumbnail, collection.Uuid);
    }

    /// <summary>
    /// Half the width makes the cover's half a square: a tile 600 wide is 300 high, and its left
    /// half is 300 by 300 before the insets.
    /// </summary>
    protected override float MeasureHeight(float width) => width / Columns;
}
