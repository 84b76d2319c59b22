/*
 * Holds the picture whose look-alikes are wanted, and makes their list on the first read of List.
 */
using Vitrail.Game.Home.Cells;

namespace Vitrail.Game.Discovery.Similar;

/// <summary>The picture that others should resemble, and the list of those.</summary>
public sealed class SimilarModel
{
    private SimilarLevelList? _similarList;

    public string TargetUuid { get; private set; } = "";

    public string? TargetAllCategory { get; private set; } = "";

    public ShowInPage TargetLevelFromPage { get; private set; } = ShowInPage.Library;

    public SimilarLevelList List => _similarList ??= new(TargetUuid);

    /// <summary>
    /// Dropping the old list makes the next read of List build one for the new uuid, so List must
    /// be read again after this call.
    /// </summary>
    public void SetNewList(string uuid, string? allCategory, ShowInPage targetLevelFromPage) =>
        (TargetUuid, TargetAllCategory, TargetLevelFromPage, _similarList) = (uuid, allCategory, targetLevelFromPage, null);
}
