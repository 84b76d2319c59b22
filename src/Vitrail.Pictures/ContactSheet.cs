/*
 * Lays pictures out in a grid and encodes the page as a JPEG. Render picks the number of columns,
 * derives the cell size from it and moves the canvas to each cell in turn. Draw then works from
 * the cell's own corner: line art on the left, the finished picture on the right and a caption
 * below.
 */
namespace Vitrail.Pictures;

/// <summary>Many pictures on one page, each as line art and finished.</summary>
public static class ContactSheet
{
    private const int MostColumns = 4;
    private const int PageWidth = 2400;
    private const int Gap = 6;
    private const int Margin = 24;
    private const int CaptionHeight = 52;
    private const int CaptionBaseline = 28;
    private const int LargestSide = 960;

    private static readonly SKColor Paper = new(0xFFFAF6EE);
    private static readonly SKColor TitleColour = new(0xFF262038);
    private static readonly SKColor NoteColour = new(0xFF6E6780);

    /// <summary>The page as a JPEG. The fewer pictures there are, the larger each is shown.</summary>
    /// <exception cref="DrawingException">One of the pictures cannot be packed.</exception>
    public static byte[] Render(IReadOnlyList<Picture> pictures)
    {
        ArgumentOutOfRangeException.ThrowIfZero(pictures.Count);
        // A cell holds two images side by side, hence the halved count: 8 pictures give 2 columns
        // and 4 rows, and 32 or more give 4 columns.
        var columns = Math.Clamp((int)Math.Sqrt(pictures.Count / 2.0), 1, MostColumns);
        // Two columns give (1188 - 24 - 6) / 2 = 579; a single column would give 1173 and is held
        // to 960.
        var side = Math.Min(LargestSide, ((PageWidth - Margin) / columns - Margin - Gap) / 2);
        // Each cell includes the margin after it, so the page adds just one more, at the left and
        // top.
        var cell = new SKSizeI(2 * side + Gap + Margin, side + CaptionHeight);
        // Rounds up, so 9 pictures in 2 columns take 5 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        using var page = new SKBitmap(Margin + columns * cell.Width, Margin + rows * cell.Height, isOpaque: true);
        using var canvas = new SKCanvas(page);
        canvas.Clear(Paper);
        foreach (var (i, picture) in pictures.Index())
        {
            // Undoes the translation after each picture; otherwise the offsets would add up.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(Margin + i % columns * cell.Width, Margin + i / columns * cell.Height);
            Draw(canvas, picture, side);
        }
        using var file = page.Encode(SKEncodedImageFormat.Jpeg, quality: 76);
        return file.ToArray();
    }

    private static void Draw(SKCanvas canvas, Picture picture, int side)
    {
        // Both images and the counts in the caption come from this one window.
        var window = new Window(picture.Draw(), Window.FullSize, Lanes.One);
        using var unpainted = SKImage.FromEncodedData(Images.Encode(Images.Leaded(window.Lead), side, ImageFormat.Png));
        using var finished = SKImage.FromEncodedData(Packer.Finished(picture, window, side, ImageFormat.Png));
        canvas.DrawImage(unpainted, 0, 0, SKSamplingOptions.Default);
        canvas.DrawImage(finished, side + Gap, 0, SKSamplingOptions.Default);

        var note = $"{window.Spots.Length} areas, {window.Palette.Colours.Count} colours";
        Write(picture.Title, 0, SKTextAlign.Left, "EB Garamond", 26, TitleColour);
        Write(note, 2 * side + Gap, SKTextAlign.Right, "Inter", 16, NoteColour);

        void Write(string text, float x, SKTextAlign align, string family, float size, SKColor colour)
        {
            using var typeface = SKTypeface.FromFamilyName(family);
            using var font = new SKFont(typeface, size);
            using var paint = new SKPaint { Color = colour, IsAntialias = true };
            canvas.DrawText(text, x, side + CaptionBaseline, align, font, paint);
        }
    }
}
