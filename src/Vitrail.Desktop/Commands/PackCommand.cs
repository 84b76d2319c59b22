/*
 * Reads the zip key from the settings, has the packer turn one drawing into files in the folder,
 * and prints what was made. Drawing and file errors become a StartFailure that keeps their
 * message.
 */
using Vitrail.Pictures;

namespace Vitrail.Desktop.Commands;

internal static class PackCommand
{
    public static int Run(string drawing, string folder)
    {
        try
        {
            var report = Packer.PackFile(drawing, folder, AppSettings.Load().Require(AppSettings.ZipKey));
            Console.WriteLine($"{report.Uuid}: {report.Areas} areas in {report.Colours} colours");
            foreach (var file in report.Files)
                Console.WriteLine($"  {file}");
            return 0;
        }
        catch (Exception error) when (error is DrawingException || AtomicFile.IsFileError(error))
        {
            throw new StartFailure(error.Message, error);
        }
    }
}
