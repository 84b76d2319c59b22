using System.Text.Json.Nodes;

namespace Vitrail.Testing;

/// <summary>The file through which a test and the game's process talk. The process adds the outcome.</summary>
internal sealed record RunRequest(Player Player, JsonObject Script, RunOutcome? Outcome = null);

internal sealed record RunOutcome(DateTime Now, JsonObject Script, string? Failure);
