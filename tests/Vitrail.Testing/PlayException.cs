namespace Vitrail.Testing;

public sealed class PlayException(string message) : Exception(message);
