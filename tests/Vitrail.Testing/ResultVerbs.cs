namespace Vitrail.Testing;

/// <summary>The screen on which a finished picture is shown.</summary>
public static class ResultVerbs
{
    extension(GameDriver game)
    {
        public ResultPage Result => game.Find<ResultPage>();

        public Task ResultReady() => game.Until(() => game.All<ResultPage>().Any(page => page.IsReady), seconds: 40, "the result screen");

        public async Task ReplayEnded()
        {
            await game.ResultReady();
            await game.Until(() => !game.Result.PlaybackIsPlaying);
        }

        public async Task LeaveResult()
        {
            await game.Until(() => game.All<ResultPage>().Any(page => page.IsOpen));
            await game.Back();
            await game.Until(() => !game.All<ResultPage>().Any());
        }

        /// <summary>Opens a picture of the home page, fills it at once and comes back.</summary>
        public async Task<LevelData> CompletePicture(int place = 0)
        {
            var level = await game.OpenPicture(place);
            await game.FinishPicture();
            await game.LeaveResult();
            return level;
        }
    }
}
