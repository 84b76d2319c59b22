/*
 * Draws one sample ad over the screen and reports clicks and the earned reward through the two
 * callbacks it is given. OnUpdate runs the countdown of a rewarded ad; an interstitial starts with
 * no time left and skips it. The close button and the back action both destroy the page, and its
 * owner watches for that to learn that the ad is over.
 */
using System.Globalization;

namespace Vitrail.Services.Ads;

/// <summary>An interstitial, or a rewarded ad that counts down to its reward. It can be closed at any time.</summary>
public sealed class FullScreenAd : Page, IBackHandler
{
    private const float RewardSeconds = 5;
    private const float FadeSeconds = 0.2f;

    private readonly ProgressRing _ring = new(Theme.RoundButtonSize, colour: Theme.Gold, track: ButtonLook.Veil.Fill);
    private readonly Text _count = new("", Theme.Button.In(Theme.Cream), TextAlign.Centre);
    private readonly Text _status = Text.Of("ads/watchForReward", Theme.Caption.In(Theme.Cream)).OneLine();
    private readonly Action _onReward;
    private float _secondsLeft;

    internal FullScreenAd(AdType type, SampleAd ad, Action onClick, Action onReward)
        : base(new NightGround())
    {
        (Type, _onReward, _secondsLeft) = (type, onReward, type == AdType.Rewarded ? RewardSeconds : 0);
        var line = Text.Of($"{ad.Key}/line", Theme.Verse.In(Theme.Cream), TextAlign.Centre);
        Add(new Column(spacing: 28, Insets.Symmetric(horizontal: 2 * Theme.Margin), Align.Centre, Align.Centre)
        {
            new Spacer(60),
            new Tag(Texts.Get("ads/sample"), Theme.Gold),
            ad.Window(500),
            Text.Of($"{ad.Key}/name", Theme.Title.In(Theme.Glow), TextAlign.Centre),
            new Ornament(),
            line.Sized(600, 110),
            new GoldButton("ads/learnMore", Explain).Wide(420),
        }.Fill());
        // An interstitial has neither ring nor status; an empty node grows in the text's place and
        // keeps the close button at the end of the row.
        Add(new Row(spacing: 18, Insets.Symmetric(horizontal: Theme.Margin))
        {
            type == AdType.Rewarded ? _ring.With(_count.At(Anchor.Centre)) : null,
            (type == AdType.Rewarded ? _status : new Node()).Grow(),
            new RoundButton(Icons.Close, Close, ButtonLook.Veil).Named("ads/close"),
        }.DockTop(Theme.HeaderHeight));

        void Explain()
        {
            line.Value = Texts.Get("ads/nothingToBuy");
            onClick();
        }
    }

    public AdType Type { get; }

    public void Close() => Destroy();

    bool IBackHandler.OnBack()
    {
        Close();
        return true;
    }

    protected override void OnCreated() => this.WithAlpha(0).FadeTo(1, FadeSeconds);

    protected override void OnUpdate()
    {
        // Also stops the updates after the countdown, which keeps the reward from being given
        // twice.
        if (_secondsLeft <= 0)
            return;

        // The game is paused while the ad is up, so the countdown needs the unpaused clock. With
        // 3.2 seconds left the ring stands at 0.36 and the count at 4.
        _secondsLeft = Math.Max(_secondsLeft - Wait.Unpaused.Delta, 0);
        _ring.Value = 1 - _secondsLeft / RewardSeconds;
        _count.Value = MathF.Ceiling(_secondsLeft).ToString(CultureInfo.InvariantCulture);
        if (_secondsLeft > 0)
            return;

        (_count.Active, _status.Value) = (false, Texts.Get("ads/rewardEarned"));
        _ring.Add(new Icon(Icons.Tick, 44, Theme.Gold).At(Anchor.Centre));
        // Reached only if the page lives until the countdown ends; closing it earlier forfeits the
        // reward.
        _onReward();
    }
}
