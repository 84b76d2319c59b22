using Vitrail.Server;

if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: Vitrail.Seed FOLDER");
    return 2;
}

SeedData.Write(folder, DateOnly.FromDateTime(DateTime.Now));
return 0;
