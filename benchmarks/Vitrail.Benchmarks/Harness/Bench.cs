namespace Vitrail.Benchmarks.Harness;

/// <summary>What one benchmark works with, and where it leaves its figures.</summary>
internal sealed class Bench(int? count) : IDisposable
{
    /// <summary>Turns off the cache in which the driver keeps its compiled shaders from one run to the next.</summary>
    private const string ShaderCacheSwitch = "MESA_SHADER_CACHE_DISABLE";

    private readonly Lazy<VirtualDisplay> _display = new(() => new VirtualDisplay());

    public List<Figure> Figures { get; } = [];

    /// <summary>How often to repeat something: what --count says, or else the benchmark's own choice.</summary>
    public int Count(int usually) => count ?? usually;

    /// <summary>
    /// A new player on a fresh machine, who plays in a real window on the real clock, with a server that has packed nothing yet and
    /// a graphics driver that keeps no compiled shaders from earlier runs.
    /// </summary>
    public Player NewPlayer() => new()
    {
        RealDisplay = _display.Value.Name,
        SharesPictures = false,
        EnvironmentVariables = { [ShaderCacheSwitch] = "true" },
    };

    /// <summary>Plays once, and keeps the figures that the script adds to its list.</summary>
    public async Task Play(Player player, Func<GameDriver, List<Figure>, Task> script)
    {
        List<Figure> measured = [];
        await player.Play(game => script(game, measured));
        Figures.AddRange(measured);
    }

    public void Dispose()
    {
        if (_display.IsValueCreated)
            _display.Value.Dispose();
    }
}
