using System.Text;
using Vitrail.Testing.Trials;

namespace Vitrail.Game.Tests.Whole;

/// <summary>Short runs of the trials that ./bench.sh runs at length.</summary>
public class FaultTests
{
    [Fact]
    public Task AKillLosesNoMoreThanTheLastSaveInterval() => KillTrial.Run(kills: 4, seed: 1);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public Task RandomHandsMeetNoExceptionAndNoDeadEnd(int seed) => Monkey.Trial(actions: 450, seed);

    [Fact]
    public Task SpoiltInputIsTakenOrRefusedCleanly() => MutationTrial.Run(mutations: 100, seed: 1);

    [Fact]
    public void ASpoiltReplyDependsOnTheSeedAndItsTurnAlone()
    {
        var reply = Encoding.UTF8.GetBytes("""{"id": 12, "name": "dove", "tags": ["a", "b"], "free": true, "price": 0.5}""");
        string[] turns = [.. Enumerable.Range(1, 40).Select(n => $"/api/client/{n % 3}#{n}")];

        Assert.Equal(Spoil(turns, seed: 3), Spoil(turns.Reverse(), seed: 3));
        Assert.NotEqual(Spoil(turns, seed: 3), Spoil(turns, seed: 4));

        Dictionary<string, string> Spoil(IEnumerable<string> turns, int seed)
        {
            var mutator = new Mutator(seed);
            return turns.ToDictionary(turn => turn, turn => Convert.ToHexString(mutator.Turn(turn).Json(reply)));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ASaveThatTheDiskRefusesIsReportedKeepsTheOldFileAndIsMadeUpFor(bool isFull)
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(2);
            await game.Seconds(11);
            var gallery = ConfigModel.Instance.UserDataPath + GallerySystem.GalleryDataSaveName;
            var (saved, temporary) = (File.ReadAllBytes(gallery), gallery + ".tmp");

            // File permissions would not stop an administrator.
            game.AllowErrors(temporary);
            var obstacle = isFull ? File.CreateSymbolicLink(temporary, "/dev/full") : Directory.CreateDirectory(temporary);
            await game.PaintAreas(2);
            await game.Until(() => game.HasLogged(temporary));
            Assert.Equal(saved, File.ReadAllBytes(gallery));

            obstacle.Delete();
            await game.PaintAreas(1);
            await game.Seconds(11);
            game.Kill();
        });
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.Equal(5, GallerySystem.Instance.GetGalleryInProgressByIndex(0)?.Progress.LevelPlaybackIndex?.Length);
        });
    }
}
