/*
 * Accepts titled debug texts through two methods and neither shows nor stores them.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class DebugPanelController : Singleton<DebugPanelController>
{
    public void AddDebugText(string title, string text, int lines) { }

    public void AddAFText(string title, string text, int lines) { }
}
