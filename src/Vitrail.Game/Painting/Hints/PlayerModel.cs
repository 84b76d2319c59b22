using System.Globalization;

namespace Vitrail.Game.Painting.Hints;

/// <summary>The hints that the player holds.</summary>
public sealed class PlayerModel : BaseModel
{
    public const string KeyItemTipsCount = "ItemTipsCount";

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

    public override void OnInit() => App.Quitting += () =>
    {
        while (_grantsToShow.TryDequeue(out var count))
            ItemTipsCount += count;
    };

    public void UseItemTipsConfirm()
    {
        if (ItemTipsCount is not (> 0 and var count))
            return;
        ItemTipsCount = count - 1;
        EventTracker.UseItems("1hint");
        AppModel.Instance.CurrentUseHintCount++;
    }

    /// <summary>With animation, the hints arrive when the page that shows them delivers them, each grant in its turn.</summary>
    public bool AddNewItemTips(int count, string type, bool useAnimation = true)
    {
        EventTracker.GetItems(type);
        OnItemStatusUpdate?.Invoke();
        if (!useAnimation)
        {
            ItemTipsCount += count;
            return true;
        }
        _grantsToShow.Enqueue(count);
        if (!_isShowingGrants)
            ShowGrants().Forget();
        return true;
    }

    private async Task ShowGrants()
    {
        _isShowingGrants = true;
        await MainBus.FrameworkReady;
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
                    ItemTipsCount += due;
                isDelivered = true;
            }
        }
        _isShowingGrants = false;
    }
}
