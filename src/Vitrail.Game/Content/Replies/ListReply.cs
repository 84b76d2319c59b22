namespace Vitrail.Game.Content.Replies;

/// <summary>
/// A list reply as the game reads it, whichever list it is: the records in it, and how many of the entries that the server sent
/// were kept, which is what counts for paging. An entry that is missing or lacks what makes it a record is left out, yet counts.
/// A list of entries none of which is a record is as unreadable as a reply that is no list: it is never kept, and it counts as a
/// failed request, so that it cannot take the place of a good copy. A list that the server sends empty is a list.
/// </summary>
public sealed record ListReply<T>(IReadOnlyList<T> Records, int Length)
    where T : class, IListRecord
{
    private const string LogTag = "ListReply";

    /// <summary>The page as far as it was kept, which is all that may be stored in its place.</summary>
    public byte[] Kept { get; private init; } = [];

    /// <summary>
    /// Decodes a page on a worker; none when it is unreadable. A page keeps no more entries than it asked for: those beyond are left
    /// out, as if the server had sent the page it was asked for, so that one server cannot fill the memory and the disk.
    /// </summary>
    public static async Task<ListReply<T>?> Read(byte[]? bytes, int asked)
    {
        if (bytes is null)
            return null;

        var (page, sent) = await Worker.Run(() => Decode(bytes, asked));
        if (sent > asked)
        {
            DebugLogger.LogWarning(
                FormattableString.Invariant($"A list of {sent} entries was cut to the {asked} asked for: {sent - asked} left out"), LogTag);
        }

        return page;
    }

    /// <summary>The records of a list that has been decoded; none when it is unreadable.</summary>
    public static ListReply<T>? Of(IReadOnlyCollection<T?>? entries)
    {
        if (entries is null)
            return null;

        List<T> records = [.. entries.OfType<T>().Where(entry => entry.IsRecord())];
        return records.Count == 0 && entries.Count > 0 ? null : new(records, entries.Count);
    }

    // Only the entries kept are decoded: those beyond are counted, not read, so a long page takes no more decoding than a full one.
    private static (ListReply<T>? Page, int Sent) Decode(byte[] bytes, int asked)
    {
        if (UtilSerialize.SplitList(bytes, asked) is not ({ } head, var sent)
            || UtilSerialize.DeserializeUtf8<T?[]>(head).Data is not { } entries)
        {
            return (null, 0);
        }

        return (Of(entries) is { } page ? page with { Kept = head } : null, sent);
    }
}
