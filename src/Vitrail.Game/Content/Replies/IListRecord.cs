namespace Vitrail.Game.Content.Replies;

/// <summary>An entry of a list reply, which knows what it must hold to be a record at all.</summary>
public interface IListRecord
{
    /// <summary>Whether the entry holds what makes it one, such as the uuid that names a picture.</summary>
    bool IsRecord();
}
