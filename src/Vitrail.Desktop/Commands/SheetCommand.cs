/*
 * Draws the given SVG files, or a default choice from the picture library, onto one sheet and
 * writes it to the file. Drawing and file errors become a StartFailure.
 */
using Vitrail.Pictures;

namespace Vitrail.Desktop.Commands;

internal static class SheetCommand
{
    private const int PicturesOfEachFamily = 2;

    /// <param name="drawings">SVG files; with none, every scene and the first pictures of each family.</param>
    public static int Run(string[] drawings, string file)
    {
        try
        {
            // Evaluated lazily: pictures 0 and 1 of each family are made only if the next line
            // spreads them.
            var families = PictureLibrary.Families.SelectMany(family => Enumerable.Range(0, PicturesOfEachFamily).Select(family.Picture));
            Picture[] pictures = drawings.Length > 0 ? [.. drawings.Select(Picture.FromFile)] : [.. PictureLibrary.Scenes, .. families];
            File.WriteAllBytes(file, ContactSheet.Render(pictures));
            Console.WriteLine($"{file}: {pictures.Length} pictures");
            return 0;
        }
        catch (Exception error) when (error is DrawingException || AtomicFile.IsFileError(error))
        {
            throw new StartFailure(error.Message, error);
        }
    }
}
