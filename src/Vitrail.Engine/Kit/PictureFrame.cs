namespace Vitrail.Engine.Kit;

/// <summary>A square picture on a white mat. Without a side it is as high as it is made wide.</summary>
public class PictureFrame : AspectBox
{
    private const float MatWidth = 12;

    public PictureFrame(float side = 0)
    {
        Picture = new TextureImage(fit: ImageFit.Cover, radius: Theme.PictureRadius).Fill(MatWidth);
        this.With(Mat, Picture).Sized(side);
    }

    public Box Mat { get; } = new Box(Theme.Card, Theme.CellRadius, Theme.Resting).Fill();

    public TextureImage Picture { get; }
}
