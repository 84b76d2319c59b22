using Vitrail.Game.Ads;

namespace Vitrail.Game.Painting.Hints;

/// <summary>Keeps a hint button's counter up to date. With no hints left it shows that an ad gives one.</summary>
public sealed class TipsItemAdapter(Tag count, Node? adIcon) : Component
{
    public void UpdateState()
    {
        var player = PlayerModel.Instance;
        var offersAd = adIcon is not null && !player.IsEnoughItemTips;
        (count.Label.Value, count.Active) = (player.ItemTipsCountDisplay, !offersAd);
        adIcon?.Active = offersAd;
        if (offersAd)
            AdSystemBridge.Instance.OnRewardADEntryShow("hint_zoomIn");
    }

    protected override void OnCreated()
    {
        UpdateState();
        Bus.On<ComEventTipsItemChanged>(_ => UpdateState()).Until(this);
    }
}
