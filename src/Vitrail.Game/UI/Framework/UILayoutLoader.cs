using System.Collections.Frozen;
using System.Reflection;

namespace Vitrail.Game.UI.Framework;

/// <summary>Finds layouts by name. A layout adapts to both shapes of screen unless it has a tablet form of its own.</summary>
public static class UILayoutLoader
{
    public const string TabletSuffix = "_Pad";

    private const string Folder = "UI/";

    private static readonly FrozenDictionary<string, Func<Node>> Layouts = (
        from type in typeof(UILayoutLoader).Assembly.GetTypes()
        where type is { IsAbstract: true, IsSealed: true } && type.Name.EndsWith("Layout", StringComparison.Ordinal)
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
        from layout in method.GetCustomAttributes<LayoutAttribute>()
        select KeyValuePair.Create(Folder + layout.Name, method.CreateDelegate<Func<Node>>())).ToFrozenDictionary();

    /// <summary>Every layout by its resource path.</summary>
    public static IReadOnlyDictionary<string, Func<Node>> All => Layouts;

    public static bool Exists(string name) => Layouts.ContainsKey(Folder + name);

    /// <summary>A fresh tree of a layout that is known to exist, in its form for this screen.</summary>
    public static Node Build(string name) =>
        Load(name, AppModel.Instance.CurrentDisplayMode)?.Invoke() ?? throw new KeyNotFoundException($"There is no layout {name}.");

    /// <summary>The layout's builder, or none. The tablet form is tried first on a tablet.</summary>
    public static Func<Node>? Load(string name, DisplayMode mode) =>
        (mode == DisplayMode.Portrait ? Layouts.GetValueOrDefault(Folder + name + TabletSuffix) : null)
        ?? Layouts.GetValueOrDefault(Folder + name);
}
