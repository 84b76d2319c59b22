/*
 * Accepts a key with its value and stores neither.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class MaxSdkWrapper : Singleton<MaxSdkWrapper>
{
    public void SetExtraParameter(string key, string value) { }
}
