/*
 * Accepts the call made on entering a game and changes nothing.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class RecordBanner : Singleton<RecordBanner>
{
    public void GameEnter() { }
}
