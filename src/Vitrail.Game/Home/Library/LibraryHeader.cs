namespace Vitrail.Game.Home.Library;

/// <summary>The game's name beside a dove in a halo of glass. It reaches under the rounded corners of the sheet below it.</summary>
public sealed class LibraryHeader : Node
{
    private static Texture? _glass;

    public LibraryHeader()
    {
        _glass ??= new Texture(ImageCodec.Decode(Assets.ReadBytes("images/header.webp")), TextureFormat.RGB24);
        this.With(
            new TextureImage(_glass, ImageFit.Cover) { CoverAnchor = Anchor.Right }.Fill(new Insets(Bottom: -Theme.FeatureRadius)),
            new Column(align: Align.Start)
            {
                Text.Of("app/name", Theme.Logo with { LineHeight = 1 }),
                Text.Of("app/motto", Theme.Verse with { Size = 34, Colour = Theme.Glow }).Offset(4, 0),
            }.At(Anchor.Left, 40, -24));
    }
}
