/*
 * Hides the settings page through UtilUI each time it is executed.
 */
namespace Vitrail.Game.UI.Framework.Commands;

public sealed class CommandHideSetting : BaseCommand
{
    public override void Execute() => UtilUI.Hide(PageType.Setting);
}
