namespace Vitrail.Game.Progression.Journeys;

/// <summary>The stored list of journey gifts.</summary>
public sealed class JourneyGiftModel
{
    private const string LoadFailed = "[JourneyGiftModel] LoadData failed: ";

    public List<JourneyGiftData> JourneyGiftList { get; private set; } = [];

    public JourneyModel JourneyModel => JourneyMgr.Instance.Model;

    public void Init()
    {
        if (JourneyModel.IsMatch())
            LoadData();
    }

    /// <summary>A damaged text leaves no gifts, and a gift that is absent from the list is no gift.</summary>
    public void LoadData()
    {
        if (FastPref.GetString("JOURNEYGIFT_DATA") is not { Length: > 0 } stored)
            return;

        byte[] json;
        try
        {
            json = Convert.FromBase64String(stored);
        }
        catch (FormatException error)
        {
            JourneyGiftList = [];
            Log.Error(LoadFailed + error.Message);
            return;
        }

        var (wrapper, failure) = UtilSerialize.DeserializeUtf8<JourneyGiftListWrapper>(json);
        if (failure.Length > 0)
            Log.Error(LoadFailed + failure);
        JourneyGiftList = [.. (wrapper?.list ?? []).OfType<JourneyGiftData>()];
    }

    public sealed record JourneyGiftListWrapper(List<JourneyGiftData?>? list);
}
