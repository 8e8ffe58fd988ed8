using Pawsome.Desktop.Sound.Synthesis;
using static Pawsome.Desktop.Sound.Library.RecipeKit;

namespace Pawsome.Desktop.Sound.Library;

/// <summary>Recipes for the game's signals: clicks, coins, jumps, countdowns, the alarm, the fanfares and fireworks.</summary>
internal static class CueSounds
{
    /// <summary>A soft, woody "tik" for every button.</summary>
    public static float[] ButtonClick()
    {
        var output = Buffer(0.07);
        var sweep = new PitchSweep(2200, 1100, 0.03);
        Add(output, Tone(Waveform.Sine, 0.07, sweep.At, Struck(0.001, 0.012)), 0);
        Add(output, Thump(0.05, 600, 400, 0.012), 0, 0.4);
        return output;
    }

    /// <summary>The classic two-note coin blip.</summary>
    public static float[] CoinPickup()
    {
        var output = Buffer(0.4);
        Add(output, Chip(988, 0.07, 0.02), 0, 0.8);
        Add(output, Chip(1319, 0.32, 0.11), 0.07);
        LowPass(output, 4500);
        return output;
    }

    /// <summary>A springy "bwip" rising in pitch.</summary>
    public static float[] Jump()
    {
        var output = Buffer(0.3);
        var rise = new PitchSweep(280, 760, 0.2);
        Add(output, Tone(Waveform.Sine, 0.3, rise.At, Struck(0.005, 0.08)), 0);
        Add(output, Tone(Waveform.Triangle, 0.3, rise.At, Struck(0.005, 0.06)), 0, 0.35);
        return output;
    }

    /// <summary>The sad trombone: "wah, wah, wah, waaah", each note opening and closing like a mute.</summary>
    public static float[] LevelFailed()
    {
        var output = Buffer(2.4);
        double[] notes = [65, 64, 63];
        for (int i = 0; i < notes.Length; i++)
        {
            Add(output, Wah(Synth.NoteFrequency(notes[i]), 0.36, 0, 501 + (uint)i), i * 0.4);
        }
        Add(output, Wah(Synth.NoteFrequency(62), 1.1, 0.035, 504), 1.2);
        LowPass(output, 3000);
        return output;
    }

    private static float[] Wah(double hz, double length, double vibrato, uint seed) => FormantVoice.Render(new VoiceShape
    {
        Duration = length,
        Pitch = t => hz * Ease(1, 0.97, t / length),
        Vowel = t => Formants.Lerp(Vowels.Oo, Vowels.Ah, Math.Sin(Math.PI * Math.Min(t / Math.Min(length, 0.4), 1))),
        Loudness = Shaped(new Envelope(0.03, 0.1, 0.85, 0.12), length - 0.12),
        Breath = 0.05,
        Hum = 0.2,
        VibratoRate = vibrato > 0 ? 5.5 : 0,
        VibratoDepth = vibrato,
        Seed = seed,
    });

    /// <summary>One countdown tick: a clean A5 beep.</summary>
    public static float[] CountdownBeep()
    {
        var output = Buffer(0.2);
        var level = Shaped(new Envelope(0.005, 0.03, 0.8, 0.04), 0.15);
        Add(output, Tone(Waveform.Sine, 0.2, _ => 880, level), 0);
        Add(output, Tone(Waveform.Triangle, 0.2, _ => 1760, level), 0, 0.25);
        return output;
    }

    /// <summary>"Go!": a longer, brighter two-note beep an octave up.</summary>
    public static float[] CountdownGo()
    {
        var output = Buffer(0.55);
        var level = Shaped(new Envelope(0.005, 0.05, 0.8, 0.15), 0.4);
        Add(output, Tone(Waveform.Sine, 0.55, _ => 1760, level), 0);
        Add(output, Tone(Waveform.Sine, 0.55, _ => 1318.5, level), 0, 0.7);
        Add(output, Tone(Waveform.Triangle, 0.55, _ => 880, level), 0, 0.3);
        return output;
    }

