using Pawsome.Desktop.Sound.Library;
using Pawsome.Desktop.Sound.Music;
using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Tests.Sound;

public class MusicLoopTests
{
    [Theory]
    [InlineData("mainmenusound")]
    [InlineData("BackGroundSound")]
    public void The_loop_point_is_no_bigger_a_step_than_the_steps_around_it_and_inside_the_loop(string name)
    {
        var samples = SharedLibrary.Instance.Get(name).Samples.Span;
        var steps = new double[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }
        Array.Sort(steps);
        double typical = steps[(int)(steps.Length * 0.99)];

        // The strict check is against the music right at the seam: a cut-off tail would stand out there even when
        // the loop as a whole has bigger steps elsewhere (drum hits).
        double local = 0;
        for (int i = 1; i <= 32; i++)
        {
            local = Math.Max(local, Math.Abs(samples[i] - samples[i - 1]));
            local = Math.Max(local, Math.Abs(samples[^i] - samples[^(i + 1)]));
        }

        double seam = Math.Abs(samples[0] - samples[^1]);

        Assert.True(seam <= typical, $"seam step {seam:F4} above the 99th-percentile step {typical:F4}");
        Assert.True(seam <= 1.5 * local, $"seam step {seam:F5} above the steps around it ({local:F5})");
    }

    [Fact]
    public void The_two_loops_are_different_tunes_at_different_tempos()
    {
        Assert.NotEqual(MenuTheme.BeatsPerMinute, GameplayTheme.BeatsPerMinute);
        var menu = SharedLibrary.Instance.Get(SoundNames.MenuMusic);
        var gameplay = SharedLibrary.Instance.Get(SoundNames.GameplayMusic);
        Assert.NotEqual(menu.Samples.Length, gameplay.Samples.Length);
        // The gameplay music stays under the menu music so the game's effects stand out.
        Assert.True(Pcm.Peak(gameplay.Samples.Span) < Pcm.Peak(menu.Samples.Span));
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_the_loop_continues_at_its_start()
    {
        var loop = new LoopArranger(beatsPerMinute: 60, beats: 1);
        var note = new float[Synth.SampleRate / 2];
        var tone = new Oscillator(Waveform.Sine);
        for (int i = 0; i < note.Length; i++)
        {
            note[i] = tone.Next(1000);
        }

        loop.Place(note, beat: 0.75, gain: 1);
        var samples = loop.Finish(peakDb: 0);

        // The note's first quarter second fits before the end; the rest comes back round at the start.
        int quarter = Synth.SampleRate / 4;
        Assert.True(Pcm.Rms(samples.AsSpan(3 * quarter)) > 0.5);
        Assert.True(Pcm.Rms(samples.AsSpan(0, quarter)) > 0.5);
        Assert.True(Pcm.Rms(samples.AsSpan(quarter + 100, 2 * quarter - 200)) < 0.01);
    }
}
