namespace Vitrail.Game.Account.Settings;

/// <summary>An on and off control of the settings. Its owner hears the button and says what to show.</summary>
public sealed class SettingSwitchController : Node
{
    private const float Seconds = 0.3f;

    public SettingSwitchController(Action? onClick = null)
    {
        Button = new Switch(onClick);
        this.With(Button).Sized(Button.SizeDelta.X, Button.SizeDelta.Y);
    }

    public Switch Button { get; }

    public void SetSwitchStatus(bool on) => Button.Show(on, Seconds, Ease.OutBounce);
}
