namespace Vitrail.Game.Core.State;

/// <summary>
/// A source of settings that can say what kind of value it holds at a key where the text of a read cannot: a settings file reads a
/// JSON list with nothing in it as "" and true as "True", so that a refusal would otherwise misname what was given.
/// </summary>
public interface IDescribedSettings
{
    /// <summary>The value at the key in words, such as "an empty list" or "true"; null for a plain value or for none.</summary>
    string? Describe(string key);
}
