using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Vitrail.Server;

/// <summary>How a <see cref="ContentServer"/> is run.</summary>
public sealed record ContentServerOptions
{
    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; init; }

    /// <summary>Where the server keeps what it records. A "config.json" here is laid over the built-in configuration.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where packed pictures are kept; by default inside <see cref="DataFolder"/>. Several processes may share one.</summary>
    public string? PictureCacheFolder { get; init; }

    /// <summary>The key that clients mix into the signature of every query.</summary>
    public required string SignKey { get; init; }

    /// <summary>The key from which each archive's password is made.</summary>
    public required string ZipKey { get; init; }

    /// <summary>Laid over the launch dictionary on every request; a null value removes its key.</summary>
    public JsonObject LaunchOverrides { get; init; } = [];

    /// <summary>Laid over the remote-configuration values on every request; a null value removes its key.</summary>
    public JsonObject RemoteConfigOverrides { get; init; } = [];

    /// <summary>Runs in front of every request, and decides whether and when the server itself (the second argument) answers.</summary>
    public Func<HttpContext, RequestDelegate, Task>? Middleware { get; init; }

    /// <summary>Dates the replies to requests that carry no time of their own.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Told of every failure that a client sees only as status 500.</summary>
    public Action<string>? LogError { get; init; }
}
