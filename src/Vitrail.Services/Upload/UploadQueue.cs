namespace Vitrail.Services.Upload;

/// <summary>The events that the collector has not taken yet, each one line of JSON. The file follows from off the main loop.</summary>
internal sealed class UploadQueue(string path) : IDisposable
{
    /// <summary>Days of play. Beyond it the oldest events go, a tenth at a time so that the file is seldom rewritten.</summary>
    private const int Capacity = 5000;
    private const int DroppedAtOnce = Capacity / 10;

    private readonly SerialWorker _disk = new();
    private readonly List<string> _events = [];
    private Task? _load;
    private bool _isLoaded;
    private bool _isFileStale;

    public int Count => _events.Count;

    /// <summary>Puts what earlier runs left behind at the front, once.</summary>
    public Task Load() => _load ??= ReadFile();

    public void Add(string line)
    {
        // The file is read before this is appended to it, or the event would be queued twice.
        Load();
        _events.Add(line);
        _disk.Run(() => Append(line)).Forget();
        if (_events.Count > Capacity)
        {
            Remove(Peek(_events.Count - Capacity + DroppedAtOnce));
            Save();
        }
    }

    public List<string> Peek(int count) => _events[..Math.Min(count, _events.Count)];

    /// <summary>Removes those of the events that are still queued. The file keeps them until <see cref="Save"/>.</summary>
    public void Remove(List<string> events)
    {
        _events.RemoveAll(new HashSet<string>(events, ReferenceEqualityComparer.Instance).Contains);
        _isFileStale = true;
    }

    public void Save()
    {
        if (!_isFileStale || !_isLoaded)
            return;

        _isFileStale = false;
        var events = _events.ToArray();
        _disk.Run(() => AtomicFile.WriteText(path, string.Concat(events.Select(line => line + '\n')), durable: false)).Forget();
    }

    public void Dispose()
    {
        Save();
        _disk.Finish();
    }

    private async Task ReadFile()
    {
        List<string> earlier = [];
        await _disk.Run(() =>
        {
            var text = File.Exists(path) ? File.ReadAllText(path) : "";
            earlier.AddRange(text.Split('\n').Where(line => ServiceJson.ParseObject(line) is not null));

            // A killed run may have left half a line, which must not swallow the next one.
            if (text is [.., not '\n'])
                Append("");
        });
        _events.InsertRange(0, earlier);
        _isLoaded = true;
    }

    private void Append(string line)
    {
        new FileInfo(path).Directory?.Create();
        File.AppendAllText(path, line + '\n');
    }
}
