namespace Vitrail.Testing;

/// <summary>Getting out of wherever the game is, as a player who only knows Esc and close buttons would.</summary>
public static class WayHome
{
    private const int MostAttempts = 60;
    private const float QuitOfferSeconds = 3.1f;

    extension(GameDriver game)
    {
        /// <summary>A home page has the screen and takes input.</summary>
        public bool IsAtHome => !App.IsPaused && !game.HasDialog && UILayerController.Instance is { GameLayer.Children.Count: 0 }
            && HitTest.At(Screen.Size / 2) is { } hit && hit.FindAbove<HomePage>() is not null;

        private bool HasDialog => App.IsPaused
            || UILayerController.Instance?.PopupLayer.Children.Any(popup => popup.ActiveInHierarchy) == true;

        /// <summary>For a failure: the pages above the home area, and anything on the overlay.</summary>
        private string WhatIsOpen => UILayerController.Instance is { } layers
            ? string.Join(", ", new[] { layers.GameLayer, layers.PopupLayer, Scene.Overlay }.SelectMany(layer => layer.Children)
                .Select(page => $"{page.Name}{(page.ActiveInHierarchy ? "" : " (inactive)")}")
                .DefaultIfEmpty("the home area")) + (App.IsPaused ? ", paused" : "")
            : "a game without pages";

        /// <summary>The topmost one within reach: so named, or showing the cross, as the survey's form does.</summary>
        private Node? CloseButton => game.All<Node>().LastOrDefault(node =>
            (node.Name == "Close" || (node is RoundButton { Icon.Shape: var shape } && shape == Icons.Close))
            && HitTest.At(node.WorldRect.Centre)?.IsAtOrUnder(node) == true);

        public Task PutDialogsAway() => game.BackUntil(() => !game.HasDialog, "the dialogs to close");

        public Task GoToLibrary() => game.BackUntil(() => game.IsAtHome && game.IsOpen(PageType.Library), "the library");

        private async Task BackUntil(Func<bool> isThere, string what)
        {
            for (var attempt = 0; !isThere(); attempt++)
            {
                if (attempt == MostAttempts)
                    throw new PlayException($"Esc and the close buttons did not lead to {what} from {game.WhatIsOpen}.");

                // Whatever is moving gets time to settle, so that no Esc lands on the library and starts to quit.
                await game.Seconds(1);
                if (isThere())
                    continue;
                if (attempt % 3 == 2 && game.CloseButton is { } close)
                    await game.Tap(close.WorldRect.Centre);
                else
                    await game.BackWithoutQuitting();
                await game.Seconds(0.6);
            }
        }

        /// <summary>
        /// On the library a second Esc would quit, so that chance is left to pass. The offer to quit also comes while the library is
        /// still giving way to another page, and its toast tells of it. It lasts in the game's time, which stands still while an ad
        /// pauses the game; meanwhile Esc goes to the ad.
        /// </summary>
        public async Task BackWithoutQuitting()
        {
            await OfferLapsed();
            var couldQuit = game.IsOpen(PageType.Library);
            await game.Back();
            if (!couldQuit && !game.Shows(Texts.Get("toast/QuitAppConfirm")))
                return;
            game.QuitOfferedAt = GameTime.Now;
            await OfferLapsed();

            Task OfferLapsed() => game.Until(
                () => App.IsPaused || GameTime.Now - game.QuitOfferedAt > QuitOfferSeconds, seconds: 120, "the offer to quit to lapse");
        }
    }
}
