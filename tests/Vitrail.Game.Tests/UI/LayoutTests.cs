/*
 * Builds each registered layout in both window shapes and checks that those named after a page
 * carry a controller.
 */
namespace Vitrail.Game.Tests.UI;

public class LayoutTests
{
    /// <summary>The driver fails a run on a missing text key or a logged exception.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task EveryLayoutBuildsWithAllItsTextsAndEveryPageHasItsController(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            // Keyed by file name without the folder, so two layouts of the same name would make
            // this throw.
            var built = UILayoutLoader.All.ToDictionary(layout => Path.GetFileName(layout.Key), layout => layout.Value());
            var pages = Enum.GetNames<PageType>().Where(built.ContainsKey).ToList();

            // Guards the next check, which would pass on an empty list if the names stopped
            // matching; page types without a layout are left out above.
            Assert.Contains(nameof(PageType.Game), pages);
            Assert.All(pages, page => Assert.NotNull(built[page].Get<UIBaseController>()));
        });
    }
}
