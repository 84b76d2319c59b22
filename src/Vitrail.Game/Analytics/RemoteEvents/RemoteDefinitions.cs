using Vitrail.Game.Analytics.RemoteEvents.Conditions;

namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>Reads the lists of event definitions in the launch dictionary.</summary>
internal static class RemoteDefinitions
{
    /// <summary>
    /// A definition that cannot be understood is logged and left out whole: with one of its conditions missing, it would fire
    /// when it should not.
    /// </summary>
    public static List<T> Read<T>(List<object?> definitions, Func<object?, T> read)
    {
        List<T> items = [];
        foreach (var definition in definitions)
        {
            try
            {
                items.Add(read(definition));
            }
            catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
            {
                DebugLogger.LogError($"The event {PlainJson.JsonEncode(definition)} is skipped: {error.Message}", "RemoteEvent");
            }
        }
        return items;
    }

    public static List<object?> ConditionsOf(object? definition) =>
        UtilJson.ToDataList(definition, "conditions") is { } conditions
        && conditions.TrueForAll(item => item is Dictionary<string, object?>)
            ? conditions
            : throw new FormatException("Its \"conditions\" are not a list of objects.");

    public static TType TypeOf<TType>(object? condition) where TType : struct, Enum =>
        (TType)Enum.ToObject(typeof(TType), UtilJson.ToDataInt(condition, "action", 1));

    public static ConditionRule RuleOf(object? condition, RemoteEventId owner, Enum type, eRemoteBehavior behavior) => new(
        owner,
        type.ToString(),
        (eRemoteEventSign)UtilJson.ToDataInt(condition, "equal"),
        UtilJson.ToDataFloat(condition, "value", 1),
        behavior);

    public static FormatException Unknown(Enum type) => new($"No condition has the \"action\" {type:D}.");
}
