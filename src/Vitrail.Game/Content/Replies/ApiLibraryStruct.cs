namespace Vitrail.Game.Content.Replies;

/// <summary>A page of pictures wrapped in an object.</summary>
public sealed class ApiLibraryStruct
{
    public LibraryLevelStruct[]? data { get; set; }
}
