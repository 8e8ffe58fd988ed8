/*
 * Builds each animal sound from scratch as an array of float samples, with no recorded audio.
 * Voiced sounds describe pitch, vowel and loudness as functions of time in seconds and hand them
 * to FormantVoice.Render, while eating is layered from thumps and noise bursts. Sounds with
 * several parts mix them into one buffer at set start times, so a buffer's length must cover its
 * last part. The random parts use fixed seeds.
 */
using Pawsome.Desktop.Sound.Synthesis;
using static Pawsome.Desktop.Sound.Library.RecipeKit;

namespace Pawsome.Desktop.Sound.Library;

/// <summary>Recipes for the animals' voices: barks, meow, growl, whimper and eating.</summary>
internal static class AnimalSounds
{
    /// <summary>"Arf-arf": two quick, high yaps.</summary>
    public static float[] BarkSmall()
    {
        // The second yap starts at 0.25 s and lasts 0.19 s, so it ends at 0.44 s, inside the
        // half-second buffer.
        var output = Buffer(0.5);
        Add(output, Bark(660, 1.35, 0.17, 11), 0);
        Add(output, Bark(610, 1.3, 0.19, 12), 0.25, 0.9);
        return output;
    }

    /// <summary>"Woof-woof": two deep, breathy barks.</summary>
    public static float[] BarkBig()
    {
        var output = Buffer(0.78);
        Add(output, Bark(250, 0.82, 0.28, 21), 0);
        Add(output, Bark(230, 0.8, 0.32, 22), 0.4, 0.9);
        return output;
    }

    /// <summary>
    /// One bark: an open-mouthed buzz that jumps up in pitch and then drops, through "ah" sliding to "uh",
    /// with a lot of breath and a hard start.
    /// </summary>
    private static float[] Bark(double pitch, double throat, double length, uint seed)
    {
        var open = Vowels.Ah.Scaled(throat) with { Q = 4 };
        var closing = Vowels.Uh.Scaled(throat) with { Q = 4 };
        return FormantVoice.Render(new VoiceShape
        {
            Duration = length,
            Pitch = t =>
            {
                double u = t / length;
                // Both branches meet at 1.15 times the pitch, so there is no jump at the turn. A
                // 660 Hz bark starts at 561 Hz, peaks at 759 Hz after 15% of its length and falls
                // towards 396 Hz.
                return u < 0.15 ? pitch * (0.85 + u / 0.15 * 0.3) : pitch * Ease(1.15, 0.6, (u - 0.15) / 0.85);
            },
            Vowel = t => Formants.Lerp(open, closing, t / length),
            Loudness = t =>
            {
                const double attack = 0.006;
                if (t < attack)
                {
                    return t / attack;
                }
                // The clamp keeps the base of the power from going negative, which would give NaN
                // for a time past the end. The fade starts at full level, where the attack
                // stopped, and reaches zero at the bark's length.
                double x = Math.Clamp((t - attack) / (length - attack), 0, 1);
                return Math.Pow(1 - x, 1.6);
            },
            Breath = 0.4,
            Seed = seed,
        });
    }

    /// <summary>"Mee-ow": rises then falls, sliding from "ee" through "ah" to "oo", with a gentle vibrato.</summary>
    public static float[] Meow()
    {
        // The 0.25 s subtracted in the loudness matches the envelope's last value, so the fade
        // begins at 0.6 s and ends with the sound; change the two together.
        const double length = 0.85;
        var ee = Vowels.Ee.Scaled(1.25);
        var ah = Vowels.Ah.Scaled(1.2);
        var oo = Vowels.Oo.Scaled(1.2);
        return FormantVoice.Render(new VoiceShape
        {
            Duration = length,
            Pitch = t =>
            {
                double u = t / length;
                return u < 0.35 ? Ease(520, 790, u / 0.35) : Ease(790, 430, (u - 0.35) / 0.65);
            },
            Vowel = t =>
            {
                // The vowel turns later than the pitch: "ah" is reached at about 0.38 s, after the
                // pitch has peaked at about 0.30 s.
                double u = t / length;
                return u < 0.45 ? Formants.Lerp(ee, ah, u / 0.45) : Formants.Lerp(ah, oo, (u - 0.45) / 0.55);
            },
            Loudness = Shaped(new Envelope(0.08, 0.2, 0.8, 0.25), length - 0.25),
            Breath = 0.08,
            Hum = 0.3,
            VibratoRate = 6,
            VibratoDepth = 0.025,
            Seed = 31,
        });
    }

