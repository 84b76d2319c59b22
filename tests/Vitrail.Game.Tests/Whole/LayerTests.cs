namespace Vitrail.Game.Tests.Whole;

/// <summary>
/// The game's folders are layers: `Core` leans on nothing else of the game, the interface's floor (`UI`) on `Core` alone, the features
/// on both floors and on each other, and `Composition`, which puts them together, on everything.
/// </summary>
public class LayerTests
{
    private const string Game = "Vitrail.Game.";

    [Fact]
    public void NoFloorLeansOnWhatStandsOnIt()
    {
        var breaches = Breaches();
        Assert.True(breaches.Count == 0, "A floor leans on what stands on it; move the type to its feature, or let the floor declare an "
            + "event or interface that the feature fills in:\n" + string.Join("\n", breaches));
    }

    private static List<string> Breaches() => [.. TypeReferences.UsersOf([typeof(GameEntry).Assembly])
        .Where(entry => entry.Key.Namespace?.StartsWith(Game, StringComparison.Ordinal) == true)
        .SelectMany(entry => entry.Value.Select(user => (User: user, Used: entry.Key)))
        .Where(use => !MayLean(Layer(use.User), Layer(use.Used)))
        .Select(use => $"{Name(use.User)} -> {Name(use.Used)}")
        .Order()];

    /// <summary>The top folder of the game that holds the type, or nothing for the game's entry and generated types.</summary>
    private static string Layer(Type type) =>
        type.Namespace?.StartsWith(Game, StringComparison.Ordinal) == true ? type.Namespace[Game.Length..].Split('.')[0] : "";

    private static string Name(Type type) => type.FullName![Game.Length..];

    private static bool MayLean(string user, string used) => user switch
    {
        "Core" => used == "Core",
        "UI" => used is "Core" or "UI",
        _ => true,
    };
}
