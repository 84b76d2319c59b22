namespace Vitrail.Engine.Http;

/// <summary>
/// Sends what is meant for the content host to where the content server really is. Cache names and saved records hold full
/// addresses, so they must not depend on the port that the server got in one run.
/// </summary>
/// <param name="server">The server's address, which may still be starting.</param>
public sealed class ContentRoute(Task<Uri> server)
{
    public const string Host = "content.localhost";
    public const string Origin = $"https://{Host}";

    /// <summary>Where the address leads, once that is known. Other hosts are left as they are.</summary>
    public async ValueTask<Uri> Resolve(Uri address, CancellationToken cancellation) =>
        address.Host == Host ? Rebase(address, await server.WaitAsync(cancellation).ConfigureAwait(false)) : address;

    /// <summary>Where the address leads, as far as is known now.</summary>
#pragma warning disable RS0030 // The task has completed: reading its result does not wait.
    public Uri ResolveNow(Uri address) => address.Host == Host && server.IsCompletedSuccessfully ? Rebase(address, server.Result) : address;
#pragma warning restore RS0030

    private static Uri Rebase(Uri address, Uri server) =>
        new(server.GetLeftPart(UriPartial.Path).TrimEnd('/') + address.PathAndQuery + address.Fragment);
}
