using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Vitrail.Game.Tests.Whole;

public class TypeUseTests
{
    private static readonly Assembly[] Program =
    [
        typeof(Node).Assembly, typeof(Outside).Assembly, typeof(GameEntry).Assembly,
        typeof(Vitrail.Pictures.Picture).Assembly, typeof(Vitrail.Server.ContentServer).Assembly, typeof(Vitrail.Desktop.GameHost).Assembly,
    ];

    /// <summary>The ad keys are kept plain in the settings, so only its own tests decode with it.</summary>
    private static readonly Type[] Kept = [typeof(Base64Custom)];

    [Fact]
    public void EveryTypeOfTheProgramIsUsedByAnother()
    {
        var sources = Sources();
        var unused = TypeReferences.UsersOf(Program)
            .Where(entry => entry.Value.Count == 0 && !IsReached(entry.Key) && !IsNamedElsewhere(entry.Key, sources))
            .Select(entry => entry.Key)
            .Except(Kept)
            .Select(type => type.FullName)
            .Order()
            .ToList();
        Assert.True(unused.Count == 0, "Used by nothing else:\n" + string.Join("\n", unused));
    }

    /// <summary>Types that the runtime, or the game's layout loader, finds without naming them.</summary>
    private static bool IsReached(Type type) =>
        type.Name.StartsWith('<') || type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Assembly.EntryPoint?.DeclaringType == type
        || type.GetMethods(BindingFlags.Public | BindingFlags.Static).Any(method => method.IsDefined(typeof(LayoutAttribute)))
        || type.GetMethods(BindingFlags.NonPublic | BindingFlags.Static)
            .Any(method => method.IsDefined(typeof(ModuleInitializerAttribute)));

    /// <summary>
    /// Constants are copied into the code that reads them, and the build's own tools are no part of the program, so for these the
    /// sources are asked: another file reads a member of the type.
    /// </summary>
    private static bool IsNamedElsewhere(Type type, IReadOnlyList<(string Path, string Text)> sources)
    {
        var member = new Regex($@"\b{Regex.Escape(type.Name)}\.\w");
        return sources.Any(source => Path.GetFileNameWithoutExtension(source.Path) != type.Name && member.IsMatch(source.Text));
    }

    private static List<(string Path, string Text)> Sources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(root.FullName, "src", "Vitrail.Game")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The sources are not above the tests.");
        return [.. new[] { "src", "tools" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root.FullName, folder), "*.cs", SearchOption.AllDirectories))
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(path => (path, File.ReadAllText(path)))];
    }
}
