namespace Vitrail.Services.Remote;

/// <summary>Values that are set from afar. Fetched values are kept between runs, and take effect only when activated.</summary>
public interface IRemoteConfig
{
    /// <summary>The activated values, followed by the defaults that they do not replace.</summary>
    IReadOnlyDictionary<string, ConfigValue> AllValues { get; }

    FetchInfo Info { get; }

    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Puts the values fetched last into effect; false when there are none, or when they are in effect already.</summary>
    Task<bool> Activate();

    /// <summary>Ends when the attempt has ended; <see cref="Info"/> tells how.</summary>
    Task Fetch();
}
