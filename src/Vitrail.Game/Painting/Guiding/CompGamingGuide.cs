using Vitrail.Game.Analytics;
using Vitrail.Game.Analytics.Configuration;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Guiding;

/// <summary>Teaches the painting page: a hand on the first area, and tips on picking a colour, long presses and hints.</summary>
public sealed class CompGamingGuide : Component
{
    private const string StepKey = "GamingGuideOne";
    private const string LongPressKey = "GamingGuideTwoTopTextLongPresss";
    private const string GuideSwitch = "user_guide_enable";
    private const int TipShown = 1;
    private const int HandShown = 2;
    private const float OfferSeconds = 3;
    private const float StaySeconds = 5;

    private Tween? _timer3sShowText;
    private Tween? _timer3sMoveToArea;
    private Tween? _timer5sUpText;
    private Tween? _timerHideBottomText;
    private bool _isUpTextOnHint;

    public required GuideTip TopTip { get; init; }

    public required GuideTip BottomTip { get; init; }

    public required GuideTip HintTip { get; init; }

    public required GuideHand Hand { get; init; }

    public eGuideType GuideType { get; private set; }

    /// <summary>The hand has been shown and hidden again, and does not come back.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The first guide has yet to show its hand.</summary>
    public bool IsBeforeHand => GuideType == eGuideType.one && Step < HandShown;

    /// <summary>A tip on the screen tells the player to look for the hinted pane.</summary>
    public bool IsNamingHintedPane => HintTip.Active || (TopTip.Active && _isUpTextOnHint);

    private static bool IsOpenGuideEnable => ModelGaming.Instance.IsGuide && Remote(GuideSwitch) != false;

    private static bool IsOpenTipsEnable => ModelGaming.Instance.IsTipsGuide && Remote("hint_interaction_optimization") != false;

    private static bool IsNeedPlayedGuide => AppModel.Instance.CurrentFinishLevelCount <= 0 && Step == 0;

    private static bool IsNeedCheckLongPress => CacheMgr.Instance.GetInt(LongPressKey) == 0;

    private bool IsNeedTwoGuide { get; set; } = true;

    private static int Step { get => CacheMgr.Instance.GetInt(StepKey); set => CacheMgr.Instance.SetInt(StepKey, value); }

    /// <param name="showArea">Moves the canvas to an area and shows the hand on it.</param>
    public void CheckAndEnterGuide(bool hasSelectedGroup, Action showArea)
    {
        GuideType = IsNeedOneGuide() ? eGuideType.one : eGuideType.two;
        if (GuideType == eGuideType.two || GamingModel.Instance.SingleGamePaintAreas > 0)
            return;
        if (hasSelectedGroup)
        {
            _timer3sMoveToArea = After(OfferSeconds, () =>
            {
                Step = HandShown;
                showArea();
            });
            return;
        }
        CheckBottomText();
    }

    public void ClearBottomText()
    {
        _timer3sShowText?.Kill();
        HideBottomText();
    }

    /// <param name="point">Where the hand taps, on the screen; asked again as the canvas moves.</param>
    public void ShowHand(Func<Vector2> point)
    {
        if (!IsOpenGuideEnable || GuideType != eGuideType.one || IsFinished)
            return;
        Step = HandShown;
        Hand.TapOn(point);
    }

    public void HideHand()
    {
        IsFinished |= Hand.Active;
        Hand.Active = false;
        HideItemTips();
    }

    /// <summary>Takes down whichever tip tells the player to look for the hinted pane, so that none outlives the pane's mark.</summary>
    public void HideItemTips()
    {
        HintTip.Active = false;
        if (_isUpTextOnHint)
            HideUpGo();
    }

    /// <summary>Shows the tip beside the hint button. Like the tip at the top, it takes the place of the other one.</summary>
    public void ShowItemTips()
    {
        if (!IsOpenTipsEnable || HintTip.Active)
            return;
        HideUpGo();
        HintTip.Active = true;
    }

    /// <summary>The canvas was touched.</summary>
    public void ClickOutsideGroupFont(bool hasSelectedGroup)
    {
        if (GuideType == eGuideType.one)
        {
            _timer3sMoveToArea?.Kill();
            if (_timerHideBottomText is null && !hasSelectedGroup)
                ShowBottomText();
        }
        else if (!hasSelectedGroup)
        {
            CheckTwoGuide();
        }
    }

    public void CheckTwoGuide()
    {
        if (IsNeedTwoGuide)
            ShowBottomText();
        IsNeedTwoGuide = false;
    }

    public void UseDuplicateItem()
    {
        ShowUpText(Texts.Find("guide/useTips") ?? "Hint has marked the block. Check the highlighted area.");
        _isUpTextOnHint = true;
    }

    public void CheckLongText()
    {
        if (!IsOpenGuideEnable || !IsNeedCheckLongPress)
            return;
        CacheMgr.Instance.SetInt(LongPressKey, 1);
        ShowUpText(Texts.Find("guide/switchColor") ?? "Long press the cell in the picture to select the color.");
    }

    private static bool? Remote(string key) => RemoteConfigManager.Instance.GetFirebaseData(key) is { IsHas: true } data ? data.Data : null;

    private static bool IsNeedOneGuide()
    {
        if (!IsNeedPlayedGuide || !ModelGaming.Instance.IsGuide)
            return false;
        if (Remote(GuideSwitch) is not { } isOn)
            return true;
        EventTracker.RecordGamingGuide(isOn);
        return isOn;
    }

    private void CheckBottomText() => _timer3sShowText = After(OfferSeconds, () =>
    {
        ShowBottomText();
        Step = TipShown;
    });

    private void ShowUpText(string text)
    {
        if (!IsOpenGuideEnable)
            return;
        TopTip.Pop(text);
        _isUpTextOnHint = false;
        HideItemTips();
        _timer5sUpText?.Kill();
        _timer5sUpText = After(StaySeconds, HideUpGo);
    }

    private void ShowBottomText()
    {
        if (!IsOpenGuideEnable)
            return;
        if (!BottomTip.Active)
            BottomTip.Pop();
        _timerHideBottomText?.Kill();
        _timerHideBottomText = After(StaySeconds, HideBottomText);
    }

    private void HideUpGo() => TopTip.Active = false;

    private void HideBottomText() => BottomTip.Active = false;

    private Tween After(float seconds, Action action) => Tween.Sequence(this).Pause(seconds).OnComplete(action);
}
