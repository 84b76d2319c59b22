/*
 * Builds the results that Router returns, as JSON, HTML or plain text, each with its content type
 * and UTF-8 as the charset.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Vitrail.Server.Hosting;

/// <summary>The kinds of answer that the server gives.</summary>
internal static class Reply
{
    public static IResult NotFound { get; } = Refusal(StatusCodes.Status404NotFound, "There is nothing here.");

    public static IResult Json(JsonNode body) => Results.Text(body.ToJsonString(), "application/json; charset=utf-8");

    /// <summary>
    /// The named page's text takes the place of the {{body}} mark in the common frame.html.
    /// </summary>
    public static IResult Page(string name) =>
        Results.Text(Resources.ReadText("frame.html").Replace("{{body}}", Resources.ReadText($"{name}.html")), "text/html; charset=utf-8");

    public static IResult Refusal(int status, string reason) => Results.Text(reason, "text/plain; charset=utf-8", statusCode: status);
}
