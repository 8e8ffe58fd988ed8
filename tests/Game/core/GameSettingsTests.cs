/*
 * Checks that the volume settings prefer a stored value, fall back to the asset's own fields, and
 * write changes to the store. An in-memory store is given to the engine, and the tests fill or
 * read it directly. The last test follows the values on into the audio player.
 */
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Storage;

namespace Pawsome.Game.Tests.Core;

public sealed class GameSettingsTests : IDisposable
{
    private readonly MemoryPrefsStore store = new();
    private readonly Engine engine;

    /// <summary>
    /// The settings objects are created without a store argument yet read this one, so the engine
    /// must be constructed first.
    /// </summary>
    public GameSettingsTests() => engine = new Engine(new EngineOptions { Prefs = store, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(null, null, 0.7f, 1f)]   // a new asset before the player stored anything
    [InlineData(0.3f, null, 0.3f, 1f)]
    [InlineData(null, 0.2f, 0.7f, 0.2f)]
    [InlineData(0f, 0f, 0f, 0f)]         // silence stored is silence, not the default
    public void The_volumes_come_from_the_store_or_the_assets_own_values(float? storedMusic, float? storedEffects, float music, float effects)
    {
        // The pattern matches any non-null value, so 0 is stored while null leaves the key absent.
        if (storedMusic is { } m)
            store.SetFloat("MusicVolume", m);
        if (storedEffects is { } e)
            store.SetFloat("SFXVolume", e);
        var settings = new GameSettings();

        Assert.Equal(music, settings.MusicVolume);
        Assert.Equal(effects, settings.SFXVolume);
    }

    [Fact]
    public void The_designers_defaults_and_the_setters_reach_the_store()
    {
        var settings = new GameSettings { _MusicVolume = 0.5f, _SFXVolume = 0.9f };
        Assert.Equal(0.5f, settings.MusicVolume);
        Assert.Equal(0.9f, settings.SFXVolume);

        settings.MusicVolume = 0.1f;
        settings.SFXVolume = 0.35f;

        Assert.Equal(0.1f, store.GetFloat("MusicVolume"));
        Assert.Equal(0.35f, store.GetFloat("SFXVolume"));
    }

    [Fact]
    public void The_audio_player_takes_its_volumes_from_the_registered_asset()
    {
        store.SetFloat("SFXVolume", 0.45f);
        // Only the effects volume is stored, so the audio player has to show one default and one
        // stored value.
        engine.Resources.Register("GameSettings", new GameSettings());

        Assert.True(engine.Audio.Initialize());

        Assert.Equal(0.7f, engine.Audio.MusicVolume);
        Assert.Equal(0.45f, engine.Audio.SfxVolume);
    }
}
