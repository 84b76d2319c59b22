namespace Vitrail.Game.Tests.DevTools;

internal static class DeveloperVerbs
{
    extension(GameDriver game)
    {
        /// <summary>Opens the settings in developer mode.</summary>
        public async Task OpenPanel()
        {
            await game.Launched();
            AppModel.SetDebugModel(true);
            await Account.SettingsTests.Open(game);
        }

        /// <summary>Goes from the panel, or from another block, to a block in the information window.</summary>
        public async Task OpenBlock(string title)
        {
            if (game.All<PageInfoController>().Any())
                await game.Back();
            await game.Tap(title);
            await game.Frames(2);
        }

        public async Task ClosePanel()
        {
            if (game.All<PageInfoController>().Any())
                await game.Back();
            await game.Back();
            await game.Closed(PageType.Setting);
        }

        public async Task Enter(string field, string text)
        {
            var input = game.Find<TextField>(candidate => candidate.Name == field);
            input.Value = "";
            await game.Tap(input);
            await game.Type(text);
        }

        /// <summary>Brings every part of a list into view in turn, a little less than its height at a time.</summary>
        public async Task ScrollThrough(ScrollView scroll, Func<int, Task> look)
        {
            await game.Frames(2);
            var overflow = scroll.Content.Height - scroll.Height;
            var steps = overflow > 0 ? (int)Math.Ceiling(overflow / (scroll.Height * 0.8f)) : 0;
            for (var step = 0; step <= steps; step++)
            {
                scroll.NormalizedPosition = new Vector2(0, steps == 0 ? 1 : 1 - (float)step / steps);
                await look(step);
            }
        }

        public string ValueOf(string field) => game.Find<Text>(text => text.Name == field).Value;

        public bool Says(string part) => game.All<Text>().Any(text => text.Value.Contains(part, StringComparison.Ordinal));
    }
}
