using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vitrail.Game.Core.Serialisation;

/// <summary>Reads a member that is declared as a bare object into plain maps, lists and values, with every number a double.</summary>
internal sealed class PlainValueConverter : JsonConverter<object>
{
    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        PlainJson.Read(ref reader, keepIntegers: false);

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) => PlainJson.Write(writer, value);
}
