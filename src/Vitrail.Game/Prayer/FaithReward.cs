namespace Vitrail.Game.Prayer;

/// <summary>Points that are earned but wait for their moment. They are granted once, at the latest when the game closes.</summary>
internal sealed class FaithReward
{
    private readonly int _points;
    private bool _isGranted;

    public FaithReward(int points)
    {
        _points = points;
        App.Quitting += GrantOnQuit;
    }

    public void Grant(bool animation)
    {
        if (_isGranted)
            return;

        _isGranted = true;
        App.Quitting -= GrantOnQuit;
        PrayerPlusMgr.Instance.Model.SetFaithPoints(_points, animation);
        Bus.Send<ComEventPrayerPlusDataUpdated>();
    }

    private void GrantOnQuit()
    {
        Grant(animation: false);
        FastPref.Save();
    }
}
