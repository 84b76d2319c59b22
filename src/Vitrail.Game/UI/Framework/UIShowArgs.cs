/*
 * Carries one show's data and completion callbacks, both optional.
 */
namespace Vitrail.Game.UI.Framework;

public readonly record struct UIShowArgs(object? Data = null, Action?[]? OnCompleted = null);
