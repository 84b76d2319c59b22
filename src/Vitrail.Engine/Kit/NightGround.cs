namespace Vitrail.Engine.Kit;

/// <summary>The night ground, with a glow and faint rays behind whatever stands a little above its middle.</summary>
public sealed class NightGround : Box
{
    private const int Rays = 32;
    private const float Side = 1000;

    private static readonly Art Burst = new Art(Side, Side)
        .Fill(Art.Circle(Side / 2, Side / 2, Side / 2), Gradient.Radial(
            Anchor.Centre, 0.5f, (0, Colour.Hex(0x6A56C8)), (0.62f, Theme.Primary.WithAlpha(0))))
        .Fill(
            string.Concat(Enumerable.Range(0, Rays).Select(ray =>
                Art.Polar(Side / 2, Side / 2, [(0, 0), (Side / 2, (ray - 0.25f) * 360 / Rays), (Side / 2, (ray + 0.25f) * 360 / Rays)]))),
            Gradient.Radial(Anchor.Centre, 0.5f, (0.45f, Colour.White.WithAlpha(0.04f)), (1, Colour.White.WithAlpha(0))));

    /// <param name="glowAt">How far up the glow's centre lies, as a fraction of the height.</param>
    public NightGround(float radius = 0, float glowAt = 0.6f, float reach = 1700)
        : base(Theme.Night, radius) =>
        this.With(new Node { new Image(Burst).Sized(reach).CentredAt(new Vector2(0.5f, glowAt)) }.Fill().Clipped(radius)).Fill().Floating();
}
