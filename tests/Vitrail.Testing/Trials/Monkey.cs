/*
 * Trial splits the actions into runs of one player, whose folder carries over from run to run, and
 * Play does the actions of one run. After each action it checks that the game still runs and shows
 * something, and at intervals that the library can be reached. All choices draw from one Random,
 * so an added, dropped or moved draw changes everything a seed does afterwards.
 */
using Vitrail.Pictures;

namespace Vitrail.Testing.Trials;

/// <summary>
/// Clicks, drags, turns the wheel, presses Esc, minimises and follows links at random. The same seed does the same things.
/// </summary>
public sealed class Monkey(GameDriver game, Random random)
{
    private const int ActionsPerOuting = 150;

    private static readonly string[] Pages = ["library", "daily", "myArt", "setting", "nowhere"];

    /// <summary>Plays so many actions as a new player, in both shapes, and fails on an exception or a dead end.</summary>
    public static async Task Trial(int actions, int seed)
    {
        const int actionsPerRun = 2500;
        using var player = new Player { Seed = seed, Invitations = Invitations.All };
        for (var run = 0; run * actionsPerRun < actions; run++)
        {
            // 6000 actions make runs of 2500, 2500 and 1000. Run 2 of seed 4 has the random seed
            // 4002.
            var (count, runSeed) = (Math.Min(actionsPerRun, actions - run * actionsPerRun), seed * 1000 + run);
            // The shape alternates between runs, so seeing both takes more than 2500 actions.
            player.WindowSize = (seed + run) % 2 == 0 ? Player.Tablet : Player.Phone;
            try
            {
                await player.Play(async game =>
                {
                    game.AllowAllButExceptions();
                    game.WatchesInterstitials = true;
                    await game.Launched();
                    await new Monkey(game, new Random(runSeed)).Play(count);
                });
            }
            catch (PlayException failure)
            {
                // The run and the seed are what it takes to repeat the failure.
                throw new PlayException($"Run {run} of seed {seed}: {failure.Message}");
            }
            player.Now += TimeSpan.FromHours(9);
        }
    }

    public async Task Play(int actions)
    {
        for (var done = 1; done <= actions; done++)
        {
            await Act();
            // Mostly 0 to 3 frames, so that the next action can land in the middle of a change;
            // one time in four up to 59.
            await game.Frames(random.Next(4) == 0 ? random.Next(60) : random.Next(4));
            if (App.IsQuitting)
                throw new PlayException($"The game quit at action {done}.");
            // The three seconds leave room for a change of screen, when the centre may be empty
            // for a moment.
            await game.Until(() => HitTest.At(Screen.Size / 2) is not null, seconds: 3, $"anything in the window after action {done}");
            // Also after the last action, so that a short run is checked for a dead end too.
            if (done % ActionsPerOuting == 0 || done == actions)
                await GoToLibrary(done);
        }
    }

    public string Link()
    {
        var picture = PictureLibrary.Scenes[random.Next(PictureLibrary.Scenes.Count)].Uuid;
        // The last arm takes both 3 and 4, so two links in five name a page.
        return "vitrail://com.velzorantic.vitrail/open?" + random.Next(5) switch
        {
            0 => $"type=color&id={picture}",
            1 => $"type=bonus&id={picture}",
            2 => $"type=category&id={random.Next(-1, 12)}",
            _ => $"type=page&id={Pages[random.Next(Pages.Length)]}",
        };
    }

    /// <summary>
    /// The bounds add up, and an arm's chance is the gap to the one before: Control gets 62 - 30 =
    /// 32 in 100. A new arm shifts those after it.
    /// </summary>
    private Task Act() => random.Next(100) switch
    {
        < 30 => game.Tap(Point()),
        < 62 => game.Tap(Control()),
        < 66 => game.Press(Point(), seconds: 0.7),
        < 78 => game.Drag(Point(), Point() - Screen.Size / 2, frames: random.Next(1, 12), fling: random.Next(4) > 0),
        < 84 => game.Wheel(Point(), random.Next(-6, 7)),
        < 87 => game.Pinch(Point(), random.Next(300), random.Next(300), frames: 5),
        < 93 => game.BackWithoutQuitting(),
        < 95 => Leave(),
        < 97 => game.OpenLink(Link()),
        _ => PaintQuickly(),
    };

    private Vector2 Point() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>Blind clicks alone would seldom hit a small button.</summary>
    private Vector2 Control()
    {
        // A button counts only if a hit at its centre lands on it or on something under it in the
        // tree, which leaves out covered ones.
        var reachable = game.All<Button>().Where(button => HitTest.At(button.WorldRect.Centre)?.IsAtOrUnder(button) == true).ToList();
        return reachable.Count == 0 ? Point() : reachable[random.Next(reachable.Count)].WorldRect.Centre;
    }

    private async Task GoToLibrary(int done)
    {
        try
        {
            await game.GoToLibrary();
        }
        catch (PlayException failure)
        {
            throw new PlayException($"After action {done}: {failure.Message}");
        }
    }

    private async Task Leave()
    {
        await game.Minimise();
        // One absence in three lasts up to 99,999 seconds, nearly 28 hours; the others stay under
        // 200.
        game.SkipTime(TimeSpan.FromSeconds(random.Next(3) == 0 ? random.Next(100_000) : random.Next(200)));
        await game.Restore();
    }

    /// <summary>Nor would they ever finish a picture.</summary>
    private Task PaintQuickly()
    {
        if (!App.IsPaused && game.All<GamingController>().FirstOrDefault() is { IsReady: true } page)
        {
            // Filling may finish the picture, so the page is asked again before each group.
            for (var groups = random.Next(30); groups > 0 && page.IsReady; groups--)
                page.FillGroup();
        }
        return game.Frames();
    }
}
