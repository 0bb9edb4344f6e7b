namespace SoundMaker.Dsp;

/// <summary>A small xorshift generator: every noise in the clips comes from a fixed seed, so each run writes the same bytes.</summary>
public sealed class Rng(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next01() => NextUInt() / 4294967296.0;

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => Next01() * 2 - 1;

    public double Range(double lo, double hi) => lo + (hi - lo) * Next01();
}
