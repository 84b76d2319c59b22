namespace Vitrail.Pictures;

/// <summary>A drawing cannot be packed. The message says why, in words meant for whoever drew it.</summary>
public sealed class DrawingException(string message, Exception? cause = null) : Exception(message, cause);
