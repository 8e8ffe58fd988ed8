/*
 * Checks when an audio source counts as playing and what it writes to the engine's audio event
 * log. A source is made by adding a design to a scene object, then driven by enabling, activation,
 * direct calls or frames, and the result is read from IsPlaying and from the logged events. The
 * log keeps growing until ClearEvents, so the expected counts include the start logged when a
 * source with playOnEnable is added. Frame counts are worked out at 60 frames to the second.
 */
using Pawsome.Platform.Effects;

namespace Pawsome.Platform.Tests.Effects;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the log starts empty and no sound
    /// carries over from another test.
    /// </summary>
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Counts over the whole log since the engine was made or last cleared, not since the previous
    /// call.
    /// </summary>
    private int Count(AudioEventKind kind)
    {
        int count = 0;
        foreach (var e in engine.Audio.Events)
        {
            if (e.Kind == kind)
                count++;
        }
        return count;
    }

    [Theory]
    [InlineData("added to an active object", true)]
    [InlineData("added to an active object", false)]
    [InlineData("component enabled", true)]
    [InlineData("component enabled", false)]
    [InlineData("object activated", true)]
    [InlineData("parent activated", true)]
    [InlineData("parent activated", false)]
    public void Playing_on_enable_starts_its_clip_when_it_starts_running(string how, bool playOnEnable)
    {
        var parent = engine.CreateObject("Point");
        var obj = engine.CreateObject("Speaker", parent);
        var design = new AudioSource { clip = "checkpoint", playOnEnable = playOnEnable };
        // The object has to be inactive before the component is added; otherwise the source would
        // start on being added and the later activation would prove nothing.
        switch (how)
        {
            case "object activated": obj.SetActive(false); break;
            case "parent activated": parent.SetActive(false); break;
        }
        var source = obj.AddComponent(design);
        // Here the source was added to an active object and may have started already. Disabling it
        // stops it, and clearing the log drops that earlier start, leaving the count below to the
        // re-enabling alone.
        if (how == "component enabled")
        {
            source.Enabled = false;
            engine.Audio.ClearEvents();
        }
        // A source added to an active object may be playing by now, so the silent starting point
        // is checked for the other cases.
        if (how != "added to an active object")
            Assert.False(source.IsPlaying);

        switch (how)
        {
            case "component enabled": source.Enabled = true; break;
            case "object activated": obj.SetActive(true); break;
            case "parent activated": parent.SetActive(true); break;
        }

        Assert.Equal(playOnEnable, source.IsPlaying);
        Assert.Equal(playOnEnable ? 1 : 0, Count(AudioEventKind.Source));
    }

    [Fact]
    public void Enabling_a_source_that_is_enabled_already_does_not_restart_it()
    {
        var source = engine.CreateObject("Owner").AddComponent(new AudioSource { clip = "yell" });
        engine.RunFrames(5);

        // Both calls set a state that already holds. The one start in the log comes from adding
        // the source.
        source.Enabled = true;
        source.SceneObject.SetActive(true);

        Assert.Equal(1, Count(AudioEventKind.Source));
    }

    [Fact]
    public void Disabling_stops_it_and_a_disabled_source_cannot_play()
    {
        var source = engine.CreateObject("Dog").AddComponent(new AudioSource { clip = "growl" });

        source.Enabled = false;
        source.Play();

        Assert.False(source.IsPlaying);
        // The one start is from adding the source, which shows that Play on the disabled source
        // logged nothing.
        Assert.Equal(1, Count(AudioEventKind.Source));
        var stop = Assert.Single(engine.Audio.Events, e => e.Kind == AudioEventKind.SourceStop);
        Assert.Same(source, stop.Source);
    }

    [Fact]
    public void Play_restarts_the_clip_and_records_the_source_volume_leaving_the_effects_gain_to_the_host()
    {
        engine.Audio.SfxVolume = 0.5f;
        var source = engine.CreateObject("Dog").AddComponent(new AudioSource { clip = "bark", volume = 0.8f, playOnEnable = false });

        // The clip is changed after the source was added, and Play must take the name it finds at
        // the call: "eat", not "bark".
        source.clip = "eat";
        source.Play();

        var play = Assert.Single(engine.Audio.Events);
        // The logged volume is the source's own 0.8 although the effects volume is 0.5; a host
        // that plays the event has to apply the category gain itself.
        Assert.Equal((AudioEventKind.Source, "eat", 0.8f, SoundCategory.Effect), (play.Kind, play.Clip, play.Volume, play.Category));
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// At pitch 1 the one-second clip is half done after 30 frames and over after 61. Pitch 2
    /// halves its length to 0.5 s, which 31 frames just pass. A looping clip is still playing after
    /// 200 frames, more than three lengths.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 30, true)]
    [InlineData(false, 1f, 61, false)]
    [InlineData(false, 2f, 31, false)]
    [InlineData(true, 1f, 200, true)]
    public void A_clip_of_known_length_ends_unless_it_loops(bool loop, float pitch, int frames, bool stillPlaying)
    {
        engine.Audio.SetClipLength("fireworks", 1f);
        var source = engine.CreateObject("Cut-scene").AddComponent(new AudioSource { clip = "fireworks", loop = loop, pitch = pitch });
        engine.Time.TimeScale = 0f; // sound runs on unscaled time

        engine.RunFrames(frames);

        Assert.Equal(stillPlaying, source.IsPlaying);
    }

    [Fact]
    public void A_clip_of_unknown_length_plays_until_stopped()
    {
        var source = engine.CreateObject("Level").AddComponent(new AudioSource { clip = "ambience" });
        engine.RunFrames(600);
        Assert.True(source.IsPlaying);

        source.Stop();
        // The second call finds the source stopped already and must not log another stop.
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(1, Count(AudioEventKind.SourceStop));
    }

    [Fact]
    public void A_one_shot_leaves_the_sources_own_clip_alone()
    {
        var source = engine.CreateObject("Dog").AddComponent(new AudioSource { clip = "pant", playOnEnable = false });

        source.PlayOneShot("bark", 0.5f);

        Assert.False(source.IsPlaying);
        var shot = Assert.Single(engine.Audio.Events);
        Assert.Equal((AudioEventKind.OneShot, "bark", 0.5f), (shot.Kind, shot.Clip, shot.Volume));
    }

    [Fact]
    public void Destroying_the_object_stops_its_sound()
    {
        var source = engine.CreateObject("Coin").AddComponent(new AudioSource { clip = "coin" });

        engine.Destroy(source.SceneObject);
        // The checks wait for a frame, so they hold whether the sound stops at the Destroy call or
        // during the frame.
        engine.RunFrame();

        Assert.False(source.IsPlaying);
        Assert.Equal(1, Count(AudioEventKind.SourceStop));
    }
}
