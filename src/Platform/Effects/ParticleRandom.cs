namespace Pawsome.Platform.Effects;

/// <summary>
/// A tiny seeded generator (xorshift) kept as a number in its owner, so that effects draw their own random
/// numbers without taking any from the game's generator, and a copied effect never shares a generator object.
/// </summary>
internal static class ParticleRandom
{
    /// <summary>A number from 0 up to, not including, 1; advances <paramref name="state"/>.</summary>
    public static float Next(ref uint state)
    {
        if (state == 0)
            state = 0x9E3779B9u;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public static float Range(ref uint state, float min, float max) => min + Next(ref state) * (max - min);
}
