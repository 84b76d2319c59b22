namespace Vitrail.Benchmarks.Harness;

/// <summary>What one benchmark works with, and where it leaves its figures.</summary>
internal sealed class Bench(int? count) : IDisposable
{
    /// <summary>Where the graphics driver keeps the shaders that it has compiled, from one run to the next.</summary>
    private const string ShaderCacheFolder = "MESA_SHADER_CACHE_DIR";

    private readonly Lazy<VirtualDisplay> _display = new(() => new VirtualDisplay());

    public List<Figure> Figures { get; } = [];

    /// <summary>How often to repeat something: what --count says, or else the benchmark's own choice.</summary>
    public int Count(int usually) => count ?? usually;

    /// <summary>
    /// A new player on a fresh machine, who plays in a real window on the real clock, with a server that has packed nothing yet and
    /// a graphics driver that has compiled no shaders yet: the first start compiles them all, and later starts find them, as a
    /// player's do.
    /// </summary>
    public Player NewPlayer()
    {
        var player = new Player { RealDisplay = _display.Value.Name, SharesPictures = false };
        player.EnvironmentVariables[ShaderCacheFolder] = Path.Combine(player.Folders.Root, "ShaderCache");
        return player;
    }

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
