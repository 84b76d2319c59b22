/*
 * Fixes a pill button's look to ButtonLook.Primary; PillButton does the rest.
 */
namespace Vitrail.Engine.Kit;

public sealed class PrimaryButton(string? textKey, Action? onClick, IconShape? icon = null)
    : PillButton(ButtonLook.Primary, textKey, onClick, icon);
