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
        output.Dispose();
        output.PlayEffect(SoundNames.ButtonClick);
        output.PlayMusic(SoundNames.GameplayMusic);
        output.Update();
        Assert.Null(output.CurrentMusic);
    }
}
