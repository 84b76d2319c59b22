using System.Text.Json;

namespace Vitrail.Game.Progression.Journeys;

/// <summary>The stored list of journey gifts.</summary>
public sealed class JourneyGiftModel
{
    public List<JourneyGiftData> JourneyGiftList { get; private set; } = [];

    public JourneyModel JourneyModel => JourneyMgr.Instance.Model;

    public void Init()
    {
        if (JourneyModel.IsMatch())
            LoadData();
    }

    public void LoadData()
    {
        if (FastPref.GetString("JOURNEYGIFT_DATA") is not { Length: > 0 } stored)
            return;

        try
        {
            JourneyGiftList = JsonSerializer.Deserialize<JourneyGiftListWrapper>(Convert.FromBase64String(stored))?.list ?? [];
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            JourneyGiftList = [];
            Log.Error("[JourneyGiftModel] LoadData failed: " + error.Message);
        }
    }

    public sealed record JourneyGiftListWrapper(List<JourneyGiftData>? list);
}
