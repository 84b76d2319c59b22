namespace Vitrail.Game.Content.Network;

/// <summary>One way of getting a host's addresses into the HTTP client's DNS table.</summary>
public interface IDnsParse
{
    Task ParseDns(string hostName);

    /// <summary>Whether this resolver counts as having succeeded, so that no further one is asked.</summary>
    bool IsHasDns(string hostName);
}
