/*
 * Builds tweens for common properties out of a reader, a writer and an absolute target. Each named
 * motion passes its pair of lambdas to an Animate overload, which the target's type selects and
 * which supplies the matching Lerp to a ValueTween. The object the method is called on becomes the
 * tween's owner, and KillTweens uses that same owner to find what to stop.
 */
namespace Vitrail.Engine.Tweens;

/// <summary>Motion that reads like its description: <c>await window.ScaleTo(1, 0.3f, Ease.OutQuart)</c>.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween FadeTo(float alpha, float seconds, Ease ease = Ease.OutQuad) =>
            node.Animate(() => node.Alpha, value => node.Alpha = value, alpha, seconds, ease);

        public Tween ScaleTo(float scale, float seconds, Ease ease = Ease.OutQuad) => node.ScaleTo(new Vector2(scale), seconds, ease);

        // OutBack runs about a tenth past 1 and Vector2.Lerp does not clamp, so growing from 0 to
        // 1 reaches about 1.1 before it settles.
        public Tween ScaleTo(Vector2 scale, float seconds, Ease ease = Ease.OutQuad) =>
            node.Animate(() => node.Scale, value => node.Scale = value, scale, seconds, ease);

        /// <summary>To an anchored position.</summary>
        public Tween MoveTo(Vector2 position, float seconds, Ease ease = Ease.OutQuad) =>
            node.Animate(() => node.AnchoredPosition, value => node.AnchoredPosition = value, position, seconds, ease);

        public Tween MoveXTo(float x, float seconds, Ease ease = Ease.OutQuad) =>
            node.Animate(() => node.X, value => node.X = value, x, seconds, ease);

        public Tween MoveYTo(float y, float seconds, Ease ease = Ease.OutQuad) =>
            node.Animate(() => node.Y, value => node.Y = value, y, seconds, ease);

        // Start and target are both in world space, unlike MoveTo, so the two cannot share a
        // position value.
        public Tween MoveToWorld(Vector2 position, float seconds, Ease ease = Ease.OutQuad) =>
            node.Animate(() => node.WorldPosition, value => node.WorldPosition = value, position, seconds, ease);

        /// <summary>To a size delta.</summary>
        public Tween ResizeTo(Vector2 size, float seconds, Ease ease = Ease.OutQuad) =>
            node.Animate(() => node.SizeDelta, value => node.SizeDelta = value, size, seconds, ease);

        // Degrees are blended as plain numbers with no shortest way round: from 350 to 10 the
        // middle value is 180, not 0.
        public Tween RotateTo(float degrees, float seconds, Ease ease = Ease.OutQuad) =>
            node.Animate(() => node.Rotation, value => node.Rotation = value, degrees, seconds, ease);
    }

    extension(Graphic graphic)
    {
        public Tween ColourTo(Colour colour, float seconds, Ease ease = Ease.OutQuad) =>
            graphic.Animate(() => graphic.Colour, value => graphic.Colour = value, colour, seconds, ease);
    }

    extension(SceneObject owner)
    {
        /// <summary>Animates any property from the value that it has when the tween begins.</summary>
        public Tween Animate(Func<float> read, Action<float> write, float to, float seconds, Ease ease = Ease.OutQuad) =>
            new ValueTween<float>(owner, read, write, to, float.Lerp, seconds, ease);

        public Tween Animate(Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds, Ease ease = Ease.OutQuad) =>
            new ValueTween<Vector2>(owner, read, write, to, Vector2.Lerp, seconds, ease);

        public Tween Animate(Func<Colour> read, Action<Colour> write, Colour to, float seconds, Ease ease = Ease.OutQuad) =>
            new ValueTween<Colour>(owner, read, write, to, Colour.Lerp, seconds, ease);

        /// <summary>Stops the tweens and sequences that this object owns, where they are, and releases their waiters.</summary>
        public void KillTweens() => owner.Timeline.Tweens.KillAll(owner);
    }
}
