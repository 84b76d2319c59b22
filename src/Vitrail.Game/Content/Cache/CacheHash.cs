using System.Globalization;

namespace Vitrail.Game.Content.Cache;

/// <summary>The hash that names the files of the disk cache. Unlike the runtime's own string hash, it is the same on every run.</summary>
public static class CacheHash
{
    private const int Seed = 5381;
    private const int Mixer = 1566083941;

    public static int Of(string key)
    {
        int even = Seed, odd = Seed;
        for (var index = 0; index < key.Length && key[index] != '\0'; index++)
        {
            ref var lane = ref index % 2 == 0 ? ref even : ref odd;
            lane = unchecked(lane * 33) ^ key[index];
        }

        return unchecked(even + odd * Mixer);
    }

    public static string TextOf(string key) => Of(key).ToString(CultureInfo.InvariantCulture);
}
