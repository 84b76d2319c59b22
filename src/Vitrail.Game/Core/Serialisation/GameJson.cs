using System.Text.Json.Serialization;

namespace Vitrail.Game.Core.Serialisation;

/// <summary>
/// The floor's records that are read from or written as JSON. Listing one here has its code generated at build time; each feature
/// lists its own in a context beside them, which the game adds as it loads (<see cref="UtilSerialize.AddContracts"/>). One that
/// no context lists still works, through reflection, at the cost of a slower first use.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Dictionary<string, object?>))]
internal sealed partial class GameJson : JsonSerializerContext;
