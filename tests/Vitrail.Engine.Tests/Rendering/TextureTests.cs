/*
 * Checks textures and render targets by reading their pixels back from the graphics device:
 * uploads, copies, blending, reduction to small sizes, and late reading. The remaining tests
 * follow lifetimes, such as temporary targets that return to a pool and Skia parts left by
 * textures that nobody disposed. Those depend on the order of calls: a target is released before
 * it can be handed out again, and orphaned parts are counted after the finalisers have run but
 * before they are released.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vitrail.Engine.Tests.Rendering;

public sealed class TextureTests : GraphicsTest
{
    [Fact]
    public void ALargeTextureReadsBackAsItWasUploaded()
    {
        var pixels = new Pixels(701, 333);
        for (var i = 0; i < pixels.Span.Length; i++)
        {
            // The index itself is the colour. With 701 × 333 = 233,433 pixels it fits in 24 bits,
            // so no two are alike and a shifted or swapped row shows.
            pixels.Span[i] = new Rgba((byte)(i >> 16), (byte)(i >> 8), (byte)i);
        }

        using var texture = new Texture(pixels);

        Assert.Equal(pixels.Bytes, texture.ReadPixels().Bytes);
    }

    [Fact]
    public void CopiesAreUprightAndOpaqueFormatsLieOnWhite()
    {
        var pixels = new Pixels(2, 2) { [0, 0] = Red, [1, 1] = Blue };
        using var source = new Texture(pixels) { Filter = TextureFilter.Point };
        using var inverter = new Material(Shader.Invert);
        using var clear = new RenderTarget(4, 4);
        using var opaque = new RenderTarget(4, 4, TextureFormat.RGB565);

        clear.Blit(source, inverter);
        opaque.Blit(source);

        // Inverting turns red to cyan and blue to yellow, but a transparent pixel stays
        // transparent.
        Assert.Equal([new Rgba(0, 255, 255), new Rgba(255, 255, 0), Rgba.Transparent], Corners(clear));
        // The lower right corner was transparent in the source, and a format without alpha shows
        // it as white.
        Assert.Equal([Red, Blue, Rgba.White], Corners(opaque));

        // Each source pixel covers 2 by 2 of the target, so these are its lower left, upper right
        // and lower right pixels.
        static Rgba[] Corners(Texture texture) => [texture.ReadPixels()[0, 0], texture.ReadPixels()[3, 3], texture.ReadPixels()[3, 0]];
    }

    [Fact]
    public void DrawingBlendsIntoExactlyTheGivenPixels()
    {
        using var stamp = new Texture(Pixels.Filled(3, 2, new Rgba(0, 0, 0, 128)));
        using var target = new RenderTarget(8, 8, TextureFormat.RGB24);

        target.Draw(stamp, new Vector2(4, 1), stamp.Size);

        var result = target.ReadPixels();
        // Black at alpha 128 leaves 255 − 128 = 127 of the white, on 3 × 2 = 6 pixels. The next
        // check places them from (4, 1) to (6, 2).
        Assert.Equal(6, result.Span.Count(new Rgba(127, 127, 127)));
        Assert.Equal(result[4, 1], result[6, 2]);
        Assert.NotEqual(Rgba.White, result[4, 1]);
    }

    [Theory]
    [InlineData(8, 8, 239, 16)]
    [InlineData(12, 5, 255, 0)]
    [InlineData(5, 1, 255, 0)]
    public void ATextureDrawnSmallIsTheAverageOfAllItsPixels(int width, int height, byte red, byte blue)
    {
        // Red, but for a blue square of four in the middle of the even one, which a sample of the full image would hit.
        var pixels = Pixels.Filled(width, height, Red);
        if (width == 8)
        {
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(3, 3), (3, 4), (4, 3), (4, 4)])
                pixels[x, y] = Blue;
        }
        using var source = new Texture(pixels) { Filter = TextureFilter.Mipmapped };
        using var target = new RenderTarget(1, 1);

        target.Draw(source, Vector2.Zero, Vector2.One);
        var shown = target.ReadPixels()[0, 0];
        // The new pixels must reach the reduced copies too, or the second draw would still show
        // red.
        source.Upload(Pixels.Filled(width, height, Blue));
        target.Draw(source, Vector2.Zero, Vector2.One);

        Assert.InRange(shown.R, red - 1, red + 1);
        Assert.InRange(shown.B, blue - 1, blue + 1);
        Assert.Equal((0, 255), (shown.G, shown.A));
        Assert.Equal(Blue, target.ReadPixels()[0, 0]);
    }

    [Fact]
    public void MakingTheReducedCopiesOfOneTextureOfADrawLeavesTheOthersInPlace()
    {
        var half = new Shader("half and half", """
            uniform sampler2D _MainTex;
            uniform sampler2D _Other;
            in vec2 uv;

            vec4 shade() { return texture(_MainTex, uv) * 0.5 + texture(_Other, uv) * 0.5; }
            """);
        using var red = new Texture(Pixels.Filled(4, 4, Red)) { Filter = TextureFilter.Mipmapped };
        using var blue = new Texture(Pixels.Filled(4, 4, Blue)) { Filter = TextureFilter.Mipmapped };
        using var material = new Material(half);
        material.SetTexture("_Other", blue);
        using var target = new RenderTarget(1, 1);

        // Neither texture has been drawn before, so their reduced copies are due in this draw. Had
        // one taken the other's place, a channel would be 255 and the other 0 instead of about
        // 127.
        target.Draw(red, Vector2.Zero, Vector2.One, material);

        var shown = target.ReadPixels()[0, 0];
        Assert.InRange(shown.R, 126, 129);
        Assert.InRange(shown.B, 126, 129);
    }

    [Fact]
    public void ATemporaryTargetComesBackOnceAndCleanAndALargeOneIsFreed()
    {
        using var red = new Texture(Pixels.Filled(1, 1, Red));
        var first = RenderTarget.GetTemporary(8, 8);
        first.Blit(red);
        RenderTarget.ReleaseTemporary(first);
        // The second release must have no effect; otherwise the pool would hold the target twice
        // and hand it to two owners.
        RenderTarget.ReleaseTemporary(first);

        // A target of another size does not match, and asking for one leaves the first in the
        // pool.
        Assert.NotSame(first, RenderTarget.GetTemporary(8, 9));
        Assert.Same(first, RenderTarget.GetTemporary(8, 8));
        Assert.NotSame(first, RenderTarget.GetTemporary(8, 8));
        Assert.Equal(Rgba.Transparent, first.ReadPixels()[4, 4]);

        var picture = RenderTarget.GetTemporary(2048, 2048);
        RenderTarget.ReleaseTemporary(picture);
        // A target this large is freed on release instead of being kept.
        Assert.False(picture.IsAlive);
    }

    [Fact]
    public void ATemporaryTargetLeftIdleForLongIsFreedAndOneTakenAgainIsKept()
    {
        var (idle, taken) = (RenderTarget.GetTemporary(8, 8), RenderTarget.GetTemporary(8, 8));
        RenderTarget.ReleaseTemporary(idle);
        var pool = Gpu.Current.TemporaryTargets;
        var now = Stopwatch.GetTimestamp();

        pool.DropIdle(now);
        Assert.True(idle.IsAlive);
        // The pool takes the time as an argument, so eleven seconds pass without waiting.
        // Frequency is the number of ticks in a second.
        pool.DropIdle(now + Stopwatch.Frequency * 11);
        Assert.False(idle.IsAlive);

        RenderTarget.ReleaseTemporary(taken);
        Assert.Same(taken, RenderTarget.GetTemporary(8, 8));
        // Taking the target again must end its idle time, so even a minute later it is not freed
        // under its user.
        pool.DropIdle(now + Stopwatch.Frequency * 60);
        Assert.True(taken.IsAlive);
        taken.Dispose();
    }

    [Fact]
    public async Task AReadingLaterArrivesInALaterFrameAsTheDrawingWasAndFreeingTheDeletedDisturbsNoDrawing()
    {
        using var stamp = new Texture(Pixels.Filled(3, 2, Blue));
        using var target = new RenderTarget(8, 8, TextureFormat.RGB24);
        target.Draw(stamp, new Vector2(4, 1), stamp.Size);
        var drawn = target.ReadPixels();

        Task<Pixels> later = null!;
        // Start runs the routine up to its first wait before it returns, so the task is set when
        // the loop below first reads it.
        _ = Start(() => later = target.ReadPixelsLater());
        // The limit of 100 frames turns a reading that does not arrive into a failed test instead
        // of an endless one.
        for (var frame = 0; frame < 100 && !later.IsCompleted; frame++)
        {
            Step();
        }

        Assert.True(later.IsCompletedSuccessfully);
        Assert.Equal(drawn.Bytes, (await later).Bytes);

        new Texture(64, 64).Dispose();
        Texture.FreeDeleted();
        target.Draw(stamp, Vector2.Zero, stamp.Size);
        Assert.Equal(Blue, target.ReadPixels()[0, 0]);
        // Skips four rows of 8 pixels at 4 bytes, 128 bytes in all. The new stamp covers rows 0
        // and 1, so everything from row 4 up must be as before.
        Assert.Equal(drawn.Bytes.AsSpan(8 * 4 * 4), target.ReadPixels().Bytes.AsSpan(8 * 4 * 4));
    }

    [Fact]
    public void WhatDroppedTexturesHeldOfSkiaIsReleasedOnTheLoopAndNotByTheFinaliser()
    {
        var kept = Gpu.Current.KeptParts;
        DrawWithoutDisposing();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // One part belongs to the texture's shader and one to the target's canvas. Both outlive
        // the finalisers until the loop's thread releases them.
        Assert.Equal(kept + 2, Gpu.Current.KeptParts);
        Gpu.Current.ReleaseOrphans();
        Assert.Equal(kept, Gpu.Current.KeptParts);
    }

    /// <summary>
    /// Inlined, the method could leave its objects reachable from the test's own frame, and the
    /// collection would not find them.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DrawWithoutDisposing()
    {
        new Texture(Pixels.Filled(4, 4, Red)).GetSkiaShader(TextureFilter.Bilinear);
        new RenderTarget(8, 8).SkiaCanvas.Clear();
    }
}
