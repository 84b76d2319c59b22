/*
 * Carries no data: IUIPage.Hide learns only that the animation ended.
 */
namespace Vitrail.Game.UI.Framework;

public readonly record struct UIHideArgs;
