using System.Globalization;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Painting.Hints;

/// <summary>The hints that the player holds.</summary>
public sealed class PlayerModel : BaseModel
{
    public const string KeyItemTipsCount = "ItemTipsCount";

    /// <summary>Hints granted whose animation has not yet delivered them. They are on disk from the grant on.</summary>
    private const string KeyItemTipsOwed = "ItemTipsOwed";

    private readonly Queue<int> _grantsToShow = [];
    private bool _isShowingGrants;

    public Action? OnItemStatusUpdate { get; set; }

    public int DefaultTips
    {
        get
        {
            var count = ConfigModel.Instance.DefaultTipsItem;
            EventTracker.NewUserGetItems(count);
            return count;
        }
    }

    public int ItemTipsCount
    {
        get => CacheMgr.Instance.GetInt(KeyItemTipsCount, DefaultTips);
        set
        {
            CacheMgr.Instance.SetInt(KeyItemTipsCount, value);
            Bus.Send<ComEventTipsItemChanged>();
        }
    }

    public bool IsEnoughItemTips => ItemTipsCount > 0;

    public string ItemTipsCountDisplay => ItemTipsCount.ToString(CultureInfo.InvariantCulture);

    private static int ItemTipsOwed
    {
        get => CacheMgr.Instance.GetInt(KeyItemTipsOwed);
        set => CacheMgr.Instance.SetInt(KeyItemTipsOwed, value);
    }

    public override void OnInit() => App.Quitting += DeliverOwed;

    /// <summary>Hands over what a game that ended during an animation still owed.</summary>
    public override Task AsyncInit()
    {
        DeliverOwed();
        return Task.CompletedTask;
    }

    public void UseItemTipsConfirm()
    {
        if (ItemTipsCount is not (> 0 and var count))
            return;
        ItemTipsCount = count - 1;
        EventTracker.UseItems("1hint");
        AppModel.Instance.CurrentUseHintCount++;
    }

    /// <summary>
    /// With animation, the hints arrive when the page that shows them delivers them, each grant in its turn, after the given wait.
    /// They are owed on disk at once, so that no end of the game between the grant and the delivery loses them.
    /// </summary>
    public bool AddNewItemTips(int count, string type, bool useAnimation = true, int showAfterMilliseconds = 0)
    {
        if (!useAnimation)
        {
            Announce(type);
            ItemTipsCount += count;
            return true;
        }
        ItemTipsOwed += count;
        CacheMgr.Instance.Save();
        ShowAfter(count, type, showAfterMilliseconds).Forget();
        return true;
    }

    private void Announce(string type)
    {
        EventTracker.GetItems(type);
        OnItemStatusUpdate?.Invoke();
    }

    private async Task ShowAfter(int count, string type, int milliseconds)
    {
        if (milliseconds > 0)
            await Wait.Milliseconds(milliseconds);
        Announce(type);
        _grantsToShow.Enqueue(count);
        if (!_isShowingGrants)
            ShowGrants().Forget();
    }

    private async Task ShowGrants()
    {
        _isShowingGrants = true;
        await AppGlobals.FrameworkReady;
        while (_grantsToShow.TryPeek(out var count))
        {
            var isDelivered = false;
            AppModel.Instance.ItemCountGetting = count;
            UtilUI.Show(PageType.AnimationGetItem, Deliver);
            await Wait.Until(() => UILayerController.Instance?.Find(PageType.AnimationGetItem) is null);

            // The page may have been closed from outside before it got that far.
            Deliver();

            void Deliver()
            {
                if (!isDelivered && _grantsToShow.TryDequeue(out var due))
                    Receive(due);
                isDelivered = true;
            }
        }
        _isShowingGrants = false;
    }

    // Count and debt change in one store, which saves both together, so a hint is never had twice nor lost.
    private void Receive(int due)
    {
        var owed = ItemTipsOwed;
        if (Math.Min(due, owed) is > 0 and var received)
            ItemTipsCount += received;
        ItemTipsOwed = Math.Max(owed - due, 0);
    }

    private void DeliverOwed()
    {
        _grantsToShow.Clear();
        if (ItemTipsOwed > 0)
            Receive(ItemTipsOwed);
    }
}
