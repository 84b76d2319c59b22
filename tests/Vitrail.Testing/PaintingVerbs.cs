namespace Vitrail.Testing;

/// <summary>Opening and painting pictures, through the pointer.</summary>
public static class PaintingVerbs
{
    extension(GameDriver game)
    {
        public GamingController Painting => game.Find<GamingController>();

        /// <summary>The picture cells on the screen, in reading order.</summary>
        public IReadOnlyList<LevelItemController> Pictures =>
        [
            .. game.All<LevelItemController>()
                .Where(cell => cell.Level is not null && cell.Node.WorldRect.Overlaps(Screen.SafeArea.Shrink(1)))
                .OrderByDescending(cell => MathF.Round(cell.Node.WorldRect.Top)).ThenBy(cell => cell.Node.WorldRect.X),
        ];

        /// <summary>Taps a picture of the home page and waits until it can be painted.</summary>
        public async Task<LevelData> OpenPicture(int place = 0)
        {
            await game.Until(() => game.Pictures.Count > place && !GamingModel.Instance.LevelItemClickProtect);
            var cell = game.Pictures[place];
            await game.Tap(cell);
            await game.ReadyToPaint();
            return game.Painting.Record.Level;
        }

        /// <summary>
        /// Taps the picture with this uuid, wherever its cell is, in the library or in the list on the screen, and waits until it can be
        /// painted, or until its result shows if it is finished.
        /// </summary>
        public async Task<LevelData> OpenPicture(string uuid)
        {
            var cell = await game.ScrollToPicture(uuid);
            await game.Until(() => !GamingModel.Instance.LevelItemClickProtect);
            await game.Tap(cell);
            if (cell.Level!.Progress.IsCompleted)
                await game.ResultReady();
            else
                await game.ReadyToPaint();
            return cell.Level;
        }

        /// <summary>
        /// The cell of the picture with this uuid, once a list has been scrolled down to it: in the library, on whichever tab holds it.
        /// </summary>
        public Task<LevelItemController> ScrollToPicture(string uuid) => new PictureSearch(game, uuid).Find();

        /// <summary>Opens a picture that the server does not list, from its archive, and waits until it can be painted.</summary>
        public async Task<LevelData> OpenArchive(string uuid, byte[] archive, LevelColorType colour = LevelColorType.Vodod)
        {
            await game.Until(() => game.Pictures.Count > 0);
            using var reply = game.Server.Reply($"{uuid}.zip", archive);
            var level = new LevelData
            {
                LevelUuid = uuid,
                LevelDataUrl = $"https://content.localhost/archives/{uuid}.zip",
                LevelThumbUrl = game.Pictures[0].Level?.LevelThumbUrl,
                LevelColor = colour,
                NetworkSystem = NetworkSystem.Instance,
                CacheSystem = CacheSystem.Instance,
            };
            GamingSystem.Instance.OnClickLevelItem(level, default, "", 0);
            await game.ReadyToPaint();
            return game.Painting.Record.Level;
        }

        public Task ReadyToPaint() =>
            game.Until(() => game.All<GamingController>().Any(page => page.IsReady), seconds: 40, "the painting page");

        public Vector2 PlaceOf(LevelAreaData area) =>
            game.Painting.View.Canvas.ToScreen(new Vector2(area.Source.NumberX, area.Source.NumberY));

        /// <summary>Fills so many areas, each by a tap on its number in the unzoomed view.</summary>
        public async Task PaintAreas(int count)
        {
            var page = game.Painting;
            for (var goal = page.Record.CurrentHistory.Length + count; page.Record.CurrentHistory.Length < goal;)
            {
                await game.Until(() => page.CurrentPlan is { IsFinished: false } && !page.View.Canvas.Scroll.isReseting);
                var area = page.CurrentPlan!.Regions.Values.First(area => !area.BeingFilled);
                var before = page.Record.CurrentHistory.Length;
                if (HitTest.At(game.PlaceOf(area))?.IsAtOrUnder(page.View.Canvas) != true && page.View.Reset.AcceptsInput)
                {
                    await game.Tap(page.View.Reset);
                    continue;
                }
                await game.Tap(game.PlaceOf(area));
                await game.Until(() => page.Record.CurrentHistory.Length > before, seconds: 10, $"area {area.Source.Index} to be filled");
            }
        }

        /// <summary>Fills all that is left at once, as the developers' button can.</summary>
        public async Task FinishPicture()
        {
            game.Painting.DebugFinishLevel();
            await game.Opened(PageType.Result);
            if (!PrayerPlusMgr.Instance.IsFunctionActive)
                return;

            // The faith points are counted over the result, and take all input meanwhile.
            await game.Opened(PageType.PrayerFaithAnimation);
            await game.Closed(PageType.PrayerFaithAnimation);
        }

        public async Task LeavePicture()
        {
            await game.Back();
            await game.Closed(PageType.Game);
        }
    }
}
