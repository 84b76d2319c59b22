namespace Vitrail.Game.Tests.UI;

/// <summary>How a player reaches a page, and how it lets them go again.</summary>
/// <param name="Leaves">How it goes away: by Esc, or by itself once its moment has passed.</param>
/// <param name="Tidy">Puts away, after a click, what is meant to outlast the page.</param>
public sealed record PageRoad(PageType Page, Func<GameDriver, Task> Open, Leaving Leaves = Leaving.ByBack, Action? Tidy = null);

public enum Leaving
{
    /// <summary>Esc closes it.</summary>
    ByBack,

    /// <summary>A tab of the home area: Esc leads back to the library.</summary>
    ToLibrary,

    /// <summary>The library itself, which Esc offers to quit.</summary>
    Never,

    /// <summary>It plays its moment out and closes itself, taking no Esc meanwhile.</summary>
    ByItself,

    /// <summary>It waits for an answer from its own controls, and Esc leaves it open.</summary>
    ByAnswer,
}

/// <summary>Every page that the game opens, each by the road that the game takes to it.</summary>
public static class PageSweep
{
    public static readonly PageRoad[] Roads =
    [
        new(PageType.Library, game => game.Tap("navigation/library"), Leaving.Never),
        new(PageType.Daily, game => game.Tap("navigation/daily"), Leaving.ToLibrary),
        new(PageType.Gallery, game => game.Tap("navigation/gallery"), Leaving.ToLibrary),
        new(PageType.PrayerPlus, game => game.Tap("navigation/prayer"), Leaving.ToLibrary),
        new(PageType.Game, OpenUnfinished),
        new(PageType.Loading, OpenLoading),
        new(PageType.Result, Finished),
        new(PageType.ResultPrayer, FinishedForPrayer),
        new(PageType.Continue, OpenContinue),
        new(PageType.RestartConfirm, async game => await ThenTap(game, OpenContinue, "continue/restart")),
        new(PageType.DeleteConfirm, async game => await ThenTap(game, OpenContinue, "continue/delete")),
        new(PageType.Watermark, async game => await ThenTap(game, Finished, "result/removeWatermark")),
        new(PageType.ResultPrayerShare, async game => await ThenTap(game, FinishedForPrayer, "result/save")),
        new(PageType.CommunityShare, async game => await ThenTap(game, Finished, "Community")),
        new(PageType.PrayerGameplayDialog, async game => await ThenTap(game, Tab("navigation/prayer"), "Explain")),
        new(PageType.PrayerPlusCalendar, async game => await ThenTap(game, Tab("navigation/prayer"), "Calendar")),
        new(PageType.PrayerFaithShare, async game => await ThenTap(game, Tab("navigation/prayer"), "prayerPlus/faithPoints")),
        new(PageType.PrayerPlusDevotional, async game => await ThenTap(game, Tab("navigation/prayer"), "TodayCard")),
        new(PageType.PrayerDevotionalShare, OpenDevotionalShare),
        new(PageType.PrayerCalendar, OpenDailyCalendar),
        new(PageType.PrayerCalendarShare, async game => await ThenTap(game, OpenDailyCalendar, "Share")),
        new(PageType.Achievement, OpenAchievements),
        new(PageType.AchievementDetail, OpenAchievementDetail),
        new(PageType.AchievementShare, OpenAchievementShare),
        new(PageType.AchievementBubble, OpenAchievementBubble, Leaving.ByItself),
        new(PageType.AchievementGuide, game => Show(PageType.AchievementGuide)),
        new(PageType.AnimationGetItem, GainHints, Leaving.ByItself),
        new(PageType.PrayerFaithAnimation, GainFaith, Leaving.ByItself),
        new(PageType.TreasureChest, OpenTreasure),
        new(PageType.LoadingForAd, OpenLoadingForAd, Leaving.ByItself),
        new(PageType.InprogressDialog, OpenReminder),
        new(PageType.NewFunctionGuide, game => Show(PageType.NewFunctionGuide), Leaving.ByAnswer),
        new(PageType.ScoreGuidance, game => Show(PageType.ScoreGuidance)),
        new(PageType.LoginGuide, OpenSignIn),
        new(PageType.LogoutConfirm, game => Act(LoginGuideMgr.Instance.ShowLogoutGuide)),
        new(PageType.UpgradeDialog, game => Show(PageType.UpgradeDialog)),
        new(PageType.Questionnaire, game => Show(PageType.Questionnaire)),
        new(PageType.WebPageView, async game => await ThenTap(game, _ => Show(PageType.Questionnaire), "question/open"), Leaving.ByAnswer),
        new(PageType.WebReLoadView, OpenFormOffline, Leaving.ByAnswer),
        new(PageType.CommunityGuidance, game => Show(PageType.CommunityGuidance)),
        new(PageType.CommunityBonusDialog, game => Show(PageType.CommunityBonusDialog)),
        new(PageType.ContentMatching, game => Show(PageType.ContentMatching), Leaving.ByAnswer),
        new(PageType.ContentMatchChanging, game => Act(ContentMatchingMgr.Instance.OnContentMatchSwitchChanged), Leaving.ByItself),

        // Last, since its switches change how the other pages behave; and the developer panel at its foot goes further.
        new(PageType.Setting, game => Run<CommandShowSetting>()),
        new(PageType.Setting, OpenDeveloperPanel, Tidy: PutDeveloperWindowsAway),
    ];

