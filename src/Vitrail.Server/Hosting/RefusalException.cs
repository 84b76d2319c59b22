using Microsoft.AspNetCore.Http;

namespace Vitrail.Server.Hosting;

/// <summary>Ends a request that is the client's fault with a status and a line of explanation.</summary>
internal sealed class RefusalException(int status, string message) : Exception(message)
{
    public int Status => status;

    public static RefusalException Malformed(string message) => new(StatusCodes.Status400BadRequest, message);
}
