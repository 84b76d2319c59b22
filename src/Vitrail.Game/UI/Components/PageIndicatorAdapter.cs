namespace Vitrail.Game.UI.Components;

/// <summary>Fills its row with one dot for each page.</summary>
public sealed class PageIndicatorAdapter(Func<Node> createDot, Vector2 sizeDef, Vector2 sizeFocus) : Component
{
    private const float ChangeSeconds = 0.2f;
    private const float RestingAlpha = 0.5f;

    public void Init(int count, int def)
    {
        Node.DestroyChildren();
        for (var index = 0; index < count; index++)
        {
            var dot = Node.AddChild(createDot());
            (dot.SizeDelta, dot.Alpha) = Look(index == def);
        }
    }

    public void SetFocus(int index)
    {
        foreach (var (position, dot) in Node.Children.Index())
        {
            var (size, alpha) = Look(position == index);
            dot.KillTweens();
            dot.ResizeTo(size, ChangeSeconds);
            dot.FadeTo(alpha, ChangeSeconds);
        }
    }

    private (Vector2 Size, float Alpha) Look(bool inFocus) => inFocus ? (sizeFocus, 1) : (sizeDef, RestingAlpha);
}
