/*
 * Shows the daily page through UtilUI each time it is executed.
 */
namespace Vitrail.Game.UI.Framework.Commands;

public sealed class CommandNavigationToDaily : BaseCommand
{
    public override void Execute() => UtilUI.Show(PageType.Daily);
}