    /// <summary>A checkpoint passed: three bell-like notes climbing a major chord, quick and bright, the last one ringing.</summary>
    public static float[] CheckpointChime()
    {
        var output = Buffer(1.0);
        double[] notes = [76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            double hz = Synth.NoteFrequency(notes[i]);
            double ring = i == notes.Length - 1 ? 0.16 : 0.07;
            Add(output, Ping(hz, ring), i * 0.075, 0.8);
            Add(output, Ping(hz * 2, ring * 0.5), i * 0.075, 0.2);
        }
        LowPass(output, 7000);
        return output;
    }

    /// <summary>A rounded "wee-woo" siren.</summary>
    public static float[] Alarm()
    {
        const double length = 1.5;
        Func<double, double> siren = t => 660 + 220 * (0.5 - 0.5 * Math.Cos(2 * Math.PI * t / 0.5));
        var level = Shaped(new Envelope(0.02, 0, 1, 0.1), length - 0.1);
        var output = Tone(Waveform.Triangle, length, siren, level);
        Add(output, Tone(Waveform.Square, length, siren, level), 0, 0.4);
        LowPass(output, 2500);
        return output;
    }

    /// <summary>A bright rising arpeggio ending on a held chord with a sparkle.</summary>
    public static float[] Congrats()
    {
        var output = Buffer(1.1);
        double[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            Add(output, Chip(Synth.NoteFrequency(notes[i]), last ? 0.7 : 0.12, last ? 0.25 : 0.05), i * 0.09);
        }
        foreach (double note in new double[] { 96, 100, 103 })
        {
            Add(output, Ping(Synth.NoteFrequency(note), 0.2), 0.3, 0.12);
        }
        LowPass(output, 6000);
        return output;
    }

    /// <summary>The rising whistle of a rocket.</summary>
    public static float[] FireworksLaunch() => Whistle(0.9);

    /// <summary>A rocket bursting: a boom and a crackle of sparks.</summary>
    public static float[] FireworksBang() => Burst(1.3, 1, 511);

    /// <summary>A whole firework for the win cut-scene, which replays it about every 1.9 s: launch, burst and an echoing second burst.</summary>
    public static float[] Fireworks()
    {
        var output = Buffer(1.85);
        Add(output, Whistle(0.62), 0, 0.8);
        Add(output, Burst(1.25, 1, 521), 0.55);
        Add(output, Burst(0.85, 1.3, 531), 0.95, 0.5);
        return output;
    }

    private static float[] Whistle(double length)
    {
        var rise = new PitchSweep(500, 2000, length * 0.9);
        var level = Shaped(new Envelope(0.1, 0, 1, 0.15), length - 0.15);
        var output = Tone(Waveform.Sine, length, t => rise.At(t) * (1 + 0.01 * Math.Sin(2 * Math.PI * 12 * t)), level);
        var hiss = SoftNoise(length, _ => 3000, level, 541);
        HighPass(hiss, 800);
        Add(output, hiss, 0, 0.4);
        return output;
    }

    private static float[] Burst(double length, double pitchScale, uint seed)
    {
        var output = Buffer(length);
        var random = new NoiseGenerator(seed);
        Add(output, Thump(length, 110 * pitchScale, 40 * pitchScale, 0.25), 0);
        Add(output, SoftNoise(length, t => Ease(1200, 250, t / 0.5), Struck(0.002, 0.25), seed + 1), 0, 1.2);
        for (int i = 0; i < 25; i++)
        {
            Add(output, Ping(random.Range(2500, 5000), 0.012), random.Range(0.15, length * 0.85), 0.25);
        }
        return output;
    }

    /// <summary>A short square-and-triangle "chip" note with an exponential fade.</summary>
    private static float[] Chip(double hz, double length, double timeConstant)
    {
        var output = Tone(Waveform.Square, length, _ => hz, Struck(0.002, timeConstant));
        Add(output, Tone(Waveform.Triangle, length, _ => hz, Struck(0.002, timeConstant)), 0, 0.8);
        return output;
    }
}
