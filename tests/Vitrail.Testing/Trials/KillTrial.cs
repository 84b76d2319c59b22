/*
 * Several players run side by side, each with its own folder and a ledger file in it. In each run
 * the game first checks its saves against the ledger, then paints, and at last kills its own
 * process. The ledger outlives the kill and so tells the next run how many fills must still be
 * there.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vitrail.Testing.Trials;

/// <summary>Kills the game at random moments of painting and saving. Nothing older than the last save interval may be lost.</summary>
public static class KillTrial
{
    private const int KillsPerPlayer = 10;
    private const int MostFillsPerRun = 12;
    private const int KilledExitCode = 137;

    /// <summary>The ten seconds between saves, and one for the scheduler's tick.</summary>
    private const double SaveSeconds = 11;

    /// <summary>
    /// 25 kills make three players with 10, 10 and 5 runs. Seed 3 gives its run 7 the random seed
    /// 30007.
    /// </summary>
    public static Task Run(int kills, int seed) => Task.WhenAll(Enumerable.Range(0, kills).Chunk(KillsPerPlayer)
        .Select(runs => KillAgainAndAgain([.. runs.Select(run => seed * 10_000 + run)])));

    private static async Task KillAgainAndAgain(int[] seeds)
    {
        using var player = new Player();
        var ledger = Path.Combine(player.Folders.Root, "promised-fills");
        // Check parses the last line, so there must be one before the first promise.
        await File.WriteAllTextAsync(ledger, "0\n");
        await player.Play(game => game.Launched());
        foreach (var seed in seeds)
        {
            try
            {
                await player.Play(async game => await PaintUntilKilled(game, await Check(game, ledger), new Random(seed)));
            }
            catch (PlayException killed) when (killed.ExitCode == KilledExitCode)
            {
                // Only the exit code of a killed process gets here; a failed check or another
                // crash passes the filter and ends the trial.
                player.Now += TimeSpan.FromMinutes(5);
            }
        }
        // Each run checks what earlier ones left, so the last kill needs a check of its own.
        await player.Play(game => Check(game, ledger));
    }

    private static async Task<string> Check(GameDriver game, string ledger)
    {
        await game.Launched();
        var promised = int.Parse(File.ReadLines(ledger).Last(), CultureInfo.InvariantCulture);
        var kept = GallerySystem.Instance.GetGalleryInProgressByIndex(0)?.Progress.LevelPlaybackIndex?.Length ?? 0;
        // More fills than promised are fine, since a save may have come before its promise fell
        // due.
        if (kept < promised)
            throw new PlayException($"Of {promised} fills that should have been saved, {kept} were kept.");
        if (Directory.EnumerateFiles(game.Player.Folders.Root, "*.damaged*", SearchOption.AllDirectories).FirstOrDefault() is { } damaged)
            throw new PlayException($"{damaged} could not be read.");
        if (game.LogEntries.FirstOrDefault(entry => entry.Level == LogLevel.Error) is { Message: { } error })
            throw new PlayException($"The start after a kill logged: {error}");
        return ledger;
    }

    private static async Task PaintUntilKilled(GameDriver game, string ledger, Random random)
    {
        await game.PutDialogsAway();
        await game.OpenPicture();
        var record = game.Painting.Record;
        // The upper bound is exclusive, so this is 1 to 11 fills.
        for (var fills = random.Next(1, MostFillsPerRun); fills > 0; fills--)
        {
            await game.PutDialogsAway();
            await game.PaintAreas(1);
            // The count is taken now but written 11 seconds later, without holding up the
            // painting. A kill before then leaves no promise for it.
            PromiseLater(record.CurrentHistory.Length).Forget();
            await game.Seconds(random.NextDouble() * 4);
        }

        // A pause saves everything, so the kill often lands in the middle of a write.
        var fuse = TimeSpan.FromMilliseconds(random.Next(40));
        // A thread of its own lets the kill strike while the main loop is busy, 0 to 39
        // milliseconds from now.
        new Thread(() =>
        {
            Thread.Sleep(fuse);
            Process.GetCurrentProcess().Kill();
        }).Start();
        if (random.Next(2) == 0)
            await game.Minimise();
        // Never true, so the script cannot return before the kill.
        await Wait.Unpaused.Until(() => false);

        async Task PromiseLater(int fills)
        {
            await Wait.Seconds(SaveSeconds);
            File.AppendAllText(ledger, string.Create(CultureInfo.InvariantCulture, $"{fills}\n"));
        }
    }
}
