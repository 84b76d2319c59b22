/*
 * Extends any node with the rows of a developer list: section titles, clickable rows and rows of a
 * chosen height. Both AddClick forms end in the one that takes a function, so a fixed text is
 * simply read again unchanged.
 */
namespace Vitrail.Game.DevTools.Panel;

/// <summary>Adds the rows of the developer lists.</summary>
public static class DebugListRowBuilder
{
    public const float ShortHeight = 75;
    public const float TallHeight = 150;

    public static void AddDivide(this Node parent, string title) => parent.Add(new ModuleName(title));

    public static void AddClick(this Node parent, string text, Action? action = null, bool taller = false) =>
        parent.AddClick(() => text, action, taller);

    /// <summary>A row whose text is read anew after every click.</summary>
    public static void AddClick(this Node parent, Func<string> text, Action? action = null, bool taller = false)
    {
        var row = parent.AddChild(new ModuleItem(text(), action));
        row.Clicked += () => row.Label.Value = text();
        ApplyRowHeight(row, taller ? TallHeight : ShortHeight);
    }

    public static void AddSuperHighClick(this Node parent, string text, int height) =>
        ApplyRowHeight(parent.AddChild(new ModuleItem(text)), height);

    /// <summary>
    /// Sets a minimum only: a row whose text needs more room still grows beyond it.
    /// </summary>
    private static void ApplyRowHeight(ModuleItem row, float height) => row.MinHeight = height;
}
