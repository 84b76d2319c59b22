namespace Vitrail.Engine.Loop;

/// <summary>The main loop's random source.</summary>
public static class Chance
{
#pragma warning disable RS0030 // The loop's own source of chance, which a test replaces by a seeded one.
    private static Random _source = new();
#pragma warning restore RS0030

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => _source.NextSingle();

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max > min ? _source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A source of its own for a worker, as repeatable as this one.</summary>
    public static Random Fork() => new(_source.Next());

    internal static void Use(Random source) => _source = source;
}
