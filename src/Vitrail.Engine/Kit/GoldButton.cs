namespace Vitrail.Engine.Kit;

/// <summary>The main action on the night ground, and the one that claims a reward.</summary>
public sealed class GoldButton(string? textKey, Action? onClick, IconShape? icon = null)
    : PillButton(ButtonLook.Gold, textKey, onClick, icon);
