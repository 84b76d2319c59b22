using System.Text.Json.Serialization;

namespace Vitrail.Game.Core.Serialisation;

/// <summary>
/// The records that are read from or written as JSON. Listing one here has its code generated at build time; one that is not
/// listed still works, through reflection, at the cost of a slower first use.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Dictionary<string, object?>))]
internal sealed partial class GameJson : JsonSerializerContext;
