namespace Vitrail.Engine.Kit;

/// <summary>A square picture on a white mat. Without a side it is as high as it is made wide.</summary>
public class PictureFrame : AspectBox
{
    private const float Mat = 12;

    public PictureFrame(float side = 0)
    {
        Picture = new TextureImage(fit: ImageFit.Cover, radius: Theme.PictureRadius).Fill(Mat);
        this.With(new Box(Theme.Card, Theme.CellRadius, Theme.Resting).Fill(), Picture).Sized(side);
    }

    public TextureImage Picture { get; }
}
