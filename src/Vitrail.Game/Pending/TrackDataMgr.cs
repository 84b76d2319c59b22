/*
 * Accepts the log switch and three separate country values, and stores none of them.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class TrackDataMgr : Singleton<TrackDataMgr>
{
    public void EnableLog(bool isOn) { }

    public void SetCountry(string country) { }

    public void SetAfCountry(string country) { }

    public void SetIpCountry(string country) { }
}
