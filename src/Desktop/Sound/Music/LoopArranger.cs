using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Sound.Music;

/// <summary>
/// Lays notes on a loop of whole beats. Anything that rings past the loop's end is folded back onto its start,
/// so the finished loop joins itself seamlessly: playing it twice in a row sounds like one longer piece.
/// </summary>
public sealed class LoopArranger
{
    private readonly float[] samples;
    private readonly double samplesPerBeat;

    public LoopArranger(double beatsPerMinute, int beats)
    {
        samplesPerBeat = Synth.SampleRate * 60.0 / beatsPerMinute;
        samples = new float[(int)Math.Round(beats * samplesPerBeat)];
        Beats = beats;
    }

    public int Beats { get; }

    public double SecondsPerBeat => samplesPerBeat / Synth.SampleRate;

    /// <summary>Mixes one rendered note in at a beat.</summary>
    public void Place(float[] note, double beat, double gain)
        => Pcm.MixIntoLoop(samples, note, (int)Math.Round(beat * samplesPerBeat), gain);

    /// <summary>Soft-clips and levels the loop. Both work sample by sample, so the seam stays seamless.</summary>
    public float[] Finish(double peakDb)
    {
        Pcm.RemoveDc(samples);
        Pcm.NormalizePeak(samples, 0);
        Pcm.SoftClip(samples, 1.2);
        Pcm.NormalizePeak(samples, peakDb);
        return samples;
    }
}
