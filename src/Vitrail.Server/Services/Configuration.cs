using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vitrail.Server.Services;

/// <summary>
/// The values that steer the game: the built-in config.json, then the one in the data folder, then the options' overrides. They are
/// read for every request, so a change needs no restart.
/// </summary>
internal sealed class Configuration(ContentServerOptions options)
{
    private const string FileName = "config.json";
    private const string LaunchSection = "launch";

    public static JsonObject BuiltInLaunch() => BuiltIn(LaunchSection);

    public JsonObject Launch() => Overlay(Section(LaunchSection), options.LaunchOverrides);

    public JsonObject Remote() => Overlay(Section("remote"), options.RemoteConfigOverrides);

    public JsonObject? Experiment(string name) => Section("experiments")[name]?.DeepClone() as JsonObject;

    private static JsonObject BuiltIn(string section) => SectionOf(Resources.ReadText(FileName), section);

    private static JsonObject SectionOf(string json, string section) =>
        (JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject)?[section]?.DeepClone()
            as JsonObject ?? [];

    private static JsonObject Overlay(JsonObject values, JsonObject overrides)
    {
        foreach (var (key, value) in overrides)
        {
            if (value is null)
            {
                values.Remove(key);
            }
            else
            {
                values[key] = value.DeepClone();
            }
        }

        return values;
    }

    private JsonObject Section(string section) => Overlay(BuiltIn(section), Local(section));

    // A slip in a file edited by hand must not keep the game from starting.
    private JsonObject Local(string section)
    {
        var path = Path.Combine(options.DataFolder, FileName);
        try
        {
            return File.Exists(path) ? SectionOf(File.ReadAllText(path), section) : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            options.LogError?.Invoke($"{path} is ignored: {error.Message}");
            return [];
        }
    }
}
