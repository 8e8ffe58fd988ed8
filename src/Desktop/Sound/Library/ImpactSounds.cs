using Pawsome.Desktop.Sound.Synthesis;
using static Pawsome.Desktop.Sound.Library.RecipeKit;

namespace Pawsome.Desktop.Sound.Library;

/// <summary>Recipes for things that break, bite and crash, and the thief's steps.</summary>
internal static class ImpactSounds
{
    /// <summary>A bright crash followed by a shower of tinkling shards.</summary>
    public static float[] BreakGlass()
    {
        var output = Buffer(0.9);
        var random = new NoiseGenerator(401);
        Add(output, BandNoise(0.14, _ => 4000, 0.8, Struck(0.001, 0.03), 402), 0, 0.45);
        Add(output, Thump(0.08, 600, 300, 0.02), 0, 0.3);
        for (int i = 0; i < 14; i++)
        {
            Add(output, Ping(random.Range(2000, 6000), random.Range(0.05, 0.15)), random.Range(0, 0.45), random.Range(0.15, 0.35));
        }
        LowPass(output, 9000);
        return output;
    }

    /// <summary>A dull clunk, a crack and a few clinking pieces of china.</summary>
    public static float[] BreakCeramic()
    {
        var output = Buffer(0.7);
        var random = new NoiseGenerator(411);
        Add(output, Thump(0.1, 300, 180, 0.03), 0, 0.7);
        Add(output, BandNoise(0.08, _ => 1800, 1.2, Struck(0.001, 0.02), 412), 0, 0.45);
        for (int i = 0; i < 7; i++)
        {
            Add(output, Ping(random.Range(900, 2800), random.Range(0.04, 0.09)), random.Range(0.01, 0.3), random.Range(0.2, 0.4));
        }
        return output;
    }

    /// <summary>A hollow knock and a few splintering cracks.</summary>
    public static float[] BreakWood()
    {
        var output = Buffer(0.6);
        var random = new NoiseGenerator(421);
        Add(output, BandNoise(0.14, _ => 500, 3, Struck(0.001, 0.035), 422), 0, 1.2);
        Add(output, Thump(0.12, 220, 120, 0.035), 0, 0.6);
        Add(output, Ping(380, 0.06), 0, 0.3);
        for (int i = 0; i < 4; i++)
        {
            double centre = random.Range(1200, 1800);
            Add(output, BandNoise(0.035, _ => centre, 2, Struck(0.001, 0.008), 423 + (uint)i), random.Range(0.03, 0.16), 0.5);
        }
        return output;
    }

    /// <summary>A wet splat: a thud, a squelch that sinks in pitch and a bubbly wobble.</summary>
    public static float[] BreakWatermelon()
    {
        var output = Buffer(0.7);
        Add(output, Thump(0.16, 140, 70, 0.05), 0, 0.8);
        var squelch = new PitchSweep(1600, 350, 0.35);
        Add(output, BandNoise(0.45, squelch.At, 4, Struck(0.01, 0.1), 431), 0.01, 1.4);
        Add(output, Tone(Waveform.Sine, 0.4, t => (300 - 300 * t) * (1 + 0.15 * Math.Sin(2 * Math.PI * 18 * t)), Struck(0.01, 0.1)), 0.03, 0.3);
        var random = new NoiseGenerator(432);
        for (int i = 0; i < 5; i++)
        {
            double start = random.Range(700, 1200);
            var drop = new PitchSweep(start, start * 0.6, 0.05);
            Add(output, Tone(Waveform.Sine, 0.07, drop.At, Arc(0.07)), random.Range(0.12, 0.5), 0.15);
        }
        return output;
    }

    /// <summary>A screen popping, then an electric fizz that sinks away.</summary>
    public static float[] BreakTv()
    {
        var output = Buffer(0.8);
        Add(output, Thump(0.12, 220, 60, 0.04), 0, 0.9);
        Add(output, BandNoise(0.06, _ => 2500, 0.9, Struck(0.001, 0.012), 441), 0, 0.4);
        var zap = new PitchSweep(1400, 90, 0.55);
        var fizz = Tone(Waveform.Saw, 0.6, zap.At, Struck(0.005, 0.18));
        LowPass(fizz, 2500);
        Add(output, fizz, 0.04, 0.35);
        var random = new NoiseGenerator(442);
        for (int i = 0; i < 6; i++)
        {
            Add(output, BandNoise(0.01, _ => 3500, 2, Arc(0.01), 443 + (uint)i), random.Range(0.08, 0.5), 0.25);
        }
        return output;
    }

    /// <summary>A cartoon crash: a low boom, a rumble and bits of debris knocking about.</summary>
    public static float[] Destroyed()
    {
        var output = Buffer(1.2);
        var random = new NoiseGenerator(451);
        Add(output, Thump(0.9, 90, 35, 0.3), 0, 1.0);
        Add(output, SoftNoise(1.1, t => Ease(700, 200, t / 0.8), Struck(0.003, 0.3), 452), 0, 1.6);
        for (int i = 0; i < 8; i++)
        {
            double centre = random.Range(400, 1500);
            Add(output, BandNoise(0.05, _ => centre, 3, Struck(0.001, 0.012), 453 + (uint)i), random.Range(0.1, 0.7), random.Range(0.4, 0.7));
        }
        for (int i = 0; i < 4; i++)
        {
            Add(output, Ping(random.Range(1000, 2500), 0.05), random.Range(0.15, 0.6), 0.15);
        }
        return output;
    }

    /// <summary>Two quick jaw snaps with a short snarl under the first.</summary>
    public static float[] DragonBite()
    {
        var output = Buffer(0.5);
        for (int i = 0; i < 2; i++)
        {
            double at = i * 0.16;
            Add(output, Thump(0.07, 260, 120, 0.02), at, 0.7);
            Add(output, BandNoise(0.05, _ => 900, 2.5, Struck(0.001, 0.01), 461 + (uint)i), at, 0.9);
        }
        var snarl = FormantVoice.Render(new VoiceShape
        {
            Duration = 0.2,
            Pitch = t => 130 - 60 * t,
            Vowel = _ => new Formants(450, 1000, 2400, 4),
            Loudness = t => Arc(0.2)(t) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 30 * t)),
            Breath = 0.3,
            Seed = 463,
        });
        Add(output, snarl, 0.01, 0.4);
        return output;
    }

    /// <summary>Four quick, soft tiptoe steps.</summary>
    public static float[] ThiefFootsteps()
    {
        var output = Buffer(0.85);
        // Heel and toe land a little differently each step, so the four do not sound copied.
        double[] weight = [0.8, 0.65, 0.75, 0.6];
        double[] pitch = [110, 100, 115, 105];
        for (int i = 0; i < 4; i++)
        {
            double at = i * 0.2;
            Add(output, Thump(0.08, pitch[i], pitch[i] * 0.6, 0.025), at, weight[i]);
            Add(output, BandNoise(0.05, _ => 800 + 60 * i, 1.5, Struck(0.003, 0.012), 471 + (uint)i), at + 0.01, 0.5);
        }
        return output;
    }
}
