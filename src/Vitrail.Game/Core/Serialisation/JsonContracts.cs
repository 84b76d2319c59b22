using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vitrail.Game.Core.Serialisation;

/// <summary>
/// Asks the generated contexts in the order in which they were added, and reflection for a type that none of them knows. Any thread
/// may read it while one is added.
/// </summary>
internal sealed class JsonContracts(params IJsonTypeInfoResolver[] generated) : IJsonTypeInfoResolver
{
    private static readonly DefaultJsonTypeInfoResolver Reflection = new();

    private IJsonTypeInfoResolver[] _generated = generated;

    public void Add(IJsonTypeInfoResolver contracts) => ImmutableInterlocked.Update(ref _generated, known => [.. known, contracts]);

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        foreach (var contracts in Volatile.Read(ref _generated))
        {
            if (contracts.GetTypeInfo(type, options) is { } info)
            {
                return info;
            }
        }

        return Reflection.GetTypeInfo(type, options);
    }
}
