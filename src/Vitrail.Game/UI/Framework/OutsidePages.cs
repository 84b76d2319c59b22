namespace Vitrail.Game.UI.Framework;

/// <summary>The store page and web pages, which open outside the game. Where none opens, a toast tells the player.</summary>
public static class OutsidePages
{
    extension(AppUtil)
    {
        /// <summary>Opens the game's page in the store, and answers whether that worked.</summary>
        /// <param name="thanksKey">A text that the toast says first, whether or not the page opened.</param>
        public static bool GoToStore(string? thanksKey = null)
        {
            var opened = Device.Shell.OpenStorePage();
            if (!opened)
            {
                Log.Error("The store page could not be opened");
                ShowNotOpened(Device.Shell.StorePage, thanksKey);
            }
            else if (thanksKey is not null)
            {
                UtilUI.ShowToast(thanksKey);
            }

            return opened;
        }

        /// <summary>
        /// Opens a page in the browser. Where none opens, a toast says so and gives the address, which it puts on the clipboard.
        /// </summary>
        public static bool OpenWebPage(string address)
        {
            var opened = Device.Shell.OpenAddress(address);
            if (!opened)
                ShowNotOpened(address);
            return opened;
        }
    }

    private static void ShowNotOpened(string address, string? firstKey = null)
    {
        var first = firstKey is null ? "" : Texts.Get(firstKey) + " ";
        var shown = Device.Shell.BrowserAddress(address)?.AbsoluteUri ?? address;
        var told = Device.Shell.CopyText(shown) ? "toast/pageAddressCopied" : "toast/pageNotOpened";
        Bus.Send(new ComEventShowToast($"{first}{Texts.Get(told)}\n{shown}", IsLong: true));
    }
}
