/*
 * Previews the faith card and shares it. OnShowing refills the card from the model each time, and
 * the dialog closes itself only after a successful share.
 */
using Vitrail.Game.Prayer.Views;

namespace Vitrail.Game.Prayer.Sharing;

public sealed class PrayerFaithShareView() : ZoomingDialog(tabletScale: 1.3f)
{
    private readonly PrayerShareMethods _methods = new();

    public PrayerFaithShareAdapter Adapter { get; } = new();

    public void OnClose() => Dismiss();

    public void OnShareFaith()
    {
        _methods.ShareToFaith(OnClose);
        Manager.Analysis.ShowFaithDialogShare();
    }

    protected override void OnShowing()
    {
        Adapter.SetValues();
        Manager.Analysis.ShowFaithDialog();
    }
}
