namespace Vitrail.Game.DevTools;

/// <summary>The settings section "DevTools".</summary>
public sealed class DevToolsSettings
{
    public static DevToolsSettings Current => Device.ReadSettings<DevToolsSettings>("DevTools");

    /// <summary>The four digits that the keypad expects. Without them nothing unlocks developer mode.</summary>
    public string AccessCode { get; init; } = "";
}
