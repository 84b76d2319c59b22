/*
 * Shows the pictures of the bonus that CommunityMgr holds as current, and hands the claim back to
 * it. OnShowing chooses the offer and the number of frames, then OnShown starts InitUI, which
 * loads the pictures one after another. The thumbnails in use are collected in _shown until hiding
 * or destruction releases them.
 */
using Vitrail.Game.Content.Thumbnails;

namespace Vitrail.Game.Discovery.Community;

/// <summary>Shows the pictures of a bonus link, and lets the player claim them.</summary>
public sealed class CommunityBonusDialog : DialogPage
{
    private readonly List<ThumbnailItem> _shown = [];

    /// <summary>Shown while the bonus is still to be claimed.</summary>
    public Node? Receive { get; set; }

    /// <summary>Shown when it has been received already.</summary>
    public Node? Unreceive { get; set; }

    public required PictureFrame[] Levels { get; init; }

    private static CommunityMgr Community => CommunityMgr.Instance;

    public void OnClickClaim()
    {
        if (!IsOpen)
            return;

        // The received state is read before ClaimBonus runs, so the event tells what the player
        // saw when pressing.
        Community.Analysis.BonusDialogClick(Community.IsCurrentBonusAlreadyReceived(), "claim");
        Community.ClaimBonus();
        Dismiss();
    }

    public void OnClickClose()
    {
        if (!IsOpen)
            return;

        Dismiss();
        Community.Analysis.BonusDialogClick(Community.IsCurrentBonusAlreadyReceived(), "close");
    }

    public override void Back() => OnClickClose();

    protected override void OnShowing()
    {
        var isReceived = Community.IsCurrentBonusAlreadyReceived();
        Receive?.Active = !isReceived;
        Unreceive?.Active = isReceived;
        // With two uuids, frames 0 and 1 are active and frame 2 is hidden.
        foreach (var (index, frame) in Levels.Index())
            frame.Active = index < Community.GetCurrentBonusUuids().Count;
    }

    protected override void OnShown() => InitUI().Forget();

    protected override void OnHiding() => ReleaseThumbnails();

    protected override void OnDestroyed()
    {
        ReleaseThumbnails();
        base.OnDestroyed();
    }

    private async Task InitUI()
    {
        // Zip stops at the shorter side: uuids beyond the last frame are not loaded.
        foreach (var (frame, uuid) in Levels.Zip(Community.GetCurrentBonusUuids()))
        {
            if (await Community.GetLevelForDialog(uuid) is not { Thumbnail: var thumbnail })
                continue;

            var texture = await thumbnail.GetTexture2D();
            // Listed before the check below: if the dialog hid during the wait, OnHiding released
            // the list without this thumbnail, and it must still be given back.
            _shown.Add(thumbnail);
            if (PageState == UIPageState.Hiding || !IsAlive)
            {
                ReleaseThumbnails();
                return;
            }

            frame.Picture.Texture = texture;
        }
    }

    private void ReleaseThumbnails()
    {
        // The frames let go of their textures first, so that none still refers to one that has
        // been released.
        foreach (var frame in Levels)
            frame.Picture.Texture = null;
        _shown.ForEach(thumbnail => thumbnail.Release());
        // Emptying the list keeps a second call, as when OnDestroyed follows OnHiding, from
        // releasing a thumbnail twice.
        _shown.Clear();
    }
}
