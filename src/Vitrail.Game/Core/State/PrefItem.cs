/*
 * Keeps one preference file's values in memory and writes them out as whole snapshots. Getters and
 * setters work at once, even before LoadPref has finished; changes made by then are also recorded
 * and replayed on the file's content. Until that replay no save writes anything, so a nearly empty
 * record cannot overwrite the file. Only file work goes to a worker, and the fields have no lock.
 */
namespace Vitrail.Game.Core.State;

/// <summary>One preference file. Values are answered from memory; a change waits for the next save.</summary>
public sealed class PrefItem(string folder, string name)
{
    private readonly PrefFile _file = new(Path.Combine(folder, name + ".pref"));
    private PrefData _data = new();
    private Task? _load;
    private bool _dirty;
    /// <summary>
    /// Numbers the snapshots in the order they are encoded. If snapshot 5 is written while 4 still
    /// waits for its worker, PrefFile drops 4 on arrival.
    /// </summary>
    private long _revision;

    // What was changed before the file had been read, to be done again on what it holds. Null from then on.
    private List<Action>? _earlyChanges = [];

    private bool IsLoaded => _earlyChanges is null;

    /// <summary>Reads the file, once.</summary>
    public Task LoadPref() => _load ??= Load();

    public void SetBool(string key, bool value) => Set(static data => data.BoolDict, key, value);

    public bool GetBool(string key, bool defaultValue = false) => Get(_data.BoolDict, key, defaultValue);

    public void SetInt(string key, int value) => Set(static data => data.IntDict, key, value);

    public int GetInt(string key, int defaultValue = 0) => Get(_data.IntDict, key, defaultValue);

    public void SetLong(string key, long value) => Set(static data => data.LongDict, key, value);

    public long GetLong(string key, long defaultValue = 0) => Get(_data.LongDict, key, defaultValue);

    /// <summary>
    /// Null is stored as "", so HasKey then answers true and GetString gives "" rather than its
    /// default.
    /// </summary>
    public void SetString(string key, string? value) => Set(static data => data.StringDict, key, value ?? "");

    public string GetString(string key, string defaultValue = "") => Get(_data.StringDict, key, defaultValue);

    public bool HasKey(string key) => !string.IsNullOrEmpty(key) && _data.Contains(key);

    public void DeleteKey(string key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            // Recorded even if memory lacks the key, since the file still being read may hold it.
            _earlyChanges?.Add(() => DeleteKey(key));
            _dirty |= _data.Remove(key);
        }
    }

    /// <summary>Starts a background save, whether or not anything changed.</summary>
    public void Save() => SavePrefAsync().Forget();

    /// <summary>Saves in the background if anything changed.</summary>
    public Task CheckAndSave() => _dirty ? SavePrefAsync() : Task.CompletedTask;

    public void OnComEventPauseApp(ComEventPauseApp pause) => SavePrefImmediate();

    public async Task SavePrefAsync()
    {
        // Returns with _dirty untouched, so an early change is still picked up by a later
        // CheckAndSave.
        if (!IsLoaded)
        {
            return;
        }

        // Cleared before the await, so that a change made during the write marks the data dirty
        // again.
        _dirty = false;
        // Encoded here and not on the worker, which would otherwise walk dictionaries that setters
        // may be changing.
        var (bytes, revision) = (_data.Encode(), ++_revision);
        try
        {
            await Worker.Run(() => _file.Write(bytes, revision));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            _dirty = true;
            Log.Error($"{_file.DataFilePath} could not be saved: {error.Message}");
        }
    }

    /// <summary>Returns when the file is written. A background save under way finishes first, on its own thread.</summary>
    public void SavePrefImmediate()
    {
        if (!IsLoaded)
        {
            return;
        }

        try
        {
            _file.Write(_data.Encode(), ++_revision);
            _dirty = false;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Error($"PrefItem SaveImmediate fail: {error}");
        }

        Log.Info("SavePrefImmediate finished");
    }

    private static T Get<T>(Dictionary<string, T> map, string key, T defaultValue) =>
        string.IsNullOrEmpty(key) ? defaultValue : map.GetValueOrDefault(key, defaultValue);

    /// <summary>
    /// Takes a function rather than a dictionary because Load replaces _data: the replay must pick
    /// the map of the new record. An equal value leaves _dirty alone and so causes no periodic
    /// save.
    /// </summary>
    private void Set<T>(Func<PrefData, Dictionary<string, T>> mapOf, string key, T value) where T : IEquatable<T>
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        _earlyChanges?.Add(() => Set(mapOf, key, value));
        var map = mapOf(_data);
        if (!map.TryGetValue(key, out var stored) || !stored.Equals(value))
        {
            map[key] = value;
            _dirty = true;
        }
    }

    private async Task Load()
    {
        _data = await Worker.Run(_file.Read);
        (var earlyChanges, _earlyChanges) = (_earlyChanges, null);
        // The list is already detached from its field, so the replayed calls do not add to it
        // while it is being walked. They run in their first order, so the last change to a key
        // wins.
        earlyChanges?.ForEach(redo => redo());
    }
}
