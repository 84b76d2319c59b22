using System.Globalization;

namespace Vitrail.Game.Tests.UI;

/// <summary>
/// Walks every page in both shapes of screen: each opens by its own road, is on the screen and takes input, and closes by Esc and by
/// its own close control; and every button that it shows does something when it is clicked.
/// </summary>
public class PageSweepTests
{
    /// <summary>
    /// How the developer panel's lines of build facts begin: its time, its version code and the version of its analytics.
    /// </summary>
    private static readonly string[] BuildFacts = ["构建时间 ", "版本代号 ", "自打点版本 "];

    /// <summary>Buttons that rightly do nothing that a player could see, each with the reason.</summary>
    private static readonly (Func<PageType, Button, bool> Is, string Why)[] Inert =
    [
        ((_, button) => button is Choice { IsSelected: true }, "A tab or chip that is chosen already leaves its list as it is."),
        ((page, button) => page == PageType.Setting && button is ModuleItem { Label.Value: var line } && BuildFacts.Any(line.StartsWith),
            "The developer panel's lines of build facts only show them."),
    ];

    /// <summary>Every page in one run, which on a busy machine takes longer than an ordinary run may.</summary>
    private static readonly TimeSpan Backstop = TimeSpan.FromMinutes(90);

    [Fact]
    public void EveryPageWithALayoutHasARoad()
    {
        var pages = Enum.GetValues<PageType>().Where(page => UILayoutLoader.Exists(page.ToString())).ToList();
        var roads = PageSweep.Roads.Select(road => road.Page).Distinct().ToList();
        var roadless = pages.Except(roads).Order().Select(page => $"new(PageType.{page}, game => Show(PageType.{page})),");
        var layoutless = roads.Except(pages).Order().Select(page => $"PageType.{page}");
        Assert.True(!roadless.Any(), "These pages have a layout but no road in PageSweep.Roads (tests/Vitrail.Game.Tests/UI/PageSweep.cs); "
            + "add a line for each that opens it as a player would, such as:\n" + string.Join("\n", roadless));
        Assert.True(!layoutless.Any(), "These roads of PageSweep.Roads lead to a page without a layout; take them out:\n"
            + string.Join("\n", layoutless));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task EveryPageOpensOnTheScreenAndClosesByEscAndByItsCloseControl(int width, int height)
    {
        var failures = new List<string>();
        using var player = new Player { WindowSize = (width, height), Backstop = Backstop };
        await player.Play(async game =>
        {
            await game.Launched();
            foreach (var road in PageSweep.Roads)
            {
                try
                {
                    await OpenAndClose(game, road);
                }
                catch (Exception failure)
                {
                    failures.Add($"{road.Page}: {failure.Message.Split('\n')[0]}");
                    game.Screenshot($"sweep-{road.Page}-{Screen.Width}");
                    await Recover(game);
                }
            }
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task EveryButtonOnEveryPageDoesSomething(int width, int height)
    {
        var failures = new List<string>();
        using var player = new Player { WindowSize = (width, height), Backstop = Backstop };
        await player.Play(async game =>
        {
            // The sign-in windows of the stand-ins are left unanswered, and the survey's form has no network.
            game.AllowErrors("Login Fail: ", "WebView load error");
            await game.Launched();
            foreach (var road in PageSweep.Roads)
            {
                try
                {
                    failures.AddRange(await DeadButtons(game, road));
                }
                catch (Exception failure)
                {
                    failures.Add($"{road.Page}: {failure.Message.Split('\n')[0]}");
                    game.Screenshot($"sweep-{road.Page}-{Screen.Width}");
                    await Recover(game);
                }
            }
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static async Task OpenAndClose(GameDriver game, PageRoad road)
    {
        var page = await Open(game, road);
        switch (road.Leaves)
        {
            case Leaving.ByBack:
                await game.Back();
                await game.Closed(road.Page);
                break;
            case Leaving.ToLibrary:
                await game.Back();
                await game.Until(() => AppModel.Instance.CurrentPageType == PageType.Library && game.IsAtHome);
                break;
            case Leaving.Never:
                await game.BackWithoutQuitting();
                Assert.True(game.IsOpen(PageType.Library));
                break;
            case Leaving.ByItself:
                await game.Back();
                await game.Closed(road.Page, seconds: 30);
                break;
            case Leaving.ByAnswer:
                await game.Back();
                await game.Seconds(1);
                Assert.True(game.IsOpen(road.Page), "Esc closed it");
                break;
        }
        await game.GoToLibrary();

        if (CloseControl(page) is null)
            return;
        page = await Open(game, road);
        await game.Tap(CloseControl(page)!);
        await game.Closed(road.Page);
        await game.GoToLibrary();
    }

    /// <summary>
    /// Opens a page afresh from the library, and checks that it is on the screen and that what is at its middle is its own.
    /// </summary>
    private static async Task<Node> Open(GameDriver game, PageRoad road)
    {
        await game.GoToLibrary();

        // The home pages switch under a lock, which the way back may still hold.
        await game.Seconds(0.5);
        await road.Open(game);
        if (road.Leaves == Leaving.ByItself)
        {
            // Such a page may be gone again before it has finished appearing.
            await game.Until(() => game.IsOpen(road.Page));
            return UILayerController.Instance!.Find(road.Page)!.Node;
        }
        await game.Opened(road.Page);
        await game.Seconds(0.5);
        var page = UILayerController.Instance!.Find(road.Page)!.Node;
        if (!page.ActiveInHierarchy || !page.WorldRect.Overlaps(new Rect(Vector2.Zero, Screen.Size)))
            throw new PlayException($"it is open but not on the screen, at {page.WorldRect}");
        if (!TakesInput(page))
            throw new PlayException($"it takes no input: its middle belongs to {HitTest.At(page.WorldRect.Centre)}");
        return page;
    }

    /// <summary>
    /// What lies at its middle is its own, or one of its buttons is within reach, as on a card that leaves the page below in reach.
    /// The in-game web view lies on the overlay, above the page that holds it.
    /// </summary>
    private static bool TakesInput(Node page) =>
        HitTest.At(page.WorldRect.Intersect(new Rect(Vector2.Zero, Screen.Size)).Centre) is { } hit
            && (hit.IsAtOrUnder(page) || hit.IsAtOrUnder(Scene.Overlay))
        || page.FindAll<Button>().Any(IsWithinReach);

    /// <summary>A cross or a back arrow of the page's own.</summary>
    private static RoundButton? CloseControl(Node page) => page.FindAll<RoundButton>()
        .LastOrDefault(button => button.Icon.Shape is var shape && (shape == Icons.Close || shape == Icons.Back) && IsWithinReach(button));

    private static bool IsWithinReach(Button button) =>
        button.ActiveInHierarchy && button.Interactable && new Rect(Vector2.Zero, Screen.Size).Contains(button.WorldRect.Centre)
        && HitTest.At(button.WorldRect.Centre) is { } hit && hit.IsAtOrUnder(button) && Opacity(button) > 0.1f;

    private static float Opacity(Node node) => node.Alpha * (node.Parent is { } parent ? Opacity(parent) : 1);

    private static async Task<List<string>> DeadButtons(GameDriver game, PageRoad road)
    {
        var dead = new List<string>();
        var page = await Open(game, road);
        var names = Buttons(page).Select(button => button.Name).ToList();
        if (names.Count == 0 && road.Leaves != Leaving.ByItself)
            dead.Add($"{road.Page}: no button of it is within reach");
        for (var index = 0; index < names.Count; index++)
        {
            if (index > 0)
                page = await Open(game, road);

            // An earlier click may have used up what this one offered, such as a reward to claim.
            if (Buttons(page).Where(button => button.Name == names[index]).ElementAtOrDefault(Rank(names, index)) is not { } button
                || Inert.Any(inert => inert.Is(road.Page, button)))
                continue;
            if (!await HasEffect(game, button))
                dead.Add($"{road.Page}: {Describe(button)} does nothing");
            road.Tidy?.Invoke();
        }
        await game.GoToLibrary();
        return dead;
    }

    /// <summary>Its name, and what it says.</summary>
    private static string Describe(Button button) =>
        string.Join(" ", button.FindAll<Text>().Select(text => $"\"{text.Value}\"").Prepend(button.Name));

    /// <summary>Which of the buttons of its name it is.</summary>
    private static int Rank(List<string> names, int index) => names.Take(index).Count(name => name == names[index]);

    private static List<Button> Buttons(Node page) => [.. page.FindAll<Button>().Where(IsWithinReach)];

    /// <summary>
    /// Whether a click changes what is on the screen or what leaves the game. What changes by itself meanwhile, such as a spinner, is
    /// left out; so are the button's own hover and press, until they have had time to pass.
    /// </summary>
    private static async Task<bool> HasEffect(GameDriver game, Button button)
    {
        InputRouter.Current.MouseLeft();
        await game.Frames(2);
        var baseline = new[] { await Look(game, 0), await Look(game, 3), await Look(game, 30) };
        var restless = baseline.SelectMany(look => look.Keys).Distinct()
            .Where(key => baseline.Select(look => look.GetValueOrDefault(key)).Distinct().Count() > 1).ToHashSet();
        var before = baseline[^1];
        var own = button.ToString();

        await game.Tap(button);
        InputRouter.Current.MouseLeft();
        foreach (var (frames, withOwn) in new[] { (3, false), (30, false), (90, true) })
        {
            var after = await Look(game, frames);
            var changed = after.Keys.Union(before.Keys).Where(key => !restless.Contains(key)
                && (withOwn || !key.StartsWith(own, StringComparison.Ordinal))
                && after.GetValueOrDefault(key) != before.GetValueOrDefault(key));
            if (changed.Any())
                return true;
        }
        return false;
    }

    /// <summary>After so many frames: every active node's place, opacity, colour and text, and what the game has sent out.</summary>
    private static async Task<Dictionary<string, string>> Look(GameDriver game, int frames)
    {
        if (frames > 0)
            await game.Frames(frames);
        var look = new Dictionary<string, string>
        {
            ["events"] = game.Events.Count.ToString(CultureInfo.InvariantCulture),
            ["log"] = game.LogEntries.Count.ToString(CultureInfo.InvariantCulture),
            ["browser"] = game.Desktop.Opened.Count.ToString(CultureInfo.InvariantCulture),
            ["clipboard"] = $"{game.Desktop.CopiedText} {game.Desktop.CopiedImage?.Length}",
        };
        foreach (var node in Scene.Root.FindAll<Node>())
        {
            var key = node.ToString();
            for (var same = 1; look.ContainsKey(key); same++)
                key = $"{node}#{same}";
            var (rect, opacity, colour, text) = (node.WorldRect, Opacity(node), (node as Graphic)?.Colour, (node as Text)?.Value);
            look[key] = FormattableString.Invariant($"{rect.X:0} {rect.Y:0} {rect.Width:0} {rect.Height:0} {opacity:0.00} {colour} {text}");
        }
        return look;
    }

    /// <summary>After a failure: back to the library, for the next page.</summary>
    private static async Task Recover(GameDriver game)
    {
        try
        {
            await game.GoToLibrary();
        }
        catch (PlayException)
        {
            // The next page's own road will fail as well, and say so.
        }
    }
}
