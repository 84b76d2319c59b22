/*
 * Checks saving, damage handling and path limits against real files in a temporary folder that
 * each test gets for itself and deletes afterwards. Stores run on the test's own clock, so
 * stepping frames is what brings on their timed saves. Opening a second store on the same path
 * shows what has really reached the disk, apart from what the first holds in memory.
 */
namespace Vitrail.Engine.Tests.Storage;

public sealed class StorageTests : EngineTest
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vitrail-");

    private string StorePath => Path.Combine(_folder.FullName, "store.json");

    public override void Dispose()
    {
        _folder.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void TheStoreSavesItselfUnderSteadyChangesAndKeepsEachValuesType()
    {
        using var store = Open();
        store.SetFloat("whole", 3);
        store.SetFloat("endless", float.NegativeInfinity);
        store.SetString("text", "彩色 \"12\"");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        for (var frame = 1; frame <= 70; frame++)
        {
            store.SetInt("frame", frame);
            Step();
        }

        // Read while the first store is still open, so only its own timed save can have written
        // the file. It holds 60 of the 70 frames: a change in each frame did not put the save off.
        // The 3 was stored as a float, so asking for an int gives the default.
        using var read = Open();
        Assert.Equal((3f, float.NegativeInfinity), (read.GetFloat("whole"), read.GetFloat("endless")));
        Assert.Equal("彩色 \"12\"", read.GetString("text"));
        Assert.Equal((60, -1, false), (read.GetInt("frame"), read.GetInt("whole", -1), read.HasKey("gone")));
    }

    [Fact]
    public void ARefusedSaveKeepsTheOldFileAndIsMadeUpFor()
    {
        using var store = Open();
        store.SetInt("count", 1);
        store.Flush();
        // A directory under the temporary name makes the save fail, while the file itself stays
        // readable with its old value.
        var obstacle = Directory.CreateDirectory(StorePath + ".tmp");
        store.SetInt("count", 2);
        store.Flush();
        Assert.Equal(1, Open().GetInt("count"));
        Assert.Contains("could not be saved", Assert.Single(Errors));
        Errors.Clear();

        obstacle.Delete();
        // No value changes after the obstacle is gone, so the store must try again by itself
        // within these 11 seconds.
        StepSeconds(11);
        Assert.Equal(2, Open().GetInt("count"));
    }

    [Fact]
    public void EveryDamagedStoreIsKeptAside()
    {
        string[] damages = ["", "{\"a\": 1", "[1]", "{\"a\": 1.5}", "{\"a\": null}", "{\"a\": {\"float\": \"x\"}}", "{\"a\": \"\\ud800\"}"];
        foreach (var damage in damages)
        {
            File.WriteAllText(StorePath, damage);
            Assert.False(Open().HasKey("a"));
        }
        // Seven damaged files must survive under separate names, the empty one included. Both
        // sides are sorted because the folder's listing order is not fixed.
        Assert.Equal(damages.Order(), _folder.GetFiles("*.damaged*").Select(file => File.ReadAllText(file.FullName)).Order());
    }

    [Fact]
    public void WritersOfOneFileNeverMix()
    {
        Parallel.For(0, 200, writer =>
        {
            // Each writer fills the file with its own byte value. A reader may meet another
            // writer's content, so it checks against the first byte, not its own number: a mixture
            // or a short file fails.
            AtomicFile.Write(StorePath, Enumerable.Repeat((byte)writer, 20_000).ToArray(), durable: false);
            var seen = File.ReadAllBytes(StorePath);
            Assert.Equal(20_000, seen.Count(value => value == seen[0]));
        });
        Assert.Single(_folder.GetFiles());
    }

    [Fact]
    public void ARollingFileKeepsTheLatestLinesWithinItsBound()
    {
        // The block closes the file before its length and last line are read.
        using (var file = new RollingFile(Path.Combine(_folder.FullName, "game.log"), maxBytes: 100))
        {
            for (var line = 100; line < 200; line++)
                file.AppendLine($"line {line}");
        }

        Assert.Equal(["game.log", "game.previous.log"], _folder.GetFiles().Select(file => file.Name).Order());
        Assert.All(_folder.GetFiles(), file => Assert.InRange(file.Length, 1, 100));
        Assert.Equal("line 199", File.ReadLines(Path.Combine(_folder.FullName, "game.log")).Last());
    }

    [Fact]
    public void NoResourcePathLeavesThePackage()
    {
        File.WriteAllText(StorePath, "outside");
        File.WriteAllText(Path.Combine(_folder.CreateSubdirectory("inner").FullName, "a.txt"), "inside");
        Assets.Mount("mounted", Path.Combine(_folder.FullName, "inner"));

        Assert.Equal("inside", Assets.ReadText("mounted/a.txt"));
        // The first three lead to a file that exists, so null means refusal and not absence.
        Assert.All(["mounted/../store.json", "mounted\\..\\store.json", StorePath, ""], path => Assert.Null(Assets.TryReadBytes(path)));
    }

    private KeyValueStore Open() => new(StorePath, Time);
}
