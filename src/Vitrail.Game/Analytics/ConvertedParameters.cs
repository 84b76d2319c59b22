/*
 * Converts an event's parameters once, in the constructor, so that each service can be handed its
 * own form. The three dictionaries keep the given order, but a value of an unsupported type
 * appears only in Firebase, as an error text.
 */
namespace Vitrail.Game.Analytics;

/// <summary>One event's parameters in the three forms that the outside services accept.</summary>
internal sealed class ConvertedParameters
{
    private const int MaxFirebaseLength = 90;

    public ConvertedParameters(EventParameters parameters)
    {
        foreach (var (key, given) in parameters)
        {
            // Null becomes an empty text here, so it takes the string case below and reaches all
            // three forms.
            var value = given ?? "";
            object? forFirebase = value switch
            {
                string text => Shorten(key, text),
                int number => (long)number,
                float number => (double)number,
                long or double => value,
                bool truth => truth.ToString(),
                _ => null,
            };
            // An enumeration value, for example, matches no case and is sent as "FormatError".
            Firebase[key] = forFirebase ?? "FormatError";
            if (forFirebase is null)
            {
                DebugLogger.LogError(value, "TrackerFormat");
                continue;
            }

            Texts[key] = PlainJson.TextOf(value);
            Objects[key] = value;
        }
    }

    public OrderedDictionary<string, object> Firebase { get; } = [];

    public OrderedDictionary<string, string> Texts { get; } = [];

    public OrderedDictionary<string, object> Objects { get; } = [];

    private static string Shorten(string key, string text)
    {
        if (text.Length <= MaxFirebaseLength)
            return text;

        DebugLogger.LogWarning($"String parameter '{key}' truncated from {text.Length} to {MaxFirebaseLength} chars", EventTrackSystem.Tag);
        // A text of 100 characters keeps its first 90; Texts and Objects still get it whole.
        return text[..MaxFirebaseLength];
    }
}
