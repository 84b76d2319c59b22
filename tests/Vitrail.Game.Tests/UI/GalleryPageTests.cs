/*
 * Checks that the gallery sorts pictures under its two tabs, by painting one in part and then
 * completing another. A local helper visits both tabs and compares the single picture shown in
 * each with the one expected.
 */
namespace Vitrail.Game.Tests.UI;

public class GalleryPageTests
{
    [Fact]
    public async Task PicturesAreListedAsInProgressOrCompleted()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var started = await game.OpenPicture(1);
            await game.PaintAreas(30);
            await game.LeavePicture();
            await ExpectGallery(inProgress: started, completed: null);

            await game.GoToLibrary();
            var finished = await game.CompletePicture();
            await ExpectGallery(inProgress: started, completed: finished);
            game.Screenshot("gallery-completed");

            // Passing null means that the tab must be empty, and more than one picture fails as
            // well, since SingleOrDefault throws then.
            async Task ExpectGallery(LevelData? inProgress, LevelData? completed)
            {
                // A dialog left open by finishing a picture would stand in the way of the
                // navigation tap.
                await game.PutDialogsAway();
                await game.Tap("navigation/gallery");
                await game.Opened(PageType.Gallery);
                var gallery = game.Find<GalleryController>();
                foreach (var (tab, expected) in new[] { (gallery.ButtonInProgress, inProgress), (gallery.ButtonCompleted, completed) })
                {
                    await game.Tap(tab);
                    await game.Seconds(1.5);
                    Assert.Equal(expected, game.Pictures.SingleOrDefault()?.Level);
                }
            }
        });
    }
}
