namespace Vitrail.Pictures.Drawings;

/// <summary>Random numbers that are the same on every machine and in every version, since uuids depend on them.</summary>
internal sealed class Dice(int seed)
{
    private int _throws;

    /// <summary>From 0 up to 1, for any three numbers.</summary>
    public static float Hash(int a, int b = 0, int c = 0)
    {
        var h = (uint)a * 0x9E3779B1 ^ ((uint)b + 0x7F4A7C15) * 0x85EBCA77 ^ ((uint)c + 0x165667B1) * 0xC2B2AE3D;
        h = (h ^ h >> 15) * 0x2C1B3C6D;
        h = (h ^ h >> 12) * 0x297A2D39;
        return ((h ^ h >> 15) >> 8) / (float)(1 << 24);
    }

    public float Between(float low, float high) => low + (high - low) * Hash(seed, _throws++);

    public bool Chance(float share) => Between(0, 1) < share;

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[Math.Min((int)Between(0, choices.Length), choices.Length - 1)];
}
