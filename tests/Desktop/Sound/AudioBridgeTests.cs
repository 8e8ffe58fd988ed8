/*
 * Runs a real Engine and AudioBridge over a FakeSoundOutput and reads the fake's records to see
 * what reached the device. Each test makes its requests through an AudioSource or engine.Audio,
 * calls Frames so the engine and then the bridge act on them, and asserts on Sounding, Starts,
 * OneShots or Music. The fake drops a voice only when StopVoice is called for it, so a voice left
 * in Sounding is one the bridge has not stopped. xUnit builds a new instance for each test case,
 * so engine, bridge and counts start fresh.
 */
using Pawsome.Desktop.Sound;
using Pawsome.Platform;
using Pawsome.Platform.Effects;

namespace Pawsome.Desktop.Tests.Sound;

/// <summary>
/// What the bridge asks of the sound device for the audio player's requests, checked frame by frame against a
/// counting device: sources keep one voice each, loops sound until stopped, one-shots are fire and forget.
/// </summary>
public sealed class AudioBridgeTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly FakeSoundOutput output = new();
    private readonly AudioBridge bridge;

    public AudioBridgeTests() => bridge = new AudioBridge(engine, output);

    /// <summary>
    /// The bridge goes first, so it does not outlive the engine it was built on.
    /// </summary>
    public void Dispose()
    {
        bridge.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The engine runs before the bridge in each pass, so a sound begun during RunFrame reaches the
    /// fake in that same pass. Swapped, it would arrive a pass late and checks made after a single
    /// frame would miss it.
    /// </summary>
    private void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            engine.RunFrame();
            bridge.Update();
        }
    }

    public static TheoryData<string> WaysToSilence => new()
    {
        "stopped",
        "component disabled",
        "object deactivated",
        "parent deactivated",
        "object destroyed",
        "component destroyed",
        // The stop request fell out of a full queue: the bridge still sees the source is gone.
        "object destroyed, stop request lost",
    };

    [Theory]
    [MemberData(nameof(WaysToSilence))]
    public void A_looping_source_sounds_until_it_is_silenced(string how)
    {
        var parent = engine.CreateObject("Yard");
        var obj = engine.CreateObject("Fountain", parent);
        var source = obj.AddComponent(new AudioSource { clip = "splash", loop = true });
        // Thirty frames, not one: a bridge that started the loop anew each frame would push Starts
        // past the 1 checked at the end.
        Frames(30);
        Assert.Equal(("splash", true), Assert.Single(output.Sounding).Value);

        switch (how)
        {
            case "stopped": source.Stop(); break;
            case "component disabled": source.Enabled = false; break;
            case "object deactivated": obj.SetActive(false); break;
            case "parent deactivated": parent.SetActive(false); break;
            case "object destroyed": engine.Destroy(obj); break;
            case "component destroyed": engine.Destroy(source); break;
            case "object destroyed, stop request lost":
                // Only the engine runs here, not the bridge, so the events of the destruction are
                // cleared before the bridge has had a chance to read them.
                engine.Destroy(obj);
                engine.RunFrame();
                engine.Audio.ClearEvents();
                break;
        }
        Frames();

        Assert.Empty(output.Sounding);
        Assert.Equal(1, output.Starts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_source_restarted_every_frame_keeps_one_voice(bool loop)
    {
        var source = engine.CreateObject("Speaker").AddComponent(new AudioSource { clip = "bark", loop = loop });
        for (int i = 0; i < 10; i++)
        {
            source.Play();
            source.Play();
            Frames();
        }

        Assert.Equal(("bark", loop), Assert.Single(output.Sounding).Value);
        // Ten passes with two Play calls make 20 starts, and the source beginning by itself adds
        // one: 21. Both calls of a pass reach the device, yet only the last voice may be left
        // sounding.
        Assert.Equal(21, output.Starts);
    }

    [Fact]
    public void Sources_sound_apart_and_stop_apart()
    {
        // Both sources use the same clip, so the test fails if voices are tracked by clip name
        // instead of by source.
        var first = engine.CreateObject("A").AddComponent(new AudioSource { clip = "hum", loop = true });
        var second = engine.CreateObject("B").AddComponent(new AudioSource { clip = "hum", loop = true });
        Frames();
        Assert.Equal(2, output.Sounding.Count);

        first.Stop();
        Frames();

        Assert.Single(output.Sounding);
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void A_looping_effect_restarts_rather_than_stacks_and_stops_when_asked()
    {
        engine.Audio.RegisterSound("alarm", loop: true);
        engine.Audio.RegisterSound("jump");
        for (int i = 0; i < 5; i++)
        {
            engine.Audio.PlaySFX("alarm");
            engine.Audio.PlaySFX("jump");
            Frames();
        }
        Assert.Equal(("alarm", true), Assert.Single(output.Sounding).Value);
        // The effect registered without loop goes out through PlayEffect, once per request, while
        // the looping one takes a voice that can be stopped later.
        Assert.Equal(Enumerable.Repeat("jump", 5), output.OneShots);

        engine.Audio.StopSFX("alarm");
        Frames();
        Assert.Empty(output.Sounding);
    }

    [Fact]
    public void One_shots_of_a_source_overlap_and_outlive_it()
    {
        var obj = engine.CreateObject("Dog");
        var source = obj.AddComponent(new AudioSource { clip = "pant", loop = true });
        source.PlayOneShot("barkSmall");
        source.PlayOneShot("barkSmall");
        Frames();
        engine.Destroy(obj);
        Frames();

        // OneShots only grows, so exactly two entries show that both requests went through and
        // that destroying the object added none. The loop's voice, in contrast, must go with its
        // object.
        Assert.Equal(new[] { "barkSmall", "barkSmall" }, output.OneShots);
        Assert.Empty(output.Sounding);
    }

    [Fact]
    public void Music_changes_reach_the_device()
    {
        engine.Audio.RegisterMusic("menu");
        engine.Audio.PlayMusic("menu");
        Frames();
        Assert.Equal("menu", output.Music);

        engine.Audio.StopMusic();
        Frames();
        Assert.Null(output.Music);
    }
}
