namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>The basic shapes an <see cref="Oscillator"/> can produce.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>A pulse wave; its duty cycle is set on the oscillator (0.5 is a square).</summary>
    Square,
    Saw,
}
