using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>Shows a texture, tinted by its colour. Without one, or with one that has been given up, it shows nothing.</summary>
public class TextureImage : Graphic, IMeshGraphic
{
    /// <summary>Drawn smaller than this share of its size, a texture is read from its reduced copies.</summary>
    private const float MipmapBelow = 0.55f;

    private const int StandInSide = 8;
    private const int StandInReducedBy = 4;

    /// <summary>Edges between pixels, as a picture that moves has them, which Skia smooths.</summary>
    private const float OffTheGrid = 0.5f;

    private static readonly SKPaint Paint = new() { IsAntialias = true };

    private static Texture? _opaqueStandIn;

    public TextureImage(Texture? texture = null, ImageFit fit = ImageFit.Stretch, float radius = 0) =>
        (Texture, Fit, Radius) = (texture, fit, radius);

    public Texture? Texture { get; set => SetVisual(ref field, value); }

    /// <summary>Draws the image in place of the plain copy, reading it as "_MainTex".</summary>
    public Material? Material { get; set => SetVisual(ref field, value); }

    public ImageFit Fit { get; set => SetVisual(ref field, value); }

    /// <summary>The point of the texture that stays in view when it has to be cut to cover the rectangle.</summary>
    public Vector2 CoverAnchor { get; set => SetVisual(ref field, value); } = Anchor.Centre;

    /// <summary>Rounds the corners, more cheaply than a clip.</summary>
    public float Radius { get; set => SetVisual(ref field, value); }

    public bool Grey { get; set => SetVisual(ref field, value); }

    /// <summary>The part of the texture that is shown, in fractions from its bottom left.</summary>
    public Rect UvRect { get; set => SetVisual(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>
    /// An opaque picture shown reduced with its edges between pixels, as a thumbnail that scrolls or a finished picture that fades in
    /// is, while it fades and at full strength: Skia draws it with a program of its own, which a page that will show one draws ahead.
    /// </summary>
    public static IEnumerable<DrawAhead> ReducedDrawsAhead()
    {
        var texture = _opaqueStandIn is { IsAlive: true } kept
            ? kept
            : _opaqueStandIn = new Texture(StandInSide, StandInSide, TextureFormat.RGB565) { Filter = TextureFilter.Mipmapped };
        return [.. new[] { DrawAhead.FadingAlpha, 1 }.Select(alpha =>
            DrawAhead.Of(new TextureImage(texture) { Alpha = alpha }.Sized(StandInSide / StandInReducedBy + OffTheGrid)))];
    }

    private Texture? Shown => Texture is { IsAlive: true } and not RenderTarget { IsIdle: true } ? Texture : null;

    bool IMeshGraphic.DrawMesh(in MeshPlacement placement)
    {
        if (Material is null)
            return false;
        if (Shown is not { } texture)
            return true;
        var (area, uv) = Arrange(texture, Rect);
        MeshPass.Draw(Gpu.Current.UnitQuad, Material, placement with
        {
            Transform = Matrix3x2.CreateScale(area.Size) * Matrix3x2.CreateTranslation(area.Min) * placement.Transform,
            MainTexture = texture,
            UvRect = new Vector4(uv.Min, uv.Width, uv.Height),
        });
        return true;
    }

    internal override void Draw(in DrawContext context)
    {
        if (Shown is not { } texture || context.Size.X <= 0 || context.Size.Y <= 0)
            return;

        // Drawn in the texture's own pixels, so that its one shader serves at every place and size.
        var (area, uv) = Arrange(texture, new Rect(Vector2.Zero, context.Size));
        var source = SKRect.Create(
            uv.X * texture.Width, (1 - uv.Top) * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        var scale = area.Size / new Vector2(source.Width, source.Height);
        var isReduced = texture.Filter == TextureFilter.Bilinear && scale.X * context.PixelScale < MipmapBelow;
        Paint.Shader = texture.GetSkiaShader(isReduced ? TextureFilter.Mipmapped : texture.Filter);
        Paint.Color = context.Paint(Colour);
        Paint.ColorFilter = Tints.For(Colour, Grey);
        context.Canvas.Translate(area.X - source.Left * scale.X, area.Y - source.Top * scale.Y);
        context.Canvas.Scale(scale.X, scale.Y);
        context.Canvas.DrawRoundRect(source, Radius / scale.X, Radius / scale.Y, Paint);
        Paint.Shader = null;
    }

    private (Rect Area, Rect Uv) Arrange(Texture texture, Rect room)
    {
        var natural = texture.Size * UvRect.Size;
        return Fit switch
        {
            ImageFit.Contain => (Within(room, CompAutoImageFit.Contain(room.Size, natural), Anchor.Centre), UvRect),
            ImageFit.Cover => (room, Within(UvRect, UvRect.Size * room.Size / CompAutoImageFit.Cover(room.Size, natural), CoverAnchor)),
            _ => (room, UvRect),
        };

        static Rect Within(Rect outer, Vector2 size, Vector2 anchor) => new(outer.Min + (outer.Size - size) * anchor, size);
    }
}
