using Vitrail.Pictures;
using Vitrail.Server;

if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: Vitrail.Seed FOLDER");
    return 2;
}

try
{
    SeedData.Write(folder, DateOnly.FromDateTime(DateTime.Now));
    return 0;
}
catch (Exception error) when (FaultyDrawing(error) is { } fault)
{
    // In this form the build shows the line as its own error.
    Console.Error.WriteLine($"assets/drawings : error : {fault.Message}");
    return 1;
}

static DrawingException? FaultyDrawing(Exception? error) =>
    error is null ? null : error as DrawingException ?? FaultyDrawing(error.InnerException);
