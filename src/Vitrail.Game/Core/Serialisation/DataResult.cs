namespace Vitrail.Game.Core.Serialisation;

/// <summary>The outcome of decoding a record.</summary>
/// <param name="Data">Null after a failure, and for the JSON text null.</param>
/// <param name="Error">Empty on success.</param>
public sealed record DataResult<T>(T? Data, string Error) where T : class;
