namespace Vitrail.Game.Pending;

// TODO
public sealed class TrackDataMgr : Singleton<TrackDataMgr>
{
    public void EnableLog(bool isOn) { }
}
