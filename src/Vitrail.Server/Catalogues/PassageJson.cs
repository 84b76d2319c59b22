using System.Text.Json.Serialization;

namespace Vitrail.Server.Catalogues;

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(Passage[]))]
internal sealed partial class PassageJson : JsonSerializerContext;
