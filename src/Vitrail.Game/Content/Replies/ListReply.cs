namespace Vitrail.Game.Content.Replies;

/// <summary>
/// A list reply as the game reads it, whichever list it is: the records in it, and how many entries the server sent, which is
/// what counts for paging. An entry that is missing or lacks what makes it a record is left out. A list of entries none of which
/// is a record is as unreadable as a reply that is no list: it is never kept, and it counts as a failed request, so that it cannot
/// take the place of a good copy. A list that the server sends empty is a list.
/// </summary>
public sealed record ListReply<T>(IReadOnlyList<T> Records, int Length)
    where T : class, IListRecord
{
    /// <summary>Decodes a reply on a worker; none when it is unreadable.</summary>
    public static async Task<ListReply<T>?> Read(byte[]? bytes) =>
        bytes is null ? null : Of((await UtilSerialize.AsyncDeserializeUtf8<T?[]>(bytes)).Data);

    /// <summary>The records of a list that has been decoded; none when it is unreadable.</summary>
    public static ListReply<T>? Of(IReadOnlyCollection<T?>? entries)
    {
        if (entries is null)
            return null;

        List<T> records = [.. entries.OfType<T>().Where(entry => entry.IsRecord())];
        return records.Count == 0 && entries.Count > 0 ? null : new(records, entries.Count);
    }
}
