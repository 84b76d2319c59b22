namespace Vitrail.Game.Tests.Whole;

/// <summary>
/// The game's folders are layers: `Core` leans on nothing else of the game, the interface's floor (`UI`) on `Core` alone, the features
/// on both floors and on each other, and `Composition`, which puts them together, on everything.
/// </summary>
public class LayerTests
{
    private const string Game = "Vitrail.Game.";

    /// <summary>
    /// Uses of the floors that are still to be moved to where they belong. The list only shrinks: a new use fails, and so does one
    /// that has gone without its line going too.
    /// </summary>
    private static readonly string[] StillToMove =
    [
    ];

    [Fact]
    public void NoFloorLeansOnWhatStandsOnIt()
    {
        var breaches = Breaches();
        var added = breaches.Except(StillToMove).ToList();
        var gone = StillToMove.Except(breaches).ToList();
        Assert.True(added.Count == 0, "A floor leans on what stands on it; move the type to its feature, or let the floor declare an "
            + "event or interface that the feature fills in:\n" + string.Join("\n", added));
        Assert.True(gone.Count == 0, "No longer used; take these lines out of the list:\n" + string.Join("\n", gone));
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
