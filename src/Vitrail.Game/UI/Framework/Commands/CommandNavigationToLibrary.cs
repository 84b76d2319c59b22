/*
 * Shows the library page through UtilUI each time it is executed.
 */
namespace Vitrail.Game.UI.Framework.Commands;

public sealed class CommandNavigationToLibrary : BaseCommand
{
    public override void Execute() => UtilUI.Show(PageType.Library);
}
