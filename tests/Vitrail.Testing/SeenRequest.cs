namespace Vitrail.Testing;

/// <param name="Address">The path and query, unescaped.</param>
public sealed record SeenRequest(string Address, IReadOnlyDictionary<string, string> Query, IReadOnlyDictionary<string, string> Headers);
