using Pawsome.Platform.Effects;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Rendering;

namespace Pawsome.Platform.Tests.Effects;

public sealed class AudioPlayerTests : IDisposable
{
    private readonly CapturingLogSink log = new();
    private readonly Engine engine;

    public AudioPlayerTests()
    {
        var options = new EngineOptions { ThrowComponentErrors = true };
        options.Log.AddSink(log);
        engine = new Engine(options);
    }

    public void Dispose() => engine.Dispose();

    private AudioPlayer Audio => engine.Audio;

    private List<AudioEvent> Drain()
    {
        var list = new List<AudioEvent>();
        while (Audio.TryTakeEvent(out var e))
            list.Add(e);
        return list;
    }

    [Fact]
    public void An_unknown_effect_is_logged_with_its_name_and_plays_nothing()
    {
        Assert.False(Audio.PlaySFX("Boom"));

        Assert.Contains("no sfx found with name: Boom", log.Texts);
        Assert.Empty(Audio.Events);
    }

    [Theory]
    [InlineData(0f, 0, true)]     // no spacing: even the same frame plays twice
    [InlineData(0.5f, 0, false)]
    [InlineData(0.5f, 29, false)]
    [InlineData(0.5f, 30, true)]
    [InlineData(0.5f, 45, true)]
    public void An_effect_is_skipped_when_played_again_sooner_than_its_spacing(float minTimeBetweenCall, int framesBetween, bool secondPlays)
    {
        Audio.RegisterSound("ButtonClick", minTimeBetweenCall: minTimeBetweenCall);
        engine.Time.TimeScale = 0f; // the spacing is on unscaled time: a paused game still clicks at its pace
        Assert.True(Audio.PlaySFX("ButtonClick"));

        engine.RunFrames(framesBetween);

        Assert.Equal(secondPlays, Audio.PlaySFX("ButtonClick"));
        Assert.Equal(secondPlays ? 2 : 1, Audio.Events.Count);
    }

    [Fact]
    public void Takes_the_volumes_from_the_settings_asset_as_the_gains_of_music_and_effects()
    {
        engine.Resources.Register("GameSettings", new Settings(music: 0.7f, sfx: 0.4f));
        Audio.RegisterSound("congrats", volume: 0.5f);
        Audio.RegisterMusic("BackGroundSound", volume: 1f);

        Assert.True(Audio.Initialize());
        Audio.PlaySFX("congrats");
        Audio.PlayMusic("BackGroundSound");

        Assert.Equal((0.7f, 0.4f), (Audio.MusicVolume, Audio.SfxVolume));
        Assert.Equal(VolumeCurve.Gain(0.7f), Audio.CategoryGain(SoundCategory.Music));
        Assert.Equal(VolumeCurve.Gain(0.4f), Audio.CategoryGain(SoundCategory.Effect));
        // A request carries the sound's own volume and its category; the gains apply while it plays.
        var events = Drain();
        Assert.Equal((0.5f, SoundCategory.Effect), (events[0].Volume, events[0].Category));
        Assert.Equal((1f, SoundCategory.Music), (events[1].Volume, events[1].Category));
        Assert.True(events[1].Loop);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_usable_settings_asset_the_volumes_stay_as_they_are(bool registerWrongType)
    {
        if (registerWrongType)
            engine.Resources.Register("GameSettings", "not a settings asset");
        Audio.MusicVolume = 0.3f;

        Assert.False(Audio.Initialize());

        Assert.True(Audio.IsInitialized);
        Assert.Equal((0.3f, 1f), (Audio.MusicVolume, Audio.SfxVolume));
    }

    [Fact]
    public void One_music_track_plays_at_a_time_and_asking_for_the_current_one_changes_nothing()
    {
        Audio.RegisterMusic("mainmenusound");
        Audio.RegisterMusic("BackGroundSound");

        Audio.PlayMusic("mainmenusound");
        Audio.PlayMusic("mainmenusound");
        Audio.PlayMusic("BackGroundSound");
        Audio.StopMusic();
        Audio.StopMusic();

        var kinds = Drain().Select(e => (e.Kind, e.Name)).ToArray();
        Assert.Equal(
            [
                (AudioEventKind.Music, "mainmenusound"),
                (AudioEventKind.MusicStop, "mainmenusound"),
                (AudioEventKind.Music, "BackGroundSound"),
                (AudioEventKind.MusicStop, "BackGroundSound"),
            ],
            kinds);
        Assert.Null(Audio.CurrentMusic);
    }

    [Fact]
    public void An_unknown_music_track_is_logged_and_the_current_one_goes_on()
    {
        Audio.RegisterMusic("mainmenusound");
        Audio.PlayMusic("mainmenusound");

        Assert.False(Audio.PlayMusic("disco"));

        Assert.Equal("mainmenusound", Audio.CurrentMusic?.Name);
        Assert.Contains("no music found with name: disco", log.Texts);
    }

    [Fact]
    public void Music_carries_on_across_a_scene_load()
    {
        Audio.RegisterMusic("BackGroundSound");
        Audio.PlayMusic("BackGroundSound");

        engine.Scenes.Register("GamePlay", _ => { });
        engine.Scenes.LoadSceneNow("GamePlay");
        engine.RunFrames(3);

        Assert.Equal("BackGroundSound", Audio.CurrentMusic?.Name);
    }

    [Fact]
    public void A_sound_with_several_clips_picks_among_them_and_one_without_clips_plays_its_name()
    {
        Audio.RegisterSound("bark", 1f, 0f, false, "bark1", "bark2", "bark3");
        Audio.RegisterSound("Destroyed");

        for (int i = 0; i < 30; i++)
            Audio.PlaySFX("bark");
        Audio.PlaySFX("Destroyed");

        var events = Drain();
        Assert.Equal(["bark1", "bark2", "bark3"], events.Take(30).Select(e => e.Clip).Distinct().Order());
        Assert.Equal("Destroyed", events[^1].Clip);
    }

    [Fact]
    public void The_request_queue_keeps_the_newest_when_the_host_falls_behind()
    {
        Audio.RegisterSound("step");

        for (int i = 0; i < AudioPlayer.EventCapacity + 10; i++)
            Audio.PlaySFX("step");

        Assert.Equal(AudioPlayer.EventCapacity, Audio.Events.Count);
        Assert.Equal(10, Audio.DroppedEventCount);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_stay_between_0_and_1(float set, float expected)
    {
        Audio.ListenerVolume = set;
        Audio.MusicVolume = set;
        Audio.SfxVolume = set;

        Assert.Equal((expected, expected, expected), (Audio.ListenerVolume, Audio.MusicVolume, Audio.SfxVolume));
    }

    [Fact]
    public void The_master_gain_follows_the_listener_volume_while_a_camera_listens()
    {
        Audio.ListenerVolume = 0.25f;
        Assert.Equal(0f, Audio.MasterGain);

        var camera = engine.CreateObject("Main Camera").AddComponent<Camera>();
        Assert.Equal(VolumeCurve.Gain(0.25f), Audio.MasterGain);

        camera.AudioListenerEnabled = false;
        Assert.Equal(0f, Audio.MasterGain);
    }

    private sealed class Settings(float music, float sfx) : IAudioVolumeSettings
    {
        public float MusicVolume => music;

        public float SFXVolume => sfx;
    }
}
