namespace Vitrail.Game.Painting.Result.Devotional;

/// <summary>Holds its node still while a body of text scrolls over it, and dims it with a cover meanwhile.</summary>
public sealed class ResultPrayerFlowAdapter(ScrollView scrollRect, Node rectBody, Node cover) : Component
{
    private const float CoverFadeStart = 0.6f;
    private const float RaycastAlphaThreshold = 0.1f;

    private Vector2 _posSource;

    public static float ContentHeight(float screen, float body, bool tablet) =>
        body > screen * 0.5f ? screen * (tablet ? 0.8f : 0.65f) + body : screen + (tablet ? 611 : 50);

    /// <summary>Nothing at the top of a scroll view, and all from where <paramref name="fadeStart"/> of its way is left.</summary>
    public static float CoverAlpha(ScrollView view, float fadeStart) =>
        view.Content.Height > view.Height + 0.5f ? Math.Clamp((1 - view.NormalizedPosition.Y) / (1 - fadeStart), 0, 1) : 0;

    protected override void OnCreated() => _posSource = Node.AnchoredPosition;

    // Every frame, since the texts, the window's size and the scroll position can all change.
    protected override void OnLateUpdate()
    {
        var content = scrollRect.Content;
        content.High(ContentHeight(scrollRect.Height, rectBody.Height, AppModel.Instance.CurrentDisplayMode == DisplayMode.Portrait));
        cover.Alpha = CoverAlpha(scrollRect, CoverFadeStart);
        cover.IsHitTarget = cover.Alpha > RaycastAlphaThreshold;
        Node.AnchoredPosition = _posSource.Y + content.Y > 0 ? -content.AnchoredPosition : _posSource;
    }
}
