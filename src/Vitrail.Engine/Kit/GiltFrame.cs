/*
 * Stacks a gilt box, a mat inset by 10 and a picture inset by 30, so 20 units of mat stay visible
 * around the picture.
 */
namespace Vitrail.Engine.Kit;

/// <summary>A finished picture in a gilt frame.</summary>
public class GiltFrame : AspectBox
{
    public GiltFrame(float side = 0)
    {
        Picture = new TextureImage().Fill(30);
        var mat = new Box(Colour.Hex(0xFFFBF2), Theme.PictureRadius).Bordered(Theme.Ochre.WithAlpha(0.4f), Theme.HairlineWidth);
        this.With(new Box(Theme.Gilt, 14, Theme.Raised).Fill(), mat.Fill(10), Picture).Sized(side);
    }

    public TextureImage Picture { get; }
}
