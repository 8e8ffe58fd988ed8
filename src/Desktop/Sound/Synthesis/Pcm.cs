namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>Mixing and finishing operations on sample buffers, and the measurements the tests and the export use.</summary>
public static class Pcm
{
    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from sample <paramref name="offset"/>; what falls outside is dropped.</summary>
    public static void MixInto(float[] target, ReadOnlySpan<float> source, int offset, double gain = 1)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int at = offset + i;
            if (at >= 0 && at < target.Length)
            {
                target[at] += (float)(source[i] * gain);
            }
        }
    }

    /// <summary>
    /// Adds <paramref name="source"/> into a looping buffer: a tail that runs past the end continues at the start,
    /// so a note ringing over the loop point is heard on the next pass instead of being cut (which would click).
    /// </summary>
    public static void MixIntoLoop(float[] target, ReadOnlySpan<float> source, int offset, double gain = 1)
    {
        if (target.Length == 0)
        {
            return;
        }
        int at = ((offset % target.Length) + target.Length) % target.Length;
        for (int i = 0; i < source.Length; i++)
        {
            target[at] += (float)(source[i] * gain);
            at++;
            if (at == target.Length)
            {
                at = 0;
            }
        }
    }

    /// <summary>
    /// Rounds off loud peaks smoothly (tanh) instead of letting them clip. Quiet parts pass unchanged; nothing
    /// comes out beyond 1 / <paramref name="drive"/>, so with a drive of at least 1 the result is always within full scale.
    /// </summary>
    public static void SoftClip(float[] buffer, double drive = 1.5)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(drive, 1);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (float)(Math.Tanh(buffer[i] * drive) / drive);
        }
    }

    /// <summary>Scales the buffer so its highest peak sits at <paramref name="peakDb"/> dB below full scale.</summary>
    public static void NormalizePeak(float[] buffer, double peakDb)
    {
        double peak = Peak(buffer);
        if (peak <= 0)
        {
            return;
        }
        double gain = Synth.DbToGain(peakDb) / peak;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (float)(buffer[i] * gain);
        }
    }

    /// <summary>Fades the first and last few milliseconds so a one-shot sound starts and ends at silence (no click).</summary>
    public static void FadeEdges(float[] buffer, double fadeInSeconds, double fadeOutSeconds)
    {
        int fadeIn = Math.Min(Synth.Frames(fadeInSeconds), buffer.Length);
        for (int i = 0; i < fadeIn; i++)
        {
            buffer[i] *= (float)i / fadeIn;
        }
        int fadeOut = Math.Min(Synth.Frames(fadeOutSeconds), buffer.Length);
        for (int i = 0; i < fadeOut; i++)
        {
            buffer[buffer.Length - 1 - i] *= (float)i / fadeOut;
        }
    }

    /// <summary>Removes any constant offset, which would waste headroom and thump when the sound starts.</summary>
    public static void RemoveDc(float[] buffer)
    {
        if (buffer.Length == 0)
        {
            return;
        }
        double sum = 0;
        foreach (float s in buffer)
        {
            sum += s;
        }
        float mean = (float)(sum / buffer.Length);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] -= mean;
        }
    }

    public static double Peak(ReadOnlySpan<float> buffer)
    {
        double peak = 0;
        foreach (float s in buffer)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> buffer)
    {
        if (buffer.IsEmpty)
        {
            return 0;
        }
        double sum = 0;
        foreach (float s in buffer)
        {
            sum += (double)s * s;
        }
        return Math.Sqrt(sum / buffer.Length);
    }
}
