using Vitrail.Game.Painting.Playing;

namespace Vitrail.Game.Progression.Journeys;

/// <summary>Starts the journey for a player who qualified before this run, and feeds it finished pictures.</summary>
public sealed class JourneyMgr : BaseModule<JourneyMgr>
{
    private const float PopupPatienceSeconds = 3;

    public override string AbKey => "color_journey_config";

    public JourneyModel Model { get; } = new();

    public JourneyGiftModel GiftModel { get; } = new();

    public Task Init()
    {
        if (IsFunctionActive)
        {
            CheckAndInitModel();
            GiftModel.Init();
            CheckAndShowJourneyPopup().Forget();
            Bus.Off<ComEventFinishPic>(JourneyUtility.OnComEventFinishPic);
            Bus.On<ComEventFinishPic>(JourneyUtility.OnComEventFinishPic);
        }

        return Task.CompletedTask;
    }

    public void CheckAndInitModel()
    {
        Model.TryUpdateUnlockCountFromRemote();
        if (!Model.IsMatch())
            return;

        if (Model.Current is null)
            Model.Init();
        else if (Model.Current.LevelArrays.Count == 0)
            Model.Retry();
    }

    /// <summary>Announces a running journey once. One that arrives too late is announced at the next start.</summary>
    public async Task CheckAndShowJourneyPopup()
    {
        if (!Model.IsMatch())
            return;

        for (var waited = 0f; Model.Current is null && waited < PopupPatienceSeconds; waited += GameTime.Delta)
            await Wait.NextFrame();

        if (Model.Current is { IsNewPopupShown: false } journey && JourneyUtility.GetOperationState() == OperationState.During)
        {
            JourneyUtility.ShowJourneyPopup();
            journey.IsNewPopupShown = true;
        }
    }
}
