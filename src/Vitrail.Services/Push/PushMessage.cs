/*
 * Carries one message; LocalPushMessaging fills From with the file's name.
 */
namespace Vitrail.Services.Push;

public sealed record PushMessage(string From, IReadOnlyDictionary<string, string> Data);