    /// <summary>A low, rattling growl that swells and fades.</summary>
    public static float[] Growl()
    {
        const double length = 1.1;
        // Pitch drifts between 85 and 105 Hz, and the rattle comes from loudness swinging between
        // 0.3 and 1 of the envelope 28 times a second.
        var voice = FormantVoice.Render(new VoiceShape
        {
            Duration = length,
            Pitch = t => 95 + 10 * Math.Sin(2 * Math.PI * 0.8 * t),
            Vowel = _ => new Formants(420, 950, 2300, 4),
            Loudness = t => Shaped(new Envelope(0.15, 0.1, 0.9, 0.3), length - 0.3)(t) * (0.65 + 0.35 * Math.Sin(2 * Math.PI * 28 * t)),
            Breath = 0.3,
            Seed = 41,
        });
        // Filters the samples in place, so the same array is returned.
        LowPass(voice, 2500);
        return voice;
    }

    /// <summary>Two soft, high whines.</summary>
    public static float[] Whimper()
    {
        var output = Buffer(0.95);
        Add(output, Whine(0.4, 850, 1250, 760, 51), 0);
        Add(output, Whine(0.45, 800, 1150, 680, 52), 0.48, 0.85);
        return output;
    }

    /// <summary>
    /// One whine gliding from start to top over the first 40% of its length, then down to end, on
    /// an unchanging vowel. The first whine peaks at 1250 Hz after 0.16 s.
    /// </summary>
    private static float[] Whine(double length, double start, double top, double end, uint seed)
    {
        var vowel = new Formants(420, 2000, 2900, 5).Scaled(1.2);
        return FormantVoice.Render(new VoiceShape
        {
            Duration = length,
            Pitch = t =>
            {
                double u = t / length;
                return u < 0.4 ? Ease(start, top, u / 0.4) : Ease(top, end, (u - 0.4) / 0.6);
            },
            Vowel = _ => vowel,
            Loudness = Arc(length),
            Hum = 0.5,
            Breath = 0.06,
            VibratoRate = 7,
            VibratoDepth = 0.03,
            Seed = seed,
        });
    }

    /// <summary>Munch-munch: four chomps, each a soft thud with a crunchy crackle on top.</summary>
    public static float[] Eating()
    {
        var output = Buffer(0.92);
        var random = new NoiseGenerator(61);
        double[] chomps = [0, 0.22, 0.44, 0.7];
        for (int c = 0; c < chomps.Length; c++)
        {
            double at = chomps[c];
            Add(output, Thump(0.09, 170, 90, 0.03), at, 0.6);
            Add(output, BandNoise(0.1, _ => 2100, 1.5, Struck(0.004, 0.025), 62 + (uint)c), at + 0.005, 0.9);
            // Six tiny grains are scattered 10 to 90 ms after each chomp begins.
            for (int g = 0; g < 6; g++)
            {
                double grain = at + random.Range(0.01, 0.09);
                // Ten seeds are set aside per chomp so no two grains share one: chomp 2, grain 3
                // gets 93. More than ten grains would overlap the next chomp's seeds.
                Add(output, BandNoise(0.012, _ => 3000, 3, Arc(0.012), 70 + (uint)(c * 10 + g)), grain, 0.5);
            }
        }
        // Runs after mixing, so thuds and crackle are softened together.
        LowPass(output, 5000);
        return output;
    }
}
