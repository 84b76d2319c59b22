/*
 * Turns each request into one result and sends it. Answer gets the result from TryRoute, which
 * calls Route to match the method and path and turns most exceptions into plain-text refusals.
 * Picture files go on to PictureFile, which finds the listing in the catalogue before it asks the
 * PictureStore for a stream. The services are built once, in the constructor, and concurrent
 * requests share them.
 */
using Microsoft.AspNetCore.Http;
using Vitrail.Server.Api;
using Vitrail.Server.Catalogues;
using Vitrail.Server.Packing;
using Vitrail.Server.Services;

namespace Vitrail.Server.Hosting;

/// <summary>Everything that the server answers. No part of an address ever becomes a path on disk: files are found by picture.</summary>
internal sealed class Router
{
    private const string Get = "GET";
    private const string Post = "POST";
    private const string Webp = "image/webp";

    private readonly ContentServerOptions _options;
    private readonly PictureStore _pictures;
    private readonly Configuration _configuration;
    private readonly ClientApi _api;
    private readonly EventCollector _collector;
    private readonly Survey _survey;

    public Router(ContentServerOptions options, PictureStore pictures)
    {
        _options = options;
        _pictures = pictures;
        _configuration = new Configuration(options);
        _api = new ClientApi(options, _configuration);
        _collector = new EventCollector(options.DataFolder);
        _survey = new Survey(options.DataFolder, options.Clock);
    }

    /// <summary>
    /// The result is executed outside TryRoute's catches, so a failure while the body is being sent
    /// is not turned into a refusal.
    /// </summary>
    public async Task Answer(HttpContext context) => await (await TryRoute(context)).ExecuteAsync(context);

    private async Task<IResult> TryRoute(HttpContext context)
    {
        try
        {
            return await Route(context.Request);
        }
        catch (RefusalException refusal)
        {
            return Reply.Refusal(refusal.Status, refusal.Message);
        }
        catch (BadHttpRequestException refusal)
        {
            return Reply.Refusal(refusal.StatusCode, refusal.Message);
        }
        catch (Exception error) when (error is not OperationCanceledException && !context.RequestAborted.IsCancellationRequested)
        {
            // Neither a cancellation nor a failure after the client has gone comes here; both pass
            // up to the host. The cause goes to LogError alone, and the client sees a fixed line.
            _options.LogError?.Invoke($"The content server failed on {context.Request.Path}: {error}");
            return Reply.Refusal(StatusCodes.Status500InternalServerError, "The server failed.");
        }
    }

    private async Task<IResult> Route(HttpRequest request)
    {
        var method = HttpMethods.IsHead(request.Method) ? Get : request.Method;
        // Empty segments are dropped, so "/api//client/x/" is matched as api, client, x.
        var segments = (request.Path.Value ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries);
        // A GET of two segments that no fixed route names falls to the picture arm, which answers
        // 404 if the catalogue has no such listing.
        return (method, segments) switch
        {
            (Get, ["api", "client", var endpoint]) => _api.Answer(endpoint, request) is { } reply ? Reply.Json(reply) : Reply.NotFound,
            (Get, ["remote-config"]) => Reply.Json(_configuration.Remote()),
            (Get, ["resolve"]) => Reply.Json(Resolver.Resolve(request.Query["name"])),
            (Get, [var page and ("survey" or "store" or "community")]) => Reply.Page(page),
            (Get, ["terms_of_services.html"]) => Reply.Page("terms"),
            (Get, ["privacy_policy.html"]) => Reply.Page("privacy"),
            (Get, [var folder, var file]) => await PictureFile(folder, file, request.HttpContext.RequestAborted),
            (Post, ["collect"]) => await _collector.Collect(request),
            (Post, ["survey", "formResponse"]) => await _survey.Submit(request),
            _ => Reply.NotFound,
        };
    }

    private async Task<IResult> PictureFile(string folder, string file, CancellationToken waiting)
    {
        if (Catalogue.Default.Find(Path.GetFileNameWithoutExtension(file), _options.Clock.Today()) is not { } listing)
        {
            return Reply.NotFound;
        }

        var picture = listing.Picture;
        // Folder and extension must agree, or the reply is 404. An archive needs the whole
        // listing, as it is packed and cached under the listing's Uuid, while the other kinds use
        // the picture's.
        return (folder, Path.GetExtension(file)) switch
        {
            (Addresses.Thumbnails, ".webp") => Ranged(await _pictures.Thumbnail(picture, waiting), Webp),
            (Addresses.Images, ".webp") => Ranged(await _pictures.Image(picture, waiting), Webp),
            (Addresses.Covers, ".webp") => Ranged(await _pictures.Cover(picture, waiting), Webp),
            (Addresses.Archives, ".zip") => Ranged(await _pictures.Archive(listing, waiting), "application/zip"),
            (Addresses.Videos, ".mp4") when SampleVideo.IsAvailable => Ranged(await _pictures.Video(picture, waiting), "video/mp4"),
            _ => Reply.NotFound,
        };

        // Ranges need a stream that can seek, as the store's file and memory streams can. The
        // result disposes of the stream once it is sent.
        static IResult Ranged(Stream file, string type) => Results.Stream(file, type, enableRangeProcessing: true);
    }
}
