using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Home.Cells;

/// <summary>A grid of picture cells, in the columns and margins that the screen's shape asks for.</summary>
public class LevelGrid : StaggeredGrid
{
    private const string PictureTemplate = "LevelItem";
    private const string FillerTemplate = "EmptyBig";
    private const string FooterTemplate = "Empty";

    public LevelGrid()
    {
        foreach (var name in (string[])[PictureTemplate, FillerTemplate, FooterTemplate])
            AddLayoutTemplate(name);
    }

    /// <summary>Makes a named layout, in its form for this screen, a template of the grid.</summary>
    public void AddLayoutTemplate(string name) => AddTemplate(name, () => UILayoutLoader.Build(name));

    /// <summary>Sets the columns and the side padding. The grid must be in the scene.</summary>
    public void UseListLayout(int columns)
    {
        var side = AppModel.Instance.ListPadding * (FindAbove<Canvas>()?.ScaleFactor ?? 1) / WorldMatrix.M11;
        (Columns, Padding) = (columns, Padding with { Left = side, Right = side });
    }

    public Cell PictureCell(LevelData level, ShowInPage page, string? category, int index, ExposureQuery isShowing)
    {
        var cell = NewCell(PictureTemplate);
        cell.Get<LevelItemController>().ShowItem(level, page, category, index, isShowing);
        return cell;
    }

    public Cell FillerCell() => NewCell(FillerTemplate);

    /// <summary>After the last of so many entries come fillers to complete the row, then one cell that makes room for the footer.</summary>
    public Cell? CellPastEnd(int index, int entries, string filler = FillerTemplate, string footer = FooterTemplate)
    {
        var footerIndex = entries + (Columns - entries % Columns) % Columns;
        return index < footerIndex ? NewCell(filler) : index == footerIndex ? NewCell(footer) : null;
    }

    /// <summary>Takes a new count without moving, and binds every shown cell again.</summary>
    public void Recount(int count)
    {
        SetCount(count);
        RefreshShown();
    }

    /// <summary>An <see cref="ExposureQuery"/> for a grid that nothing covers.</summary>
    public bool IsInView(int yMin, int yMax) => ActiveInHierarchy && Offset <= yMin && yMax <= Offset + Height;
}
