/*
 * Checks what the engine learns from the machine and what it writes to it: a blocked loop, memory
 * and disk figures, folder identities and the log. The watchdog runs on the test's own clock,
 * while the folder and log tests work in temporary directories that they delete even when an
 * assertion fails.
 */
using System.Globalization;
using System.Text;

namespace Vitrail.Engine.Tests.Platform;

public sealed class DeviceTests : EngineTest
{
    [Fact]
    public void TheWatchdogReportsABlockedLoopOnceAndARunningOneNever()
    {
        List<TimeSpan> reports = [];
        using var watchdog = new Watchdog(TimeSpan.FromSeconds(1), Time, reports.Add);
        StepSeconds(3);
        Assert.Empty(reports);

        // Time passes without a frame: 230 times 10 milliseconds is 2.3 seconds, well over the
        // limit of one.
        for (var blocked = 0; blocked < 230; blocked++)
            Time.Advance(TimeSpan.FromMilliseconds(10));
        StepSeconds(3);
        // The single report gives the length of the whole block, about 2.3 seconds, and not the
        // limit at which it was noticed.
        Assert.InRange(Assert.Single(reports).TotalSeconds, 2.2, 2.35);
    }

    [Fact]
    public void TheRealFactsArePlausible()
    {
        var facts = new DesktopFacts(Path.GetTempPath());
        Assert.InRange(facts.AvailableMemoryMegabytes, 1, facts.TotalMemoryMegabytes);
        // The upper bound is 16 × 1,048,576 megabytes, which is 16 tebibytes.
        Assert.InRange(facts.TotalMemoryMegabytes, 256, 16 << 20);
        Assert.True(facts.TotalDiskBytes > 0);
        Assert.Matches("^[A-Z]{2}$", facts.Country);
        // The identifier must not depend on the folder passed in.
        Assert.Equal(facts.UniqueId, new DesktopFacts("elsewhere").UniqueId);
    }

    [Fact]
    public void AFolderIsKnownByOneIdentityWhicheverPathLeadsThere()
    {
        var root = Directory.CreateTempSubdirectory("vitrail-").FullName;
        try
        {
            var first = Directory.CreateDirectory(Path.Combine(root, "a")).FullName;
            var second = Directory.CreateDirectory(Path.Combine(root, "b")).FullName;
            var linked = Directory.CreateSymbolicLink(Path.Combine(root, "c"), first).FullName;
            var identities = new[] { first, linked, Path.Combine(second, "..", "a"), second, Path.Combine(root, "missing") }
                .Select(FolderIdentity.Of).ToArray();
            Assert.NotNull(identities[0]);
            Assert.Equal([identities[0], identities[0], identities[0]], identities[..3]);
            // The false demands that the second folder has an identity and that it differs from
            // the first one's; a missing folder has null.
            Assert.Equal((false, null), (identities[3] == identities[0] || identities[3] is null, identities[4]));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void TheLogWritesEachEntryOnOneLineWithHiddenAndTurningLettersEscaped()
    {
        // Each letter that a link may carry, and how the log shows it. Tabs, accents and emoji stay as they are.
        (string Letter, string Shown)[] letters =
        [
            ("\n", "\\u000A"), ("\u0007", "\\u0007"), ("\u0085", "\\u0085"), ("\u202E", "\\u202E"), ("\u2066", "\\u2066"),
            ("\u200B", "\\u200B"), ("\uFEFF", "\\uFEFF"), ("\u00AD", "\\u00AD"), ("\u200D", "\\u200D"), ("\u2028", "\\u2028"),
            ("\u2029", "\\u2029"), ("\U000E0041", "\\uDB40\\uDC41"), ("\t", "\t"), ("é", "é"), ("🙂", "🙂"),
        ];
        var folders = DataFolders.Under(Directory.CreateTempSubdirectory("vitrail-").FullName);
        try
        {
            // The log is closed before it is read, so that all entries are in the file.
            using (new LogFile(folders))
            {
                foreach (var (letter, _) in letters)
                    Log.Warning($"link a{letter}b");
            }

            var written = File.ReadAllText(LogFile.PathIn(folders));
            // The last piece after the split is the empty text behind the final line break. A
            // letter that broke its line would add a piece and upset the comparison.
            var messages = written.Split('\n')[..^1].Select(line => line[line.IndexOf("link", StringComparison.Ordinal)..]);
            Assert.Equal(letters.Select(letter => $"link a{letter.Shown}b"), messages);
            // Runes are needed here, because a letter beyond U+FFFF, such as U+E0041, is two chars
            // that each count only as a surrogate.
            Assert.DoesNotContain(written.EnumerateRunes(), letter => Rune.GetUnicodeCategory(letter) is UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
        }
        finally
        {
            Directory.Delete(folders.Root, recursive: true);
        }
    }
}
