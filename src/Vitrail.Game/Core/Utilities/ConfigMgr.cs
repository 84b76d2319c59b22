/*
 * Reads a packaged JSON file on the first lookup and answers integer lookups by key from the
 * dictionary it then keeps.
 */
namespace Vitrail.Game.Core.Utilities;

/// <summary>The configuration packaged with the game.</summary>
public sealed class ConfigMgr : Singleton<ConfigMgr>
{
    private const string Resource = "Config/config.json";

    private Dictionary<string, object?> Data => field ??= Load();

    /// <summary>0 for a key that is not there.</summary>
    public int GetData(string key) => Data.TryGetValue(key, out var value) ? UtilEngine.ToInt(value) : 0;

    private static Dictionary<string, object?> Load()
    {
        Log.Info("ConfigMgr Load");
        if (Assets.TryReadText(Resource) is not { } text)
        {
            // The empty dictionary is kept too, so a missing file is not looked for again and each
            // key reads as 0.
            return [];
        }

        Log.Info($"config {text.TrimEnd()}");
        return PlainJson.JsonDecode(text) as Dictionary<string, object?> ?? [];
    }
}
