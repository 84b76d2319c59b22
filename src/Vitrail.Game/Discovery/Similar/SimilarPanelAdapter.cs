namespace Vitrail.Game.Discovery.Similar;

/// <summary>A sheet that peeks over the bottom of the screen, and slides up over a dimmed background.</summary>
public sealed class SimilarPanelAdapter : Component
{
    private const float PeekBase = 1172;
    private const float MaxPeek = 452;
    private const float FadeSeconds = 0.4f;
    private const float RunUpShare = 0.25f;
    private const float RunUpSeconds = 0.1f;
    private const float SettleSeconds = 0.3f;

    private bool _isMoving;
    private float _posYHide;

    /// <summary>The panel has started to open.</summary>
    public event Action? Opening;

    public required Node RectWindow { get; init; }

    public required Node GroupBackground { get; init; }

    public required Node IconOn { get; init; }

    public required Node IconOff { get; init; }

    /// <summary>Keeps the grid from being dragged while the panel is closed.</summary>
    public required Node DragProtect { get; init; }

    public required float PosYShow { get; init; }

    /// <summary>A closing panel counts as open until it is down.</summary>
    public bool IsOpen { get; private set; }

    private bool IconStatusOn
    {
        set => (IconOn.Active, IconOff.Active, DragProtect.Active) = (value, !value, !value);
    }

    public void Show() => Slide(open: true).Forget();

    public void Hide() => Slide(open: false).Forget();

    /// <summary>Answers whether the back key was used up.</summary>
    public bool Back()
    {
        Hide();
        return IsOpen;
    }

    public void OnBtnDragUp() => Show();

    public void OnBtnDragDown() => Hide();

    public void OnClickIcon() => Slide(!IsOpen).Forget();

    protected override void OnCreated()
    {
        (GroupBackground.Alpha, GroupBackground.Active, IconStatusOn) = (0, false, false);
        RectWindow.Y = _posYHide = Math.Min(AppModel.Instance.SafeOffset.Height + AppModel.Instance.CanvasBaseHeight - PeekBase, MaxPeek);
    }

    private async Task Slide(bool open)
    {
        if (_isMoving || open == IsOpen)
            return;

        (_isMoving, IconStatusOn, GroupBackground.Active) = (true, open, true);
        GroupBackground.KillTweens();
        GroupBackground.FadeTo(open ? 1 : 0, FadeSeconds).OnComplete(() => GroupBackground.Active = open).Forget();
        if (open)
            Opening?.Invoke();

        var (from, to) = open ? (_posYHide, PosYShow) : (PosYShow, _posYHide);
        await RectWindow.MoveYTo(float.Lerp(from, to, RunUpShare), RunUpSeconds, Ease.InQuart);
        await RectWindow.MoveYTo(to, SettleSeconds, Ease.OutQuart);
        (_isMoving, IsOpen) = (false, open);
    }
}
