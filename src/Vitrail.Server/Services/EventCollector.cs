/*
 * Parses a request body as JSON, refuses what is not an array of objects, and appends the rest to
 * a journal file before replying with the number of events.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Vitrail.Server.Hosting;

namespace Vitrail.Server.Services;

/// <summary>Takes batches of analytics events, each a JSON array of objects, and records one event a line.</summary>
internal sealed class EventCollector(string dataFolder)
{
    private readonly Journal _journal = new(Path.Combine(dataFolder, "events.jsonl"));

    public async Task<IResult> Collect(HttpRequest request)
    {
        // One item of another kind refuses the whole batch, so nothing of it is written; an empty
        // array passes and counts 0.
        if (await ReadBody(request) is not JsonArray batch || !batch.All(item => item is JsonObject))
        {
            throw RefusalException.Malformed("A batch is a JSON array of objects.");
        }

        _journal.Append(batch.OfType<JsonNode>());
        return Reply.Json(new JsonObject { ["accepted"] = batch.Count });
    }

    /// <summary>
    /// Gives null for broken JSON, which Collect refuses like any other non-array.
    /// </summary>
    private static async Task<JsonNode?> ReadBody(HttpRequest request)
    {
        try
        {
            return await JsonNode.ParseAsync(request.Body, cancellationToken: request.HttpContext.RequestAborted);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
