/*
 * Takes a posted form, turns its fields into one JSON object, stamps it with the clock's UTC time
 * and appends it to a journal, then answers with a page of thanks.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Vitrail.Server.Hosting;

namespace Vitrail.Server.Services;

/// <summary>Records the answers to the survey form.</summary>
internal sealed class Survey(string dataFolder, TimeProvider clock)
{
    private readonly Journal _journal = new(Path.Combine(dataFolder, "survey.jsonl"));

    public async Task<IResult> Submit(HttpRequest request)
    {
        if (!request.HasFormContentType)
        {
            throw RefusalException.Malformed("The answers are not a form.");
        }

        var form = await request.ReadFormAsync(request.HttpContext.RequestAborted);
        // A field sent several times becomes one string, its values joined by commas.
        var answers = new JsonObject(form.Select(field => KeyValuePair.Create(field.Key, (JsonNode?)field.Value.ToString())));
        _journal.Append([new JsonObject { ["time"] = clock.GetUtcNow(), ["answers"] = answers }]);
        return Reply.Page("thanks");
    }
}
