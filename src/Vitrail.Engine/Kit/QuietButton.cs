/*
 * Fixes a pill button's look to ButtonLook.Quiet; PillButton does the rest.
 */
namespace Vitrail.Engine.Kit;

public sealed class QuietButton(string? textKey, Action? onClick, IconShape? icon = null)
    : PillButton(ButtonLook.Quiet, textKey, onClick, icon);
