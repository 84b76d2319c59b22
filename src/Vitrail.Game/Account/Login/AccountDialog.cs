namespace Vitrail.Game.Account.Login;

/// <summary>The sign-in and sign-out dialogs, which stand larger in tablet shape.</summary>
public abstract class AccountDialog() : DialogPage(hideSeconds: 0.3f, Ease.OutQuart)
{
    private const float TabletScale = 1.5f;

    protected override float ShownScale => AppModel.Instance.CurrentDisplayMode == DisplayMode.Portrait ? TabletScale : 1;
}
