/*
 * Carries a request's answer; with every default it means success.
 */
namespace Vitrail.Services.SignIn;

public sealed record SocialResult(
    string RawResult = "", string? Error = null, bool Cancelled = false, IReadOnlyDictionary<string, object?>? ResultDictionary = null);
