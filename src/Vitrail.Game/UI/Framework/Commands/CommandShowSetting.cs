/*
 * Shows the settings page through UtilUI each time it is executed.
 */
namespace Vitrail.Game.UI.Framework.Commands;

public sealed class CommandShowSetting : BaseCommand
{
    public override void Execute() => UtilUI.Show(PageType.Setting);
}
