/*
 * Creates a uniquely named temporary folder, resolves names inside it, and deletes it with its
 * contents on disposal.
 */
namespace Vitrail.Server.Tests;

internal sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("vitrail-server-").FullName;

    public string this[string name] => Path.Combine(Root, name);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
