namespace Pairloom.Tools.SoundGen;

/// <summary>
/// A small xorshift generator. Its sequence is fixed by its seed on every runtime and platform,
/// which is what keeps the generated files bit-identical from run to run.
/// </summary>
public sealed class SeededRandom
{
    private ulong _state;

    /// <summary>Starts the sequence fixed by <paramref name="seed"/>.</summary>
    public SeededRandom(ulong seed)
    {
        // A zero state would stay zero for ever.
        _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (_state >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public double NextSigned() => NextDouble() * 2 - 1;

    /// <summary>Uniform in [min, max).</summary>
    public double Range(double min, double max) => min + (max - min) * NextDouble();
}
