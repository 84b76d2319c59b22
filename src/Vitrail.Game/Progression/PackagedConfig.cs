namespace Vitrail.Game.Progression;

/// <summary>Reads the authored JSON configurations among the assets.</summary>
public static class PackagedConfig
{
    /// <summary>None when the resource is missing or damaged.</summary>
    public static T? Load<T>(string resource) where T : class
    {
        if (Assets.TryReadBytes(resource + ".json") is not { } bytes)
            return null;

        var (config, error) = UtilSerialize.DeserializeUtf8<T>(bytes);
        if (error.Length > 0)
            Log.Error($"{resource} cannot be read: {error}");
        return config;
    }
}
