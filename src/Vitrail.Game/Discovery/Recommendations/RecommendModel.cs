using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Discovery.Recommendations;

/// <summary>The recommendations' settings, their shuffled list, and how far it has been walked.</summary>
public sealed class RecommendModel
{
    public List<LevelData>? RecommendList { get; set; }

    public bool Enable { get => Store.GetInt("Recommend_Enable", 1) == 1; set => Store.SetInt("Recommend_Enable", value ? 1 : 0); }

    /// <summary>Pictures a day.</summary>
    public int Num { get => Store.GetInt("Recommend_Num", 2); set => Store.SetInt("Recommend_Num", Math.Max(value, 0)); }

    public int Sort { get => Store.GetInt("Recommend_Sort", 1); set => Store.SetInt("Recommend_Sort", value); }

    /// <summary>Today's picks, as positions in the list joined by commas.</summary>
    public string TodayIndex { get => Store.GetString("Recommend_Today"); set => Store.SetString("Recommend_Today", value); }

    /// <summary>The next position to look at.</summary>
    public int LastIndex { get => Store.GetInt("Recommend_Index"); set => Store.SetInt("Recommend_Index", value); }

    /// <summary>The launch reply's time tag that the stored list belongs to.</summary>
    public string Token { get => Store.GetString("Recommend_Token"); set => Store.SetString("Recommend_Token", value); }

    public string SaveFilePath => ConfigModel.Instance.UserDataPath + "recommend.list";

    public byte[]? RecommendListByte
    {
        get
        {
            try
            {
                return File.Exists(SaveFilePath) ? File.ReadAllBytes(SaveFilePath) : null;
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                Log.Exception(error);
                return null;
            }
        }

        set
        {
            try
            {
                if (value is not null)
                    AtomicFile.Write(SaveFilePath, value, durable: false);
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                Log.Exception(error);
            }
        }
    }

    private static KeyValueStore Store => Device.Store;
}
