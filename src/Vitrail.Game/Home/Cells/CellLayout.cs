namespace Vitrail.Game.Home.Cells;

/// <summary>
/// The cells of the picture grids. They are measured in design units and follow their column, so each serves both shapes.
/// </summary>
public static class CellLayout
{
    /// <summary>Each cell keeps half of the gutter free on every side.</summary>
    public const float Inset = Theme.Gutter / 2;

    [Layout("LevelItem"), Layout("LevelItem_Pad")]
    public static Node LevelItem()
    {
        var frame = new PictureFrame();
        var cell = new LevelItemController { View = new LevelItemView(frame.Picture) };
        return new AspectBox { cell, new KitButton(cell.OnClick) { Give = 0.03f }.With(frame.Fill()).Fill(Inset) };
    }

    [Layout("EmptyBig"), Layout("EmptyBig_Pad"), Layout("LevelEmpty")]
    public static Node Filler() => new AspectBox();

    [Layout("Empty"), Layout("Empty_Pad")]
    public static Node FooterRoom() => new Node().High(ListFooter.FooterHeight);
}
