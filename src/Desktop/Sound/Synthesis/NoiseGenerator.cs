namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>
/// A tiny seeded white-noise source (xorshift32). The same seed always gives the same samples,
/// so every sound built from noise comes out identical on each start.
/// </summary>
public sealed class NoiseGenerator
{
    private uint state;

    public NoiseGenerator(uint seed)
    {
        // Zero is the one state xorshift never leaves.
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The next noise sample, uniform in [-1, 1).</summary>
    public float Next() => (float)(NextUnit() * 2 - 1);

    /// <summary>The next value uniform in [0, 1).</summary>
    public double NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216.0;
    }

    /// <summary>A value uniform in [min, max).</summary>
    public double Range(double min, double max) => min + (max - min) * NextUnit();
}
