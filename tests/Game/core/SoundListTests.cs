/*
 * Checks that a sound list hands its tracks and effects to the audio player with their settings
 * intact, and that a bound button sounds its click before it runs its operation. Both tests read
 * the result back from the engine's audio, the first by name and the second from the recorded
 * events.
 */
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Timing;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Core;

public sealed class SoundListTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { Clock = new FixedFrameClock(0.05), ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Registering_the_list_gives_the_player_its_tracks_and_effects()
    {
        new SoundList
        {
            music = [new AudioItem { name = "mainmenusound", volume = 0.8f, clip = ["menuTheme"] }],
            soundEffects = [new AudioItem { name = "barkSmall", volume = 0.5f, MinTimeBetweenCall = 0.3f, clip = ["barkA", "barkB"] }],
        }.RegisterWith(engine.Audio);

        var track = engine.Audio.FindMusic("mainmenusound");
        var bark = engine.Audio.FindSound("barkSmall");
        Assert.NotNull(track);
        Assert.True(track.Loop);
        Assert.Equal(["menuTheme"], track.Clips);
        Assert.NotNull(bark);
        Assert.Equal(0.5f, bark.Volume);
        Assert.Equal(0.3f, bark.MinTimeBetweenCall);
        Assert.Equal(["barkA", "barkB"], bark.Clips);
        Assert.Null(engine.Audio.FindSound("mainmenusound")); // music is not an effect
    }

    [Fact]
    public void A_bound_button_clicks_before_its_operation_runs()
    {
        engine.Audio.RegisterSound(ButtonClickSound.Name);
        var button = engine.CreateObject("Button").AddComponent(new UiButton());
        // Minus one means the operation never ran, and 0 would mean it ran before the click; only
        // 1 proves the order.
        int clicksHeardFirst = -1;
        ButtonClickSound.Bind(button, () => clicksHeardFirst = CountClicks());

        engine.Ui.Click(button.SceneObject);

        Assert.Equal(1, clicksHeardFirst);
    }

    /// <summary>
    /// Called from inside the button's operation, so it counts the click effects recorded up to
    /// that moment and ignores other kinds of audio event.
    /// </summary>
    private int CountClicks()
    {
        int count = 0;
        foreach (var e in engine.Audio.Events)
        {
            if (e is { Kind: AudioEventKind.Effect, Name: ButtonClickSound.Name })
                count++;
        }
        return count;
    }
}
