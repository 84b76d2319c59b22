namespace Vitrail.Services;

/// <summary>An outside service could not do what it was asked.</summary>
public sealed class ServiceException(string message) : Exception(message);
