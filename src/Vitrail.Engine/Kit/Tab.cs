/*
 * Sets up a Choice as a segment by handing it a white pill and two text styles; equal Flex gives
 * the tabs of a bar equal shares.
 */
namespace Vitrail.Engine.Kit;

/// <summary>One segment of a <see cref="TabBar"/>.</summary>
public class Tab : Choice
{
    public Tab(string textKey, Action? onClick = null)
        : base(
            Texts.Get(textKey),
            onClick,
            new Box(Theme.Card, Box.Round, Theme.Resting),
            Theme.Body.In(Theme.Secondary),
            Theme.Body.Strong().In(Theme.Primary)) => (Name, Give, Flex) = (textKey, 0.02f, 1);
}
