/*
 * Reports every function key as inactive and hands back the caller's own fallback unchanged,
 * whatever the key.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class AbMgr : Singleton<AbMgr>
{
    public bool IsFunctionActive(string key) => false;

    public T TryGetFirebaseAb<T>(string key, T fallback) => fallback;
}
