namespace Vitrail.Game.Painting.Opening;

public enum EntryStyle
{
    /// <summary>The painting page is built behind the loading page.</summary>
    Loading,

    /// <summary>The picture is in memory, and the painting page slides in by itself.</summary>
    Directly,
}
