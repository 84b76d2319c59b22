/*
 * Measures scrolling in a grid of 10,000 cells without starting the game. Run has ShowGrid build
 * the page over a small set of noise textures, flings it twice unrecorded, then records the real
 * flings. Afterwards it counts the cells that exist, which shows whether the grid reuses them.
 */
namespace Vitrail.Benchmarks;

/// <summary>The engine alone: a long grid of framed pictures with their badges, flung again and again.</summary>
internal sealed class GridFlingBenchmark : Benchmark
{
    private const int Cells = 10_000;
    private const int Textures = 24;
    private const int TextureSide = 512;

    public override async Task Run(Bench bench)
    {
        using var player = bench.NewPlayer();
        player.StartsGame = false;
        var flings = bench.Count(usually: 12);
        await bench.Play(player, async (game, figures) =>
        {
            var grid = ShowGrid();
            await Fling(game, times: 2);
            var run = await Recording.Of(game, () => Fling(game, flings));
            figures.Add(new("frame, median", run.DrawnMilliseconds.Median(), "ms", AtMost: 8));
            figures.Add(new("frame, 99th percentile", run.DrawnMilliseconds.Percentile(99), "ms"));
            figures.Add(new("allocation, median frame", run.AllocatedBytes.Median(), "bytes"));
            // Inactive cells count too, so cells that are kept but hidden cannot slip past the
            // target of 40.
            figures.Add(new($"cells alive of {Cells}", grid.FindAll<TextureImage>(includeInactive: true).Count(), "cells", AtMost: 40));
        });
    }

    private static StaggeredGrid ShowGrid()
    {
        Texture[] textures = [.. Enumerable.Range(0, Textures).Select(_ => NoiseTexture())];
        var grid = new StaggeredGrid { Spacing = Theme.Gutter, RowSpacing = Theme.Gutter, Padding = Theme.Margin }.Fill();
        Scene.Add(new Canvas { new Page { grid } });
        grid.AddTemplate("Cell", () => new PictureFrame
        {
            new Tag("New", Theme.Teal).At(Anchor.TopLeft, Theme.Gutter, -Theme.Gutter),
            IconDisc.Done().At(Anchor.BottomRight, -Theme.Gutter, Theme.Gutter),
        });
        // The callback makes a cell only when the grid asks for that index. Textures repeat after
        // 24, so cells 0, 24 and 48 share one.
        grid.Init(Cells, index =>
        {
            var cell = grid.NewCell("Cell");
            cell.Get<PictureFrame>().Picture.Texture = textures[index % Textures];
            return cell;
        });
        return grid;
    }

    private static Texture NoiseTexture()
    {
        var pixels = new Pixels(TextureSide, TextureSide);
        Chance.Fork().NextBytes(pixels.Bytes);
        return new Texture(pixels);
    }

    private static async Task Fling(GameDriver game, int times)
    {
        for (var fling = 0; fling < times; fling++)
        {
            await game.Fling(new Vector2(150, 200), new Vector2(0, 500));
            // The pause lets the grid run on before the next fling, and its frames are recorded as
            // well.
            await game.Seconds(0.7);
        }
    }
}
