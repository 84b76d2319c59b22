/*
 * Runs the built game as a separate process and judges it from outside, by its exit code, its
 * error output, and the journal, log and stores it leaves in the data folder. Most tests build a
 * GameProcess, directly or through Start, and pass the folder of the test's own Player as --data.
 * A start that must fail is awaited with Exit and has to give its reason in a single line. A start
 * that must work is first awaited with Writes, which looks for a text in a file, because the game
 * runs at its own pace; only then does the test hand it a link, terminate it or read its files.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Vitrail.Game.Tests.Desktop;

public sealed class ExecutableTests : IDisposable
{
    private const string SettingsFile = "appsettings.json";
    /// <summary>
    /// Other links are made from this one by replacing "daily", or "page&amp;id=daily" as a whole,
    /// so both texts have to stay in it exactly once.
    /// </summary>
    private const string DailyLink = "https://links.example/com.velzorantic.vitrail?type=page&id=daily";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so no
    /// two cases share a data folder.
    /// </summary>
    private readonly Player _player = new();

    private DataFolders Folders => _player.Folders;

    private string Events => Path.Combine(Folders.Services, "Analytics", "journal.jsonl");

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// DATA and LONG are filled in only after the arguments have been split at the spaces, so a
    /// temporary folder with a space in its path still arrives as one argument.
    /// </summary>
    [Theory]
    [InlineData("--data DATA --colour", "--colour")]
    [InlineData("--data DATA --size 540", "--size needs")]
    [InlineData("--data DATA --server file:///x", "--server needs")]
    [InlineData("serve --data DATA --port 70000", "--port needs")]
    [InlineData("pack DATA/missing.svg --out DATA", "missing.svg")]
    [InlineData("--data DATA/file/below", "Cannot write to the data folder")]
    [InlineData("--data DATA", "no display")]
    [InlineData("--data DATA --link LONG", "--link needs")]
    public async Task WhatCannotStartSaysWhyInOneLine(string arguments, string reason)
    {
        // A plain file cannot have anything below it, so DATA/file/below is a data folder that
        // cannot be made, whatever rights the user has.
        File.WriteAllText(Path.Combine(Folders.Root, "file"), "");
        // The id alone has 16,384 characters, so the link as a whole is longer than 16 KiB by the
        // length of its beginning.
        var longLink = "vitrail://com.velzorantic.vitrail/open?type=page&id=" + new string('x', 16 * 1024);

        // The display is checked first, so every other reason is shown with one.
        using var game = new GameProcess(
            arguments.Split(' ').Select(word => word.Replace("DATA", Folders.Root).Replace("LONG", longLink)),
            reason == "no display" ? [] : [GameProcess.Offscreen]);
        await AssertRefuses(game, reason);
    }

    /// <summary>
    /// The values leave the range in different ways: zero and a negative number lie below it, "abc"
    /// and "1.5" are not whole numbers, and 100000000000 does not even fit in 32 bits. 1024 is
    /// refused for InFlight although it is far below the largest value, so the range of InFlight
    /// starts higher than that of Api, which starts at 1.
    /// </summary>
    [Theory]
    [InlineData("Api", "0")]
    [InlineData("Image", "-1")]
    [InlineData("Archive", "abc")]
    [InlineData("Video", "1.5")]
    [InlineData("InFlight", "100000000000")]
    [InlineData("Api", "100000000000")]
    [InlineData("InFlight", "1024")]
    [InlineData("Video", "LARGEST+1")]
    public async Task AReplyLimitOutOfRangeStopsTheStartBeforeTheDataFolderIsTouched(string name, string value)
    {
        // An attribute takes only constants, so the case names the value and it is worked out
        // here: with 268435456 as the largest, it becomes "268435457", the first number past the
        // end.
        value = value.Replace("LARGEST+1", $"{ReplyLimits.Largest + 1}", StringComparison.Ordinal);
        // Nothing in the test makes this folder, so if it exists after the exit, the start made
        // it.
        var data = Path.Combine(Folders.Root, "fresh");
        // The double underscore is how .NET configuration writes a colon in the name of an
        // environment variable: VITRAIL_Replies__Api sets Replies:Api.
        using var game = new GameProcess(["--data", data], ($"VITRAIL_Replies__{name}", value));

        var (code, errors) = await game.Exit();

        var line = Assert.Single(errors.TrimEnd().Split('\n'));
        // A refused setting ends with 2, while a missing display ends with 1. No display is given
        // here, so a value that slipped through the check would show up as the wrong code.
        Assert.Equal(2, code);
        Assert.Contains($"Replies:{name}", line, StringComparison.Ordinal);
        Assert.Contains($"\"{value}\"", line, StringComparison.Ordinal);
        Assert.Contains($" to {ReplyLimits.Largest}", line, StringComparison.Ordinal);
        Assert.False(Path.Exists(data));
    }

    /// <summary>
    /// A name with a colon is laid into appsettings.json as the JSON value given; a name in capitals is set in the environment. Every
    /// refusal comes before the data folder is made.
    /// </summary>
    [Theory]
    [InlineData("VITRAIL_Replies__Api__x", "1", 2, "Replies:Api needs a whole number of bytes from 1 to 268435456")]
    [InlineData("Replies:Image", """{"x": 1}""", 2, "Replies:Image needs a whole number of bytes from 1 to 268435456, not a section.")]
    [InlineData("Replies:Archive", "[1, 2]", 2, "Replies:Archive needs a whole number of bytes from 1 to 268435456, not a list.")]
    [InlineData("Replies:Archive", "[]", 2, "Replies:Archive needs a whole number of bytes from 1 to 268435456, not an empty list.")]
    [InlineData("Replies:Video", "null", 2, "Replies:Video needs a whole number of bytes from 1 to 268435456, not null.")]
    [InlineData("Replies:Api", "true", 2, "Replies:Api needs a whole number of bytes from 1 to 268435456, not true.")]
    [InlineData("Replies:Api", "\"\"", 2, "Replies:Api needs a whole number of bytes from 1 to 268435456, not \"\".")]
    [InlineData("VITRAIL_Ads__BidTimeoutSeconds", "0", 2, "Ads:BidTimeoutSeconds needs a number of seconds from 0.1 to 30, not \"0\"")]
    [InlineData("VITRAIL_Ads__BidTimeoutSeconds", "abc", 2, "Ads:BidTimeoutSeconds needs a number of seconds from 0.1 to 30")]
    [InlineData("VITRAIL_Ads__BidTimeoutSeconds", "True", 2, "needs a number of seconds from 0.1 to 30, not \"True\".")]
    [InlineData("Ads:BidTimeoutSeconds", "{}", 2, "Ads:BidTimeoutSeconds needs a number of seconds from 0.1 to 30, not an empty section")]
    [InlineData("Ads:BidTimeoutSeconds", "1e1", 1, "There is no display to open a window on.")]
    [InlineData("VITRAIL_Ads__BidTimeoutSeconds", "2.5E-1", 1, "There is no display to open a window on.")]
    [InlineData("VITRAIL_Replies__InFlight", "2\u202E0\u00010", 2, "not \"2?0?0\"")]
    [InlineData("VITRAIL_SignKey", "", 1, "The setting SignKey is missing.")]
    [InlineData("VITRAIL_ZipKey", "", 1, "The setting ZipKey is missing.")]
    [InlineData("", "", 1, "There is no display to open a window on.")]
    [InlineData("appsettings.json", "folder", 1, "appsettings.json is a folder")]
    [InlineData("appsettings.json", "fifo", 1, "appsettings.json is empty or not a plain file")]
    [InlineData("appsettings.json", "", 1, "appsettings.json is empty or not a plain file")]
    public async Task WhatRefusesAStartSaysSoBeforeTheDataFolderIsMade(string name, string value, int code, string reason)
    {
        // The cases that expect "no display" are the ones that get through the settings: 1e1 is
        // read as 10 and 2.5E-1 as 0.25, both between 0.1 and 30, so the start goes on to the next
        // check and fails there with 1. The case without a name shows the same for settings left
        // as they are.
        var data = Path.Combine(Folders.Root, "fresh");
        // Only a file can hold a list, a section or null as such, since an environment variable is
        // always text. Those cases therefore run a copy of the program with its own settings file.
        using var game = name.Contains(':', StringComparison.Ordinal) || name == "appsettings.json"
            ? new GameProcess(ProgramWithSettings(name, value), ["--data", data])
            : new GameProcess(["--data", data], name == "" ? [] : [(name, value)]);

        var (exit, errors) = await game.Exit();

        var line = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Equal(code, exit);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.DoesNotContain(line, letter => char.IsControl(letter) || char.GetUnicodeCategory(letter) == UnicodeCategory.Format);
        Assert.False(Path.Exists(data));
    }

    /// <summary>
    /// A ranged setting is checked at start only if it is in the one list that the start walks: every one that the game or the host
    /// declares, alone or in a list of its own, must be there.
    /// </summary>
    [Fact]
    public void EveryRangedSettingThatIsDeclaredIsCheckedAtStart()
    {
        // DeclaredOnly leaves out inherited statics, so each one is read from the type that
        // declares it.
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Brings a single setting, a list of them and null to the same form, so that the query
        // below can flatten them all.
        IEnumerable<RangedSetting> Held(object? value) => value switch
        {
            RangedSetting setting => [setting],
            IEnumerable<RangedSetting> settings => settings,
            _ => [],
        };
        // Goes by the declared type, before any value is read: reading a static runs the
        // initialiser of its class, which should not happen for every class in both assemblies.
        bool Holds(Type type) => type == typeof(RangedSetting) || typeof(IEnumerable<RangedSetting>).IsAssignableFrom(type);

        // Types with open type parameters are left out because their statics cannot be read by
        // reflection. Private fields are searched too, so a setting in an automatic property turns
        // up twice, once as the property and once as its backing field.
        var declared = new[] { typeof(GameEntry).Assembly, typeof(Vitrail.Desktop.StartFailure).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(Statics).Where(field => Holds(field.FieldType)).Select(field => field.GetValue(null))
                .Concat(type.GetProperties(Statics).Where(property => Holds(property.PropertyType) && property.GetMethod is not null)
                    .Select(property => property.GetValue(null))))
            .SelectMany(Held)
            .Select(setting => setting.Name);

        // Only the declared names go through Distinct. The comparison thus fails for a setting
        // missing from the list, for one listed without being found, and for one listed twice.
        Assert.Equal(declared.Distinct().Order(), GameEntry.RangedSettings.Select(setting => setting.Name).Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task EveryRangedSettingAtEitherEndOfItsRangeIsAccepted(bool largest)
    {
        // These two make sure that the list is filled; with an empty one the start below would
        // reach the display check without having tested any setting.
        Assert.Contains(GameEntry.RangedSettings, setting => setting.Name == "Replies:Api");
        Assert.Contains(GameEntry.RangedSettings, setting => setting.Name == "Ads:BidTimeoutSeconds");
        // Replies:Api becomes VITRAIL_Replies__Api. The invariant culture keeps the decimal point
        // in a value such as 0.1, whatever the language of the machine.
        var ends = GameEntry.RangedSettings.Select(setting => (
            "VITRAIL_" + setting.Name.Replace(":", "__", StringComparison.Ordinal),
            (largest ? setting.Largest : setting.Smallest).ToString(CultureInfo.InvariantCulture)));
        // All the settings are set in one start, which has no display on purpose: the complaint
        // about the display comes after the settings are checked, so it shows that every one was
        // accepted.
        using var game = new GameProcess(["--data", Folders.Root], [.. ends]);
        await AssertRefuses(game, "no display");
    }

    [Theory]
    [InlineData("--help", "./run.sh [command] [options]")]
    [InlineData("serve --help", "./run.sh serve [options]")]
    public async Task The_help_names_the_command_that_a_player_types(string arguments, string usage)
    {
        using var game = new GameProcess(arguments.Split(' '));
        var lines = new List<string>();
        // ReadLine gives null once the output has ended, so the list holds the whole help text.
        while (await game.ReadLine() is { } line)
            lines.Add(line.Trim());
        Assert.Equal((0, ""), await game.Exit());
        Assert.Contains(usage, lines);
        Assert.DoesNotContain(lines, line => line.Contains("Vitrail.Desktop", StringComparison.Ordinal));
    }

    [Fact]
    public async Task TheDrawingLibrarySaysNothingOnTheConsoleNorToTheSystem()
    {
        var drawing = Path.Combine(Folders.Root, "window.svg");
        File.WriteAllText(drawing, DeviceServiceTests.DrawingWithAnImageElsewhere);

        // With this, what would have gone to the system's log shows on the error output instead.
        using var pack = new GameProcess(["pack", drawing, "--out", Folders.Root], ("DOTNET_DebugWriteToStdErr", "1"));
        // Nothing at all may reach the error output, not even a warning beside a successful exit
        // code.
        Assert.Equal((0, ""), await pack.Exit());
    }

    [Fact]
    public async Task AnOldGraphicsDriverIsNamedInOneLine()
    {
        using var display = new VirtualDisplay();
        // The override makes Mesa report OpenGL 2.1 whatever it could do, which is below the 3.3
        // named in the refusal. It needs a display to open a window on, otherwise the start would
        // stop earlier with "no display".
        using var game = new GameProcess(["--data", Folders.Root], ("DISPLAY", display.Name), ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        await AssertRefuses(game, "OpenGL 3.3");
    }

    [Fact]
    public async Task ASecondStartHandsOverItsLinkAndSIGTERMSavesEverything()
    {
        using var first = Start();
        // The first game must be up before the second starts, or the two would race for the folder
        // and either could be the one that stays.
        await first.Writes(Events, "show_librarypage");
        using (var second = Start())
            Assert.Equal((0, ""), await second.Exit());

        // A start that has no display of its own still hands its link over.
        using (var unseen = new GameProcess(["--data", Folders.Root, "--link", DailyLink]))
            Assert.Equal((0, ""), await unseen.Exit());
        await first.Writes(Events, Followed("daily"));

        // The same folder, named through a link to its parent.
        var parent = Path.Combine(Path.GetTempPath(), $"vitrail-{Guid.NewGuid():N}");
        // The link stands for the folder that contains the data folder, so the last part of the
        // path is the same and only the way to it differs.
        Directory.CreateSymbolicLink(parent, Path.GetDirectoryName(Folders.Root)!);
        try
        {
            // Each way of naming the folder opens a page of its own. Writes looks for a text
            // anywhere in the journal, so a page used before would be found at once and prove
            // nothing.
            var linked = DailyLink.Replace("daily", "myArt", StringComparison.Ordinal);
            using var third = new GameProcess(
                ["--data", Path.Combine(parent, Path.GetFileName(Folders.Root)), "--link", linked], GameProcess.Offscreen);
            Assert.Equal((0, ""), await third.Exit());
            await first.Writes(Events, Followed("myArt"));
        }
        finally
        {
            // This removes the link alone; the folder it points to is still in use by the first
            // game.
            Directory.Delete(parent);
        }

        // The same folder again, mounted in a second place for that start alone, where following links cannot help. The mount is
        // made in a namespace of its own, which needs no administrator.
        var mounted = Directory.CreateTempSubdirectory("vitrail-").FullName;
        try
        {
            // The shell receives the data folder as $1 and the mount point as $2. After the shift
            // only the program and its arguments are left, and exec puts the program in the
            // shell's place, so the exit code read below is the game's own.
            const string MountThenPlay = "mount --bind \"$1\" \"$2\" && shift 2 && exec \"$@\"";
            var linked = DailyLink.Replace("daily", "library", StringComparison.Ordinal);
            using var fourth = new GameProcess(
                "unshare",
                ["--mount", "--map-root-user", "--propagation", "private", "sh", "-c", MountThenPlay, "sh", Folders.Root, mounted,
                    GameProcess.Executable, "--data", mounted, "--link", linked],
                GameProcess.Offscreen);
            Assert.Equal((0, ""), await fourth.Exit());
            await first.Writes(Events, Followed("library"));
        }
        finally
        {
            // The mount existed only in the namespace of the fourth start, so seen from here the
            // folder is still empty and can be deleted without touching the game's data.
            Directory.Delete(mounted);
        }

        first.Terminate();
        Assert.Equal((0, ""), await first.Exit());

        // These are written when the game goes to the background.
        Assert.Contains("duration_stat", File.ReadAllText(Events));
        Assert.True(File.Exists(Path.Combine(Folders.UserData, "Global.pref")));
    }

    [Fact]
    public async Task LongLinksHandedOverBySecondStartsAreCutInTheLog()
    {
        using var first = Start();
        await first.Writes(Events, "show_librarypage");
        var pad = new string('x', 5000);
        foreach (var type in (string[])["page", "color", "web"])
        {
            // The type changes together with the id: for "color" the link ends in type=color&id=
            // and 5,000 times the letter x.
            using var second = Start("--link", DailyLink.Replace("page&id=daily", $"{type}&id={pad}", StringComparison.Ordinal));
            Assert.Equal((0, ""), await second.Exit());
            // Waiting for each link before the next start shows that the running game took all
            // three, not just the last.
            await first.Writes(Events, $"\"action\":\"{type}\"");
        }

        await first.Writes(LogFile.PathIn(Folders), "Not opening");
        first.Terminate();
        Assert.Equal((0, ""), await first.Exit());
        var carried = File.ReadAllLines(LogFile.PathIn(Folders)).Max(Analytics.DeepLinkTests.Carried);
        // The upper bound shows that the long links were cut. The lower one shows that a long link
        // was logged at all, since a log without any would also stay below the limit.
        Assert.InRange(carried, DeepLinks.LoggedLength / 2, DeepLinks.LoggedLength);
    }

    [Fact]
    public async Task ADamagedStoreIsMovedAsideAndAKilledGameLeavesItsFolderFree()
    {
        var store = Path.Combine(Folders.UserData, "Settings.json");
        // The closing brace is missing, as in a file whose writing was broken off.
        AtomicFile.WriteText(store, "{\"Count\": 1");
        // The block ends without Terminate, so the game is stopped by the disposal of its process
        // and gets no chance to tidy up its folder.
        using (var killed = Start())
            await killed.Writes(Events, "show_librarypage");
        Assert.Equal("{\"Count\": 1", File.ReadAllText(store + ".damaged"));

        // Without this, the line left by the killed game would satisfy the next wait before the
        // new game had written anything.
        File.Delete(Events);
        using var next = Start();
        await next.Writes(Events, "show_librarypage");
        next.Terminate();
        Assert.Equal((0, ""), await next.Exit());
    }

    [Fact]
    public async Task TheGamePlaysAgainstAServerThatRunsAlone()
    {
        // The server gets the folder of a second player, so that what it stores can be told from
        // what the game stores.
        using var elsewhere = new Player();
        using var server = new GameProcess(["serve", "--data", elsewhere.Folders.Root]);
        // The address is the last word of the first line that the server prints. Reading that line
        // also waits until the server has something to say, so the rival and the game start after
        // it.
        var address = new Uri((await server.ReadLine() ?? "").Split(' ')[^1]);
        using (var rival = new GameProcess(["serve", "--data", elsewhere.Folders.Root, "--port", $"{address.Port}"]))
            await AssertRefuses(rival, $"port {address.Port}");

        using var game = Start("--server", address.AbsoluteUri);
        await game.Writes(Path.Combine(elsewhere.Folders.Server, "events.jsonl"), "first_load_app");
        // The events went to the other folder, and the game made no server folder in its own, so
        // it did not run a server beside the one it was given.
        Assert.False(Directory.Exists(Folders.Server));

        game.Terminate();
        server.Terminate();
        Assert.Equal([(0, ""), (0, "")], [await game.Exit(), await server.Exit()]);
    }

    /// <summary>How the analytics journal records a link to a page that the game followed.</summary>
    private static string Followed(string page) =>
        $$"""
          "name":"app_deep_link","parameters":{"type":"deeplink","action":"page","detail":"{{page}}"}
          """;

    /// <summary>
    /// Takes either failing exit code, 1 or 2, and insists on exactly one line of errors. Tests to
    /// which the code matters compare it themselves.
    /// </summary>
    private static async Task AssertRefuses(GameProcess game, string reason)
    {
        var (code, errors) = await game.Exit();
        Assert.InRange(code, 1, 2);
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    /// <summary>
    /// The executable beside an appsettings.json of its own, in which the value at the path is replaced by the JSON given; with
    /// the name of the file instead, a folder, a named pipe or an empty file stands in its place. The program is copied, so that it
    /// looks for its settings beside the copy, and what it loads besides is linked.
    /// </summary>
    private string ProgramWithSettings(string path, string json)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folders.Root, "program")).FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
        {
            // The program's own settings file is neither copied nor linked. Writing through a link
            // would change the file that every other test starts with.
            var (name, there) = (Path.GetFileName(entry), Path.Combine(folder, Path.GetFileName(entry)));
            if (name.StartsWith("Vitrail.Desktop", StringComparison.Ordinal))
                File.Copy(entry, there);
            else if (name != SettingsFile)
                File.CreateSymbolicLink(there, entry);
        }

        var settings = Path.Combine(folder, SettingsFile);
        if (path == SettingsFile)
        {
            if (json == "folder")
                Directory.CreateDirectory(settings);
            else if (json == "fifo")
                MakePipe(settings);
            else
                File.WriteAllText(settings, json);
        }
        else
        {
            // Starting from the real settings keeps all the others valid, so a refusal can only
            // come from the value replaced here.
            var file = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, SettingsFile)))!.AsObject();
            var (section, key) = (path.Split(':')[0], path.Split(':')[1]);
            // For "Replies:Image" and {"x": 1}, Image becomes a section inside Replies. Parsing
            // "null" gives a null reference, which is written back as JSON null, so the key stays
            // in the file.
            file[section]![key] = JsonNode.Parse(json);
            File.WriteAllText(settings, file.ToJsonString());
        }
        return Path.Combine(folder, "Vitrail.Desktop");
    }

    /// <summary>
    /// Opening a named pipe for reading waits until someone writes to it, so a start that read its
    /// settings without looking at the kind of file would hang instead of refusing.
    /// </summary>
    private static void MakePipe(string path)
    {
        using var making = Process.Start("mkfifo", [path]);
        making.WaitForExit();
        Assert.Equal(0, making.ExitCode);
    }

    /// <summary>
    /// Further arguments come after the usual ones, and the offscreen display lets the game run on
    /// a machine without a screen.
    /// </summary>
    private GameProcess Start(params string[] arguments) =>
        new(["--data", Folders.Root, "--size", "270x480", .. arguments], GameProcess.Offscreen);
}
