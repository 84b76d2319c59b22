/*
 * Keeps the values in memory, loaded once by the constructor, and writes the whole set back
 * through KeyValueFormat and AtomicFile. A change marks the store dirty and starts a one-shot
 * timer, whose callback is Flush. Two locks divide the work: _valuesLock guards the dictionary and
 * the dirty flag, while _fileLock lets one save run at a time. Flush takes _fileLock first and
 * _valuesLock inside it, an order that new code has to keep to avoid a deadlock.
 */
using System.Text.Json;

namespace Vitrail.Engine.Storage;

/// <summary>
/// Maps a key to one integer, float or text, and saves itself shortly after a change. Reading a key as another type than
/// it holds gives the default.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    private static readonly TimeSpan SaveDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(10);

    private readonly string _path;
    private readonly Dictionary<string, object> _values;
    private readonly ITimer _saveTimer;
    private readonly Lock _valuesLock = new();
    private readonly Lock _fileLock = new();
    private bool _isDirty;

    public KeyValueStore(string path, TimeProvider time)
    {
        _path = path;
        _values = Load(path);
        _saveTimer = time.CreateTimer(_ => Flush(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// Unboxing asks for the exact type, so a key that holds the float 2 gives defaultValue here,
    /// not 2.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key) as int? ?? defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => Get(key) as float? ?? defaultValue;

    public string GetString(string key, string defaultValue = "") => Get(key) as string ?? defaultValue;

    public bool HasKey(string key) => Get(key) is not null;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        lock (_valuesLock)
        {
            if (_values.Remove(key))
            {
                SaveAfter(SaveDelay);
            }
        }
    }

    public void DeleteAll()
    {
        lock (_valuesLock)
        {
            _values.Clear();
            SaveAfter(SaveDelay);
        }
    }

    /// <summary>Saves unsaved changes now. A failure is logged, and the store tries again later.</summary>
    public void Flush()
    {
        lock (_fileLock)
        {
            KeyValuePair<string, object>[] snapshot;
            lock (_valuesLock)
            {
                if (!_isDirty)
                {
                    return;
                }

                // Cleared before the write, so that a change made while the disk is busy marks the
                // store dirty again and gets its own save. The copy lets setters go on without
                // waiting for the file.
                _isDirty = false;
                snapshot = [.. _values];
            }

            try
            {
                AtomicFile.Write(_path, KeyValueFormat.Encode(snapshot));
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                Log.Error($"The key-value store could not be saved: {error.Message}");
                lock (_valuesLock)
                {
                    // Does nothing if a change during the failed write has already started the
                    // one-second timer; that save then carries everything.
                    SaveAfter(RetryDelay);
                }
            }
        }
    }

    public void Dispose()
    {
        Flush();
        _saveTimer.Dispose();
    }

    private object? Get(string key)
    {
        lock (_valuesLock)
        {
            return _values.GetValueOrDefault(key);
        }
    }

    private void Set(string key, object value)
    {
        lock (_valuesLock)
        {
            // Equal values cause no save. The type counts too: the int 1 does not equal the float
            // 1, so the entry is replaced.
            if (!value.Equals(_values.GetValueOrDefault(key)))
            {
                _values[key] = value;
                SaveAfter(SaveDelay);
            }
        }
    }

    // The first change starts the timer and later ones leave it alone, so steady changes cannot put the save off for ever.
    private void SaveAfter(TimeSpan delay)
    {
        // Callers hold _valuesLock, since the flag and the timer must change together.
        if (!_isDirty)
        {
            _isDirty = true;
            _saveTimer.Change(delay, Timeout.InfiniteTimeSpan);
        }
    }

    private static Dictionary<string, object> Load(string path)
    {
        try
        {
            return File.Exists(path) ? KeyValueFormat.Decode(File.ReadAllBytes(path)) : [];
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            // The rename happens while this message is built, so dropping the log line would leave
            // the damaged file to be overwritten by the next save.
            Log.Warning($"The key-value store is damaged and was moved to {AtomicFile.MoveAside(path)}: {error.Message}");
            return [];
        }
    }
}
