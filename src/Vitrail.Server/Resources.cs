namespace Vitrail.Server;

/// <summary>The files of assets/server, which are built into the assembly and named without their folder.</summary>
internal static class Resources
{
    public static string ReadText(string name)
    {
        using var stream = typeof(Resources).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(null, name);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