    private static Task Show(PageType page)
    {
        UtilUI.Show(page);
        return Task.CompletedTask;
    }

    private static Task Run<T>()
        where T : BaseCommand, new()
    {
        Bus.Run<T>();
        return Task.CompletedTask;
    }

    private static Task Act(Action action)
    {
        action();
        return Task.CompletedTask;
    }

    private static Func<GameDriver, Task> Tab(string name) => game => game.Tap(name);

    private static async Task ThenTap(GameDriver game, Func<GameDriver, Task> first, string name)
    {
        await first(game);
        await game.Seconds(1);
        await game.Tap(name);
    }

    /// <summary>A picture that has not been fetched yet, and is slow to come.</summary>
    private static async Task OpenLoading(GameDriver game)
    {
        await game.Until(() => game.Pictures.Count > 0 && !GamingModel.Instance.LevelItemClickProtect);
        var cell = game.Pictures.Last(cell => cell.Level!.Progress.IsNoProgress && !GamingModel.Instance.IsLoaded(cell.Level));

        // What has been fetched before is fetched again: the cache may always lose it.
        if (Directory.Exists(new LevelFolder(cell.Level!.LevelUuid).Root))
            Directory.Delete(new LevelFolder(cell.Level.LevelUuid).Root, recursive: true);
        game.Server.Delay(cell.Level!.LevelUuid + ".zip", seconds: 4);
        await game.Tap(cell);
    }

    /// <summary>Where the library shows a picture that has not been finished, or one that has and still bears the watermark.</summary>
    private static async Task<int> PlaceOf(GameDriver game, bool finished)
    {
        await game.Until(() => game.Pictures.Count > 0 && !GamingModel.Instance.LevelItemClickProtect);
        var place = game.Pictures.ToList().FindIndex(cell =>
            cell.Level!.Progress is var progress && progress.IsCompleted == finished && !progress.LevelWatermarkDisabled);
        return place >= 0 || finished ? place : throw new PlayException("the library shows no unfinished picture");
    }

    private static async Task<LevelData> OpenUnfinished(GameDriver game) => await game.OpenPicture(await PlaceOf(game, finished: false));

    /// <summary>The result page: of a picture that was finished before, or of one that is finished now.</summary>
    private static async Task Finished(GameDriver game)
    {
        if (await PlaceOf(game, finished: true) is var place and >= 0)
        {
            await game.Tap(game.Pictures[place]);
        }
        else
        {
            await OpenUnfinished(game);
            await game.FinishPicture();
        }
        await game.ResultReady();
    }

    /// <summary>The game asks for this page nowhere yet; it is opened as the ordinary result page is.</summary>
    private static async Task FinishedForPrayer(GameDriver game)
    {
        if (await PlaceOf(game, finished: true) < 0)
        {
            await OpenUnfinished(game);
            await game.FinishPicture();
            await game.LeaveResult();
        }
        var level = game.Pictures[await PlaceOf(game, finished: true)].Level!;
        UtilUI.Show(PageType.ResultPrayer, UtilUI.HideMain, null);
        GamingSystem.Instance.LoadLevelAlways(level);
        await game.ResultReady();
    }

    /// <summary>A picture begun and left, tapped in the gallery's list of those in progress.</summary>
    private static async Task OpenContinue(GameDriver game)
    {
        var level = await OpenUnfinished(game);
        await game.PaintAreas(3);
        await game.LeavePicture();
        await game.Tap("navigation/gallery");
        await game.Seconds(1);
        await game.Tap("gallery/inProgress");
        await game.Seconds(1);
        await game.Tap(game.Pictures.First(cell => cell.Level!.LevelUuid == level.LevelUuid));
    }

    private static async Task OpenDevotionalShare(GameDriver game)
    {
        await ThenTap(game, Tab("navigation/prayer"), "TodayCard");
        await game.Opened(PageType.PrayerPlusDevotional);
        await game.Seconds(1);
        await game.Tap("Share");
    }

    /// <summary>The daily page offers this calendar only in a mode that this game does not have; the request is the same.</summary>
    private static async Task OpenDailyCalendar(GameDriver game)
    {
        await game.Tap("navigation/daily");
        await game.Seconds(1);
        UtilUI.Show(PageType.PrayerCalendar);
        await game.Opened(PageType.PrayerCalendar);
    }

