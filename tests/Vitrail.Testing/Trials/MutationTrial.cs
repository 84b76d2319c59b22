/*
 * Runs seeded rounds in parallel, each with a player and a temporary folder of its own. A round
 * plays once to leave saved files behind, spoils some of them, then plays again on what is left
 * while replies, links and archives are spoilt as they arrive. One count, shared by a mutator and
 * its turns, decides when the second play ends. Every choice is drawn from the round's seed, so a
 * failure names the round and seed that led to it.
 */
using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using Vitrail.Testing.Painting;

namespace Vitrail.Testing.Trials;

/// <summary>
/// Feeds the running game spoilt replies, archives, descriptions, saved files and links. It must take or refuse each cleanly.
/// </summary>
public static class MutationTrial
{
    /// <summary>
    /// Run divides by this and rounds down, but plays one round at least: 120 mutations make two
    /// rounds, 30 make one.
    /// </summary>
    private const int MutationsPerRound = 50;

    public static Task Run(int mutations, int seed) => Parallel.ForAsync(0, Math.Max(mutations / MutationsPerRound, 1), async (round, _) =>
    {
        try
        {
            // Seed 3 plays rounds 30000, 30001 and so on, so neighbouring seeds share no round
            // below 10,000 rounds.
            await Round(seed * 10_000 + round);
        }
        catch (PlayException failure)
        {
            throw new PlayException($"Round {round} of seed {seed}: {failure.Message}");
        }
    });

    private static async Task Round(int seed)
    {
        // The data folder lies deep in an empty one, where a path that escapes would show.
        var fence = Directory.CreateTempSubdirectory("vitrail-").FullName;
        using (var player = new Player { Folders = DataFolders.Under(Path.Combine(fence, "a", "b", "data")), Seed = seed })
        {
            await player.Play(async game =>
            {
                await game.Launched();
                await game.OpenPicture();
                await game.PaintAreas(2);
            });
            var spoiltFiles = SpoilSavedFiles(player.Folders, new Random(seed));
            // Files already spoilt count towards the round's 50: after 4 of them, 46 remain for
            // this play.
            await player.Play(game => Feed(game, new Random(seed), MutationsPerRound - spoiltFiles));
        }
        if (Directory.EnumerateFiles(fence, "*", SearchOption.AllDirectories).FirstOrDefault() is { } stray)
            throw new PlayException($"{stray} was written outside the data folder.");
        // A round that throws does not get here, so its folder stays on disk.
        Directory.Delete(fence, recursive: true);
    }

    private static int SpoilSavedFiles(DataFolders folders, Random random)
    {
        var mutator = new Mutator(random.Next());
        // Sorting fixes which file meets which draw of the seeded random, whatever order the disk
        // lists them in.
        var files = Directory.EnumerateFiles(folders.Root, "*", SearchOption.AllDirectories)
            .Where(path =>
                !path.StartsWith(folders.Logs, StringComparison.Ordinal) && !path.StartsWith(folders.Server, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        foreach (var path in files.Where(_ => random.Next(4) == 0))
            File.WriteAllBytes(path, mutator.Json(File.ReadAllBytes(path)));
        return mutator.Count;
    }

    private static async Task Feed(GameDriver game, Random random, int mutations)
    {
        // Replies are spoilt on the server's threads, each by a chance of its own turn, in whatever order they come.
        var (mutator, monkey) = (new Mutator(random.Next()), new Monkey(game, random));
        game.AllowAllButExceptions();
        var replies = game.Server.Rewrite("/api/client/", (turn, reply) => mutator.Turn(turn).Json(reply));
        await game.Until(() => HasLaunched() || game.Shows("splash/retry"), seconds: 60, "the library or the failure panel");
        if (!HasLaunched())
        {
            // Handing requests straight to the server lets the retry launch on sound replies; it
            // ends with this block.
            using var sound = game.Server.Intercept("/api/client/", (context, server) => server(context));
            await game.Tap("splash/retry");
            await game.Launched();
        }
        await game.Seconds(2);
        await game.GoToLibrary();

        // Each pass spoils at least its link, so the count reaches the limit. It is checked
        // between passes only and may overshoot.
        while (mutator.Count < mutations)
        {
            if (random.Next(4) == 0 && game.Pictures is [{ Level: { } level } cell, ..] && PictureUuid.IsValid(level.LevelUuid))
            {
                using var archive = SpoilArchive(game, level.LevelUuid, mutator, random.Next(5));
                await game.Tap(cell.Node.WorldRect.Centre);
                await game.Seconds(3);
            }
            await game.OpenLink(Encoding.UTF8.GetString(mutator.Fields(Encoding.UTF8.GetBytes(monkey.Link()))));
            // On five passes in six this is null, which using accepts, and the monkey plays
            // without hostile replies.
            using (random.Next(6) == 0 ? HostileReplies(game, random.Next(4)) : null)
                await monkey.Play(actions: 6);
        }
        replies.Dispose();

        bool HasLaunched() => LibraryController.Started.IsCompleted && !game.All<SplashController>().Any();
    }

    /// <summary>Replies that claim far more than they send, or that never end.</summary>
    private static IDisposable HostileReplies(GameDriver game, int how) =>
        game.Server.Intercept(how % 2 == 0 ? "/api/client/" : "/thumbnails/", async (context, _) =>
        {
            var (response, block) = (context.Response, new byte[64 << 10]);
            if (how < 2)
            {
                // Claims 2 GiB and sends 64 KiB. The L matters, as 2 << 30 overflows an int.
                response.ContentLength = 2L << 30;
                await response.Body.WriteAsync(block);
                return;
            }
            while (!context.RequestAborted.IsCancellationRequested)
                await response.Body.WriteAsync(block, context.RequestAborted);
        });

    /// <summary>Entries of zeros under names of the archive's own and under others, or a layer of another size.</summary>
    private static Dictionary<string, byte[]> Enlarge(Dictionary<string, byte[]> files, string uuid, bool zeros)
    {
        if (!zeros)
        {
            files[$"{uuid}_origin"] = ImageCodec.EncodeLosslessWebP(new Pixels(4096, 4096));
            return files;
        }
        // With the junk below this makes 112 MiB of zeros, which deflate to a tiny download.
        files[$"{uuid}_region"] = new byte[48 << 20];
        for (var junk = 0; junk < 8; junk++)
            files[$"junk{junk}"] = new byte[8 << 20];
        return files;
    }

    private static IDisposable SpoilArchive(GameDriver game, string uuid, Mutator mutator, int how)
    {
        var password = ConfigModel.Instance.GetLevelPassword(uuid);
        // With its folder gone, the picture has to come from the server again, through the rewrite
        // below.
        new LevelFolder(uuid).Delete();
        return game.Server.Rewrite($"{uuid}.zip", (turn, zip) =>
        {
            var spoiler = mutator.Turn(turn);
            // An empty reply holds no archive to open, so it takes this path whatever the case.
            if (how == 0 || zip.Length == 0)
                return spoiler.Bytes(zip);
            var files = Archives.Unzip(password, zip);
            // Cases 3 and 4 bypass the spoiler and so add nothing to the count.
            if (how >= 3)
                return Archives.Zip(password, Enlarge(files, uuid, how == 3), CompressionMethod.Deflated);
            var name = how == 1 ? "detail.json" : $"{uuid}_region";
            // Packing again with the same password keeps the archive itself readable, so the
            // damage reaches the code that reads the entry.
            files[name] = how == 1 ? spoiler.Fields(files[name]) : spoiler.Bytes(files[name]);
            return Archives.Zip(password, files);
        });
    }
}
