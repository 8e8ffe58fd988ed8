/*
 * Synthesises calls, laughter, sobs, hums and cheering as float sample buffers. Each public recipe
 * allocates a silent buffer of fixed length, renders short voiced parts through FormantVoice and
 * mixes them in at offsets given in seconds. The private helpers supply the pitch, vowel and
 * loudness curves, and Breath adds filtered noise ahead of some syllables. Seeds are constants and
 * no state is shared between calls, so the recipes can run in parallel and repeat exactly. Peak
 * levels are left to SoundLibrary, which finishes effects afterwards.
 */
using Pawsome.Desktop.Sound.Synthesis;
using static Pawsome.Desktop.Sound.Library.RecipeKit;

namespace Pawsome.Desktop.Sound.Library;

/// <summary>Recipes for the people: the owner's calls, the children, the old lady and a cheering crowd.</summary>
internal static class PeopleSounds
{
    /// <summary>"Hey! Hey!": the owner calling the dog back, loud and rising.</summary>
    public static float[] OwnerYell()
    {
        // The second call starts at 0.42 s and lasts 0.34 s, so it ends at 0.76 s, just inside the
        // buffer; lengthen both together.
        var output = Buffer(0.78);
        // The breath lasts 0.06 s but the voice enters at 0.04 s, so the two overlap and the "h"
        // runs into the vowel.
        Add(output, Breath(0.06, 1500, 101), 0, 0.35);
        Add(output, Hey(0.3, 175, 235, 102), 0.04);
        Add(output, Breath(0.06, 1500, 103), 0.38, 0.35);
        Add(output, Hey(0.34, 190, 255, 104), 0.42);
        return output;
    }

    private static float[] Hey(double length, double start, double top, uint seed) => FormantVoice.Render(new VoiceShape
    {
        Duration = length,
        Pitch = t =>
        {
            double u = t / length;
            // Both branches give top at u = 0.3, so the pitch has no jump. With 175, 235 and a
            // length of 0.3 it peaks at 0.09 s and falls to 148.75 Hz.
            return u < 0.3 ? Ease(start, top, u / 0.3) : Ease(top, start * 0.85, (u - 0.3) / 0.7);
        },
        Vowel = t => Formants.Lerp(Vowels.Eh, Vowels.Ee, t / length),
        Loudness = Shaped(new Envelope(0.02, 0.08, 0.8, 0.1), length - 0.1),
        Breath = 0.12,
        Seed = seed,
    });

    /// <summary>"Yoo-hoo!": a cheerful, sing-song call.</summary>
    public static float[] OwnerHappyCall()
    {
        var output = Buffer(0.9);
        Add(output, FormantVoice.Render(new VoiceShape
        {
            Duration = 0.3,
            Pitch = t => Ease(220, 250, t / 0.3),
            Vowel = t => Formants.Lerp(Vowels.Ee, Vowels.Oo, t / 0.08),
            Loudness = Shaped(new Envelope(0.03, 0.05, 0.85, 0.08), 0.22),
            Hum = 0.2,
            Breath = 0.08,
            Seed = 111,
        }), 0);
        // Bridges the gap between the first note's end at 0.3 s and the second's start at 0.34 s.
        Add(output, Breath(0.05, 1200, 112), 0.3, 0.25);
        Add(output, FormantVoice.Render(new VoiceShape
        {
            Duration = 0.5,
            Pitch = t => t < 0.15 ? Ease(300, 345, t / 0.15) : Ease(345, 300, (t - 0.15) / 0.35),
            Vowel = _ => Vowels.Oo,
            Loudness = Shaped(new Envelope(0.03, 0.1, 0.8, 0.2), 0.3),
            Hum = 0.25,
            Breath = 0.08,
            VibratoRate = 5.5,
            VibratoDepth = 0.02,
            Seed = 113,
        }), 0.34);
        return output;
    }

    /// <summary>Two children giggling: one "ha-ha-ha", one "hee-hee", overlapping.</summary>
    public static float[] KidsLaughing()
    {
        var output = Buffer(1.05);
        for (int i = 0; i < 6; i++)
        {
            // The divisor is a double because i / 5 in integers would stay 0 until the last
            // syllable. Ease is a smoothstep, so the second syllable drops only to about 469.6 Hz.
            double pitch = Ease(480, 380, i / 5.0);
            Add(output, Breath(0.02, 2200, 121 + (uint)i), i * 0.14, 0.3);
            Add(output, Syllable(0.11, pitch, Vowels.Ah.Scaled(1.25), 131 + (uint)i), i * 0.14 + 0.015);
        }
        for (int i = 0; i < 5; i++)
        {
            // This voice enters later but has fewer, wider-spaced syllables, so both voices finish
            // at 0.825 s.
            double pitch = Ease(560, 450, i / 4.0);
            Add(output, Breath(0.02, 2600, 141 + (uint)i), 0.07 + i * 0.16, 0.25);
            Add(output, Syllable(0.1, pitch, Vowels.Ee.Scaled(1.25), 151 + (uint)i), 0.085 + i * 0.16, 0.8);
        }
        return output;
    }