    private static async Task OpenAchievements(GameDriver game)
    {
        await game.Until(() => AchievementMgr.Instance.IsFunctionActive);
        await game.Tap("navigation/gallery");
        await game.Seconds(1);
        await game.Tap("Achievements");
    }

    private static AchievementParent Chain(string titleKey) =>
        AchievementMgr.Instance.Chains.Single(chain => chain.Info.TitleKey == titleKey);

    /// <summary>A click on a row claims what it has earned, and only then opens its levels.</summary>
    private static async Task OpenAchievementDetail(GameDriver game, string titleKey)
    {
        await OpenAchievements(game);
        await game.Opened(PageType.Achievement);
        for (var claims = 0; Chain(titleKey).IsCanClaim; claims++)
        {
            await game.Tap(game.Find<AchItemAdapter>(row => row.TitleKey == titleKey));
            await game.Seconds(4);
        }
        await game.Tap(game.Find<AchItemAdapter>(row => row.TitleKey == titleKey));
    }

    private static Task OpenAchievementDetail(GameDriver game) => OpenAchievementDetail(game, "guiding_star");

    private static async Task OpenAchievementShare(GameDriver game)
    {
        if (!Chain("guiding_star").List[0].IsReached)
        {
            await OpenAchievementBubble(game);
            await game.Closed(PageType.AchievementBubble, seconds: 30);
        }
        await OpenAchievementDetail(game);
        await game.Opened(PageType.AchievementDetail);
        await game.Seconds(1);
        await game.Tap("achievement/share");
    }

    /// <summary>A level of an achievement is reached while the game is away.</summary>
    private static async Task OpenAchievementBubble(GameDriver game)
    {
        var chain = AchievementMgr.Instance.Chains.Single(chain => chain.Info.TitleKey == "guiding_star");
        chain.DebugAdd(chain.List.First(level => !level.IsReached).TargetValue - chain.GetValue());
        await game.StayAway(TimeSpan.FromSeconds(1));
    }

    private static Task GainHints(GameDriver game) => Act(() => PlayerModel.Instance.AddNewItemTips(2, "giftbox"));

    private static Task GainFaith(GameDriver game) => Act(() => PrayerPlusMgr.Instance.Model.SetFaithPoints(5, animation: true));

    private static async Task OpenTreasure(GameDriver game)
    {
        await OpenUnfinished(game);
        UtilUI.Show(PageType.TreasureChest);

        // It lets itself be closed once its opening has been played.
        await game.Opened(PageType.TreasureChest);
        await game.Seconds(3.5);
    }

    private static async Task OpenLoadingForAd(GameDriver game)
    {
        await OpenUnfinished(game);
        UtilUI.Show(PageType.LoadingForAd);
    }

    private static async Task OpenReminder(GameDriver game)
    {
        await OpenUnfinished(game);
        await game.PaintAreas(1);
        await game.LeavePicture();
        InprogressUtility.ShowPopup(GalleryModel.Instance.GetLevelData(GalleryModel.Instance.LevelInProgress[0])!);
    }

    private static async Task OpenSignIn(GameDriver game)
    {
        await Run<CommandShowSetting>();
        await game.Opened(PageType.Setting);
        await game.Tap(game.Find<SettingLoginPanel>());
    }

    /// <summary>The settings, unlocked for developers and scrolled down to their panel.</summary>
    private static async Task OpenDeveloperPanel(GameDriver game)
    {
        AppModel.SetDebugModel(true);
        Bus.Run<CommandShowSetting>();
        await game.Opened(PageType.Setting);
        var panel = await game.WaitFor<DebugPanel>();
        await game.Frames(2);
        var view = panel.FindAbove<ScrollView>()!;
        view.ContentPosition = view.PositionCentring(panel);
        await game.Frames(2);
    }

    /// <summary>The developers' windows and readouts float over every page until they are closed, as they are meant to.</summary>
    private static void PutDeveloperWindowsAway()
    {
        var overlay = DebugPanelController.Instance;
        foreach (var window in overlay.Canvas.Children.OfType<FloatingWindow>().ToList())
            window.Destroy();
        Node[] readouts =
        [
            overlay.PanelTrackEvent, overlay.TrackEventAF, overlay.PanelRightLog,
            overlay.PanelEngineError, overlay.PanelFPS, overlay.PanelRam,
        ];
        foreach (var readout in readouts)
            readout.Active = false;
    }

    private static async Task OpenFormOffline(GameDriver game)
    {
        game.AllowErrors("WebView load error");
        game.Server.Down("survey");
        await ThenTap(game, _ => Show(PageType.Questionnaire), "question/open");
    }
}
