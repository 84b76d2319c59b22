namespace Vitrail.Game.Painting.Canvas;

/// <summary>The game's name on a pill of night, for the corner of a finished picture.</summary>
public static class Watermark
{
    private const int Width = 168;
    private const int Height = 60;
    private const int Margin = 20;
    private const float GroundOpacity = 0.78f;

    public static Texture Image => field is { IsAlive: true } ? field : field = Draw();

    /// <summary>The stamp, for a page to draw ahead.</summary>
    public static DrawAhead DrawAhead => new(Material: null, MainTexture: Image) { IntoTexture = true };

    /// <summary>Stamps the bottom right corner. Only drawing the picture anew takes the stamp off again.</summary>
    /// <param name="material">Made from <see cref="CanvasShaders.Watermark"/>, which is also what is used without one.</param>
    public static void Stamp(RenderTarget picture, Material? material = null) =>
        picture.Draw(Image, new Vector2(picture.Width - Image.Width - Margin, Margin), Image.Size, material);

    private static RenderTarget Draw()
    {
        var name = new Text(AppInfo.Name, Theme.Heading.In(Theme.Cream), TextAlign.Centre).OneLine();
        var pill = new Box(Theme.Night.WithAlpha(GroundOpacity), Box.Round) { name.Fill() }.Sized(Width, Height);
        var image = new RenderTarget(Width, Height);
        Offscreen.Render(pill, image);
        pill.Destroy();
        return image;
    }
}
