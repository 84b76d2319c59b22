/*
 * Leads both buttons to Answer, which reports the choice, dismisses the dialog and then, after a
 * join only, opens the community's page.
 */
namespace Vitrail.Game.Discovery.Community;

/// <summary>The one invitation to the community's page.</summary>
public sealed class CommunityGuidance : DialogPage
{
    public void OnClickJoin() => Answer(isJoin: true);

    public void OnClickClose() => Answer(isJoin: false);

    private void Answer(bool isJoin)
    {
        if (!IsOpen)
            return;

        CommunityMgr.Instance.Analysis.CommunityDialogClick(isJoin);
        Dismiss();
        if (isJoin)
            CommunityEntrance.OnClickFacebookOpen("dialog");
    }
}