    /// <summary>
    /// Arc is zero at both ends, so neighbouring syllables join without clicks. The pitch falls
    /// within each one, from 518.4 to 456 Hz when given 480.
    /// </summary>
    private static float[] Syllable(double length, double pitch, Formants vowel, uint seed) => FormantVoice.Render(new VoiceShape
    {
        Duration = length,
        Pitch = t => pitch * Ease(1.08, 0.95, t / length),
        Vowel = _ => vowel,
        Loudness = Arc(length),
        Breath = 0.15,
        Seed = seed,
    });

    /// <summary>A child's "waah... waah": two wobbling sobs.</summary>
    public static float[] ChildCrying()
    {
        var output = Buffer(1.5);
        Add(output, Wail(0.68, 420, 161), 0);
        Add(output, Wail(0.72, 400, 162), 0.75, 0.9);
        return output;
    }

    private static float[] Wail(double length, double pitch, uint seed)
    {
        var closed = Vowels.Oo.Scaled(1.2);
        var open = Vowels.Ah.Scaled(1.2);
        return FormantVoice.Render(new VoiceShape
        {
            Duration = length,
            Pitch = t =>
            {
                double u = t / length;
                // The pitch peaks at 30% of the length, just as the vowel glide reaches open. For
                // 420 Hz it climbs to 512.4 and sinks to 369.6.
                return u < 0.3 ? Ease(pitch, pitch * 1.22, u / 0.3) : Ease(pitch * 1.22, pitch * 0.88, (u - 0.3) / 0.7);
            },
            Vowel = t => Formants.Lerp(closed, open, t / (length * 0.3)),
            Loudness = Shaped(new Envelope(0.06, 0.15, 0.8, 0.25), length - 0.25),
            Breath = 0.1,
            VibratoRate = 5.5,
            VibratoDepth = 0.04,
            Seed = seed,
        });
    }

    /// <summary>"Mm-hmm~": an old lady's grateful, slightly trembling hum.</summary>
    public static float[] OldLadyThanks()
    {
        var output = Buffer(0.92);
        Add(output, Hum(0.3, t => Ease(262, 250, t / 0.3), 171), 0);
        Add(output, Hum(0.5, t => t < 0.2 ? Ease(240, 305, t / 0.2) : Ease(305, 285, (t - 0.2) / 0.3), 172), 0.38);
        // Filters the finished mix in place, so it must follow both hums.
        LowPass(output, 2500);
        return output;
    }

    /// <summary>
    /// The held time is the length minus the envelope's last value, 0.15, which leaves that much
    /// time for the sound to die away.
    /// </summary>
    private static float[] Hum(double length, Func<double, double> pitch, uint seed) => FormantVoice.Render(new VoiceShape
    {
        Duration = length,
        Pitch = pitch,
        Vowel = _ => Vowels.Hum,
        Loudness = Shaped(new Envelope(0.05, 0.1, 0.85, 0.15), length - 0.15),
        Hum = 0.8,
        Breath = 0.1,
        VibratoRate = 5,
        VibratoDepth = 0.03,
        Seed = seed,
    });

    /// <summary>A small crowd cheering "yaaay" and "woo", with soft clapping underneath.</summary>
    public static float[] CrowdCheer()
    {
        const double total = 2.4;
        var output = Buffer(total);
        // One generator feeds voices and claps in turn, so adding, removing or reordering a draw
        // changes every later value.
        var random = new NoiseGenerator(181);
        Formants[] vowels = [Vowels.Ah, Vowels.Eh, Vowels.Oo];
        for (int v = 0; v < 16; v++)
        {
            double start = random.Range(0, 0.35);
            // Keeps a voice inside the buffer. At the latest start, 0.35, the room left is 2.0 s,
            // so 1.6 is the limit; the other bound matters only if total is shortened.
            double length = random.Range(0.8, Math.Min(1.6, total - start - 0.05));
            double pitch = random.Range(180, 480);
            var vowel = vowels[v % vowels.Length].Scaled(pitch > 320 ? 1.2 : 1);
            Add(output, FormantVoice.Render(new VoiceShape
            {
                Duration = length,
                Pitch = t =>
                {
                    double u = t / length;
                    return u < 0.15 ? Ease(pitch * 0.85, pitch * 1.15, u / 0.15) : Ease(pitch * 1.15, pitch * 0.9, (u - 0.15) / 0.85);
                },
                Vowel = _ => vowel,
                Loudness = Shaped(new Envelope(0.05, 0.2, 0.7, 0.4), length - 0.4),
                Breath = 0.15,
                VibratoRate = random.Range(4, 7),
                VibratoDepth = random.Range(0.02, 0.04),
                Seed = 200 + (uint)v,
            }), start, 0.35);
        }
        for (int c = 0; c < 60; c++)
        {
            double at = random.Range(0.1, total - 0.2);
            // Drawn once into a local because BandNoise calls its centre function repeatedly;
            // drawing inside the lambda would shift the filter mid-clap and use up extra random
            // values.
            double centre = random.Range(1200, 2000);
            Add(output, BandNoise(0.035, _ => centre, 1.2, Struck(0.002, 0.008), 300 + (uint)c), at, 0.5);
        }
        LowPass(output, 6000);
        return output;
    }

    /// <summary>A breathy "h" that leads into a syllable.</summary>
    private static float[] Breath(double length, double centreHz, uint seed) => BandNoise(length, _ => centreHz, 1, Arc(length), seed);
}
