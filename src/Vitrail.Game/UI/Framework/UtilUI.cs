namespace Vitrail.Game.UI.Framework;

/// <summary>Shortcuts for the page events.</summary>
public static class UtilUI
{
    public static void Show(PageType page, params Action?[] onCompleted) => Bus.Send(new ComEventShowUI(page, onCompleted));

    public static void Hide(PageType page, Action? onCompleted = null) => Bus.Send(new ComEventHideUI(page, onCompleted));

    public static void ShowToast(string textKey) => Bus.Send(new ComEventShowToast(Texts.Get(textKey)));

    /// <summary>Tells the player that a share went through, or that the image was copied, which is what they chose then.</summary>
    public static void ShowShared(ShareOutcome outcome) => ShowToast(outcome.IsCopied ? "toast/copySuccessful" : "toast/shareSuccessful");

    public static void ShowMain() => Bus.Send<ComEventShowMainPage>();

    public static void HideMain() => Bus.Send<ComEventHideMainPage>();

    public static void ShowGamingPage(Action? onCompleted) => Show(PageType.Game, [onCompleted]);

    /// <summary>The home area starts to come back before the painting page starts to hide.</summary>
    public static void HideGamingPage()
    {
        ShowMain();
        Hide(PageType.Game);
    }
}
