using Pawsome.Desktop.Sound.Library;
using Pawsome.Desktop.Sound.Output;

namespace Pawsome.Desktop.Tests.Sound;

/// <summary>
/// Opening the audio device needs no window, so this runs headless. The build machines have no sound card:
/// there the output must come up unavailable and shrug off every call. On a machine with a device the same
/// calls must work and the music request must be remembered.
/// </summary>
public class RaylibSoundOutputTests
{
    [Fact]
    public void Every_call_is_safe_with_or_without_an_audio_device()
    {
        var output = new RaylibSoundOutput(SharedLibrary.Instance);
        try
        {
            output.SetVolumes(0.5f, 2f, float.NaN);
            output.PlayMusic(SoundNames.MenuMusic);
            output.Update();
            for (int i = 0; i < RaylibSoundOutput.VoicesPerEffect + 2; i++)
            {
                output.PlayEffect(SoundNames.ButtonClick, volume: 0.8f, pitch: 1.2f);
            }
            output.PlayEffect("no such sound");
            output.PlayMusic("no such music");
            output.Update();

            Assert.Equal((0.5f, 1f, 0f), (output.Volumes.Master, output.Volumes.Music, output.Volumes.Effects));
            Assert.Equal(output.IsAvailable ? SoundNames.MenuMusic : null, output.CurrentMusic);

            output.StopMusic();
            Assert.Null(output.CurrentMusic);
        }
        finally
        {
            output.Dispose();
        }

        Assert.False(output.IsAvailable);
        Assert.True(output.StartVoice(SoundNames.ButtonClick, 1, 1, loop: true).IsNone);
        output.Dispose();
        output.PlayEffect(SoundNames.ButtonClick);
        output.PlayMusic(SoundNames.GameplayMusic);
        output.Update();
        Assert.Null(output.CurrentMusic);
    }

    /// <summary>
    /// With a device (here: ALSA's null device through HOME's .asoundrc, or a real sound card) a looping voice keeps
    /// sounding past its clip's end until it is stopped, a one-shot voice ends by itself, and a stale handle stops
    /// nothing. Without one, every voice is none.
    /// </summary>
    [Fact]
    public void Looping_voices_sound_until_stopped_and_one_shots_end_by_themselves()
    {
        using var output = new RaylibSoundOutput(SharedLibrary.Instance);
        var loops = new[]
        {
            output.StartVoice(SoundNames.ButtonClick, 1, 1, loop: true),
            output.StartVoice(SoundNames.GameplayMusic, 0.5f, 1, loop: true),
        };
        var once = output.StartVoice(SoundNames.ButtonClick, 1, 1, loop: false);
        if (!output.IsAvailable)
        {
            Assert.All(loops, v => Assert.True(v.IsNone));
            Assert.True(once.IsNone);
            return;
        }
        double clickLength = SharedLibrary.Instance.Get(SoundNames.ButtonClick).DurationSeconds;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < clickLength * 3 + 0.5)
        {
            output.Update();
            Thread.Sleep(10);
        }

        Assert.All(loops, v => Assert.True(output.IsSounding(v)));
        Assert.False(output.IsSounding(once));

        foreach (var v in loops)
            output.StopVoice(v);
        output.Update();
        Assert.All(loops, v => Assert.False(output.IsSounding(v)));

        // The freed stream is reused for the next loop; the old handle must not stop it.
        var next = output.StartVoice(SoundNames.ButtonClick, 1, 1, loop: true);
        output.StopVoice(loops[0]);
        Assert.True(output.IsSounding(next));
    }
}
