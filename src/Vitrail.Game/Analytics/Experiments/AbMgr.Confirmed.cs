/*
 * Keeps the confirmed experiment values in a JSON file between runs. The dictionary is loaded at
 * its first use and then lives in memory, where Confirm and Recall change it and call
 * SaveDictConfirm to rewrite the whole file. A missing or unreadable file gives an empty
 * dictionary, so lookups go on without remembered answers.
 */
using System.Text.Json;

namespace Vitrail.Game.Analytics.Experiments;

// The file of the experiment values that the player has been given.
public sealed partial class AbMgr
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string SavePath => Path.Combine(Device.Folders.Root, "ABConfirm.json");

    private Dictionary<string, object?> AbDicConfirm => field ??= LoadDictConfirm();

    /// <summary>
    /// Hands out the live dictionary behind a read-only type, so a holder sees later changes.
    /// </summary>
    public IReadOnlyDictionary<string, object?> GetDictConfirm() => AbDicConfirm;

    private static Dictionary<string, object?> LoadDictConfirm()
    {
        if (!File.Exists(SavePath))
        {
            Log.Warning("No save file found.");
            return [];
        }

        try
        {
            var text = File.ReadAllText(SavePath);
            // Text that decodes to something other than an object, such as an array, is thrown
            // here so that the catch below logs it and starts empty.
            return PlainJson.JsonDecode(text) switch
            {
                Dictionary<string, object?> confirmed => confirmed,
                _ when text.Trim() == "null" => [],
                _ => throw new JsonException("The file holds no JSON object."),
            };
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            Log.Error($"Load failed: {error.Message}");
            return [];
        }
    }

    private void SaveDictConfirm()
    {
        try
        {
            // A failed write is only logged; the value stays in memory and goes out with the next
            // save.
            AtomicFile.WriteText(SavePath, JsonSerializer.Serialize(AbDicConfirm, Indented), durable: false);
            Log.Info($"Data saved to: {SavePath}");
        }
        catch (Exception error) when (error is ArgumentException || AtomicFile.IsFileError(error))
        {
            Log.Error($"Save failed: {error.Message}");
        }
    }
}
