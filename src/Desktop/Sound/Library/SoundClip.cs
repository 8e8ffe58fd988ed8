using Pawsome.Desktop.Sound.Encoding;
using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Sound.Library;

/// <summary>One finished sound of the library: its name, kind and mono samples at <see cref="Synth.SampleRate"/>. Immutable.</summary>
public sealed class SoundClip
{
    private readonly float[] samples;

    public SoundClip(string name, SoundKind kind, float[] samples)
    {
        Name = name;
        Kind = kind;
        this.samples = samples;
    }

    public string Name { get; }

    public SoundKind Kind { get; }

    public ReadOnlyMemory<float> Samples => samples;

    public int SampleRate => Synth.SampleRate;

    public double DurationSeconds => (double)samples.Length / Synth.SampleRate;

    /// <summary>The clip as a 16-bit mono WAV file.</summary>
    public byte[] ToWav() => WavEncoder.Encode(samples, Synth.SampleRate);
}
