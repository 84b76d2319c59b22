/*
 * Shows the gallery page through UtilUI each time it is executed.
 */
namespace Vitrail.Game.UI.Framework.Commands;

public sealed class CommandNavigationToGallery : BaseCommand
{
    public override void Execute() => UtilUI.Show(PageType.Gallery);
}
