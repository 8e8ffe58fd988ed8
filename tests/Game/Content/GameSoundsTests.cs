/*
 * Looks up the sound names listed here in the engine's audio, checks that a repeated effect is
 * refused within one frame, and reads the volumes the player ends up with. Each test case gets its
 * own engine from GameSetup and starts no scene, so what is checked is already registered by
 * creation alone.
 */
using Pawsome.Content;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content;

public sealed class GameSoundsTests : IDisposable
{
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("mainmenusound")]
    [InlineData("BackGroundSound")]
    public void The_music_the_scenes_play_is_registered(string track) => Assert.NotNull(engine.Audio.FindMusic(track));

    [Theory]
    [InlineData("ButtonClick")]
    [InlineData("dragonBite")]
    [InlineData("congrats")]
    [InlineData("Destroyed")]
    [InlineData("barkSmall")]
    [InlineData("countdownGo")]
    [InlineData("checkpointChime")]
    public void The_effects_the_scripts_play_are_registered(string effect) => Assert.NotNull(engine.Audio.FindSound(effect));

    [Fact]
    public void Two_clicks_in_one_frame_sound_once_and_clicks_a_frame_apart_both_sound()
    {
        // PlaySFX tells by its result whether the effect sounded. The second call comes with no
        // frame run since the first and returns false; one RunFrame later the same name is
        // accepted again.
        engine.RunFrame();
        Assert.True(engine.Audio.PlaySFX("ButtonClick"));
        Assert.False(engine.Audio.PlaySFX("ButtonClick"));
        engine.RunFrame();
        Assert.True(engine.Audio.PlaySFX("ButtonClick"));
    }

    [Fact]
    public void The_settings_asset_is_registered_and_gives_the_player_its_volumes()
    {
        Assert.True(engine.Resources.Has("GameSettings"));
        Assert.Equal(0.7f, engine.Audio.MusicVolume);
        Assert.Equal(1f, engine.Audio.SfxVolume);
    }
}
