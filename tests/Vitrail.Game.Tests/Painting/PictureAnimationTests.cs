/*
 * Checks the result video in two stages: when it is downloaded, and what the result screen does
 * with it. The first test drives LevelAnimateMgr directly with a served text file and counts the
 * requests that reach the server. The second finishes a real picture and looks at the video image
 * after the replay, once with the picture's own video and once with a file that is no video.
 */
namespace Vitrail.Game.Tests.Painting;

public class PictureAnimationTests
{
    private const string Address = "https://content.localhost/videos/clip.mp4";

    [Fact]
    public async Task AVideoIsFetchedOnceFromNinetyPerCentAndOnlyBehindItsSwitch()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            using var video = game.Server.Reply("clip.mp4", "frames");
            var (videos, served) = (LevelAnimateMgr.Instance, new List<string>());
            var level = new LevelData { LevelUuid = "clip", UrlVideo = Address };
            // Every case breaks one condition: 89 is just under the threshold with the switch on,
            // and the rest have enough progress but a setting other than the number 1, including
            // the text "1".
            foreach (var (setting, rate) in ((object?, int)[])[(1.0, 89), (0.0, 95), ("1", 95), (2.0, 95), (null, 95)])
            {
                (ConfigModel.Instance.RemoteConfigJson!["animation_config"], level.Progress.LevelRate) = (setting, rate);
                videos.CheckLevelProgress(level);
                await game.Frames(5);
                Assert.Empty(game.Server.RequestsTo("clip.mp4"));
            }

            (ConfigModel.Instance.RemoteConfigJson!["animation_config"], level.Progress.LevelRate) = (1.0, 90);
            videos.CheckLevelProgress(level);
            await game.Until(() => File.Exists(LevelAnimateMgr.GetSavePath("clip")));
            // "clip" is already on disk and the two "other" calls share one download, which makes
            // two requests in all. Three answers to four calls leave "../outside" without one.
            foreach (var uuid in (string[])["clip", "other", "other", "../outside"])
                videos.RequestVideo(new(Address, uuid, served.Add));
            await game.Seconds(1);
            Assert.Equal(["frames", "frames", "frames"], served.Select(File.ReadAllText));
            Assert.Equal(2, game.Server.RequestsTo("clip.mp4").Count);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheVideoFollowsTheReplayAndABrokenOneLeavesTheStillPicture(bool sound)
    {
        var folders = Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator) ?? [];
        // Only the working video depends on ffmpeg being on the PATH, so the broken case runs on
        // every machine.
        Assert.SkipWhen(sound && !folders.Any(folder => File.Exists(Path.Combine(folder, "ffmpeg"))), "There is no ffmpeg.");
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            using var broken = game.Server.Reply("clip.mp4", "no video");
            await game.Until(() => game.Pictures.Any(cell => cell.Level?.UrlVideo is { Length: > 0 }));
            // The count of pictures before the first one with a video is that picture's place: two
            // without give place 2. The wait above ensures there is one to find.
            var level = await game.OpenPicture(game.Pictures.TakeWhile(cell => string.IsNullOrEmpty(cell.Level?.UrlVideo)).Count());
            // The swap must come before the picture is finished, because the download starts
            // during painting, at 90 per cent.
            if (!sound)
                level.UrlVideo = Address;
            await game.FinishPicture();
            await game.ReplayEnded();
            await game.Seconds(2);
            var image = game.Find<ResultController>().Animation.TargetImage;
            // A broken video leaves the image inactive and sends no display event; the line after
            // expects one log entry for it instead.
            Assert.Equal((sound, sound ? 1 : 0), (image.Active, game.Sent("display_animation").Count));
            Assert.Equal(sound ? 0 : 1, game.LogEntries.Count(entry => entry.Message.Contains("is not played", StringComparison.Ordinal)));
            if (sound)
            {
                game.Screenshot("result-video");
                await game.Seconds(3);
                Assert.True(await Moves());
                await game.Tap("PlayPause");
                await game.Frames(5);
                Assert.False(await Moves());
                await game.Tap("Replay");
                Assert.False(image.Active);
            }

            await game.LeaveResult();

            // Compares the texture's bytes half a second apart, so it is true while frames advance
            // and false once playback is paused.
            async Task<bool> Moves()
            {
                var before = image.Texture!.ReadPixels().Bytes;
                await game.Seconds(0.5);
                return !before.AsSpan().SequenceEqual(image.Texture.ReadPixels().Bytes);
            }
        });
    }
}
