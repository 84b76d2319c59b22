/*
 * Checks the preference file byte by byte, along with its backup, its behaviour before loading and
 * the order of its saves. Each test works in a temporary folder of its own, which `Dispose`
 * deletes. Files are planted and compared as hex text, so a change of the stored format fails here
 * even if the code could still read its own output.
 */
namespace Vitrail.Game.Tests.Core;

public sealed class PreferenceFileTests : IDisposable
{
    private const string AIsFive = "95 80 81A16105 80 80 80";
    private const string AIsSix = "95 80 81A16106 80 80 80";
    private const string Truncated = "95 80 81A161";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    private string Main => Path.Combine(_folder.FullName, "Global.pref");

    private string Backup => Main + ".backup";

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task TheFileMatchesBytesWrittenOutByHandAndKeepsFloatsThatItCannotSet()
    {
        Write(Main, "95 80 80 80 81A166CA3FC00000 80");
        var prefs = await Load();
        prefs.SetBool("k", true);
        prefs.SetInt("k", -200);
        prefs.SetLong("l", 1L << 32);
        prefs.SetString("s", "é");
        prefs.SetString("n", null);
        // An empty key is ignored: the expected bytes below hold no entry for it.
        prefs.SetInt("", 1);
        await prefs.SavePrefAsync();

        AssertHolds(Main, "95 81A16BC3 81A16BD1FF38 81A16CCF0000000100000000 81A166CA3FC00000 82A173A2C3A9A16EA0");
        // Each kind of value is looked up on its own, so asking for the text "s" as an int gives
        // the default 7. The null stored under "n" comes back as an empty text, not as the
        // default.
        Assert.Equal((7, "", true), (prefs.GetInt("s", 7), prefs.GetString("n", "default"), prefs.HasKey("f")));
        // "k" holds both a bool and an int, and one deletion must remove both for `HasKey` to turn
        // false.
        prefs.DeleteKey("k");
        Assert.False(prefs.HasKey("k"));
    }

    [Theory]
    [InlineData("92 80 81A161CD0005", 5)]
    [InlineData("97 C0 81A16105 80 80 80 92C0C0 A178", 5)]
    [InlineData("C0", 0)]
    [InlineData(Truncated, 6)]
    [InlineData("95 80 81A161A135 80 80 80", 6)]
    [InlineData("95 80 81A161CF0000000100000000 80 80 80", 6)]
    [InlineData("95 80 DFFFFFFFFF", 6)]
    [InlineData("", 6)]
    public async Task AnUnreadableFileIsRestoredFromItsBackup(string main, int expected)
    {
        Write(Main, main);
        Write(Backup, AIsSix);

        Assert.Equal(expected, (await Load()).GetInt("a"));
        // Where 6 is expected, loading has also rewritten the main file with the backup's bytes.
        // Where 5 or 0 is expected, the main file counted as readable and must be left untouched,
        // even if it holds no "a".
        AssertHolds(Main, expected == 6 ? AIsSix : main);
    }

    [Theory]
    [InlineData(null, null, AIsSix)]
    [InlineData(AIsFive, null, AIsFive)]
    [InlineData(Truncated, AIsFive, AIsFive)]
    [InlineData(Truncated, Truncated, AIsSix)]
    public async Task ASaveLeavesAReadableBackup(string? main, string? backup, string expectedBackup)
    {
        // Loading comes before the files are planted, so only the save meets them. A readable main
        // file becomes the backup, an unreadable one leaves a good backup alone, and with neither
        // readable the backup gets the new content.
        var prefs = await Load();
        Write(Main, main);
        Write(Backup, backup);
        prefs.SetInt("a", 6);
        prefs.SavePrefImmediate();

        AssertHolds(Main, AIsSix);
        AssertHolds(Backup, expectedBackup);
    }

    [Fact]
    public async Task EarlyChangesAreLaidOverTheFileAndNothingIsSavedBeforeIt()
    {
        const string Stored = "95 80 83A16105A16205A16305 80 80 80";
        Write(Main, Stored);
        var prefs = new PrefItem(_folder.FullName, "Global");
        prefs.SetInt("a", 6);
        prefs.DeleteKey("b");
        // Neither save may write yet: the file's "c" is still unknown to `prefs` and would be
        // lost.
        prefs.SavePrefImmediate();
        await prefs.SavePrefAsync();
        AssertHolds(Main, Stored);

        await Task.WhenAll(prefs.LoadPref(), prefs.LoadPref());
        Assert.Equal((6, false, 5), (prefs.GetInt("a"), prefs.HasKey("b"), prefs.GetInt("c")));
    }

    [Fact]
    public async Task AnImmediateSaveNeitherWaitsForTheMainLoopNorIsOvertakenByEarlierSaves()
    {
        var prefs = await Load();
        var testContext = SynchronizationContext.Current;
        // Work posted to this context never runs, so `SavePrefImmediate` passes only if it
        // finishes without a continuation on the loop.
        SynchronizationContext.SetSynchronizationContext(new StoppedLoop());
        prefs.SetInt("a", 5);
        prefs.Save();
        prefs.SetInt("a", 6);
        prefs.SavePrefImmediate();
        SynchronizationContext.SetSynchronizationContext(testContext);
        AssertHolds(Main, AIsSix);

        var file = new PrefFile(Main);
        file.Write(Bytes(AIsSix), revision: 2);
        // Revision 1 arrives after revision 2 and must be dropped, or the older value would win.
        file.Write(Bytes(AIsFive), revision: 1);
        AssertHolds(Main, AIsSix);
    }

    [Fact]
    public async Task AFailedSaveIsMadeUpForAndAnUnchangedValueCausesNone()
    {
        var prefs = await Load();
        prefs.SetInt("a", 5);
        // A directory in the file's place makes the save fail. The change must stay pending, so
        // that the next check writes it.
        var obstacle = Directory.CreateDirectory(Main);
        await prefs.CheckAndSave();
        obstacle.Delete();
        await prefs.CheckAndSave();
        AssertHolds(Main, AIsFive);

        // With the file gone, any save would bring it back, which shows that setting an equal
        // value or deleting an absent key causes none.
        File.Delete(Main);
        prefs.SetInt("a", 5);
        prefs.DeleteKey("absent");
        await prefs.CheckAndSave();
        Assert.False(File.Exists(Main));
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static void Write(string path, string? hex) => UtilFile.WriteFile(path, hex is null ? null : Bytes(hex));

    private static void AssertHolds(string path, string hex) => Assert.Equal(Bytes(hex), File.ReadAllBytes(path));

    private async Task<PrefItem> Load()
    {
        var prefs = new PrefItem(_folder.FullName, "Global");
        await prefs.LoadPref();
        return prefs;
    }

    private sealed class StoppedLoop : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state)
        {
        }
    }
}
