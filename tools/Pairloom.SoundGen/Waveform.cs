namespace Pairloom.Tools.SoundGen;

/// <summary>The basic shapes an oscillator can produce.</summary>
public enum Waveform
{
    /// <summary>Pure tone; also the carrier of FM voices.</summary>
    Sine,
    /// <summary>Soft, hollow, only odd harmonics falling fast.</summary>
    Triangle,
    /// <summary>Every harmonic: the raw material of brass and strings.</summary>
    Saw,
    /// <summary>Odd harmonics: woody, reedy.</summary>
    Square,
}
