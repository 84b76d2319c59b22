using System.Text.Json.Nodes;
using Microsoft.Extensions.Configuration;

namespace Vitrail.Services.Local;

/// <summary>
/// The base of every service that runs on this machine in place of an outside one. A service named N reads the settings section
/// "Services:N" and keeps its journal and its own files in the folder Services/N.
/// </summary>
public abstract class LocalService : IDisposable
{
    protected LocalService(string name)
    {
        Name = name;
        Settings = Device.Settings.GetSection($"Services:{name}");
        Folder = Path.Combine(Device.Folders.Services, name);
        Journal = new Journal(Path.Combine(Folder, "journal.jsonl"));
        Mode = ReadMode();
    }

    public string Name { get; }

    public string Folder { get; }

    /// <summary>Starts as the setting "Mode" says, and may be changed at any time.</summary>
    public ServiceMode Mode { get; set; }

    public Journal Journal { get; }

    protected IConfiguration Settings { get; }

    public virtual void Dispose() => Journal.Dispose();

    /// <summary>Notes a call in the journal. Leave secrets and personal data out of the details.</summary>
    protected void Record(string call, JsonObject? details = null) => Journal.Append(call, details ?? []);

    /// <summary>
    /// Waits until an answer is due: in a later frame, also while the game is paused, and not while the service stalls.
    /// Gives the mode to answer in.
    /// </summary>
    protected async Task<ServiceMode> AnswerDue()
    {
        await Wait.Unpaused.NextFrame();
        await Wait.Unpaused.Until(() => Mode != ServiceMode.Stall);
        return Mode;
    }

    /// <summary>Gives one of two answers when it is due, or fails with a <see cref="ServiceException"/>.</summary>
    protected async Task<T> Answer<T>(Func<T> working, T empty) => await AnswerDue() switch
    {
        ServiceMode.Fail => throw Failure(),
        ServiceMode.Empty => empty,
        _ => working(),
    };

    protected ServiceException Failure() => new($"The service {Name} is set to fail.");

    /// <summary>A short text, such as an identifier, that is made once and then stays the same for this installation.</summary>
    protected string KeptText(string fileName, Func<string> create)
    {
        var path = Path.Combine(Folder, fileName);
        var text = create();
        try
        {
            if (File.Exists(path) && File.ReadAllText(path) is { Length: > 0 } kept)
                return kept;
            AtomicFile.WriteText(path, text, durable: false);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"{path} cannot be kept: {error.Message}");
        }
        return text;
    }

    private ServiceMode ReadMode()
    {
        var setting = Settings[nameof(Mode)] ?? nameof(ServiceMode.Working);
        if (Enum.TryParse(setting, ignoreCase: true, out ServiceMode mode) && Enum.IsDefined(mode))
            return mode;

        Log.Warning($"The service {Name} has no mode \"{setting}\"");
        return ServiceMode.Working;
    }
}
