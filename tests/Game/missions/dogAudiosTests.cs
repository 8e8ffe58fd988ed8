/*
 * Checks the dog's voice on a real engine whose frames last 0.02 s: the rhythm of its barks, and
 * which voice holds the static instance. That static field outlives an engine, so the constructor
 * clears it before a test and Dispose ends the engine after it.
 */
using Pawsome.Game.Missions;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Timing;

namespace Pawsome.Game.Tests.Missions;

public sealed class dogAudiosTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { Clock = new FixedFrameClock(0.02), ThrowComponentErrors = true });

    public dogAudiosTests() => dogAudios.instance = null;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_dog_barks_on_the_first_frame_after_seven_seconds_and_then_every_seven_seconds_plus_at_most_a_frame()
    {
        var dog = engine.CreateObject("Dog");
        var source = dog.AddComponent<AudioSource>();
        var voice = dog.AddComponent(new dogAudios { barkAudio = "Bark", eatAudio = "Eat" });
        Assert.Same(source, voice.dogAnimator);

        var barks = new List<int>();
        // 1100 frames make 22 s, enough for barks near 7, 14 and 21 s but not for a fourth near 28
        // s.
        for (int frame = 1; frame <= 1100; frame++)
        {
            // Clearing the events before the frame runs means a bark is listed under the frame
            // that raised it and is not counted again later.
            engine.Audio.ClearEvents();
            engine.RunFrame();
            foreach (var e in engine.Audio.Events)
                if (e.Kind == AudioEventKind.Source && e.Clip == "Bark")
                    barks.Add(frame);
        }

        Assert.Equal(3, barks.Count);
        Assert.InRange(barks[0] * 0.02f, 7f, 7.02f + 0.001f); // 350 frames of time, barked on the one after
        // The gaps are measured from bark to bark, so a late frame may add up to 0.02 s to a gap;
        // the extra 0.001 allows for float rounding.
        for (int i = 1; i < barks.Count; i++)
            Assert.InRange((barks[i] - barks[i - 1]) * 0.02f, 7f, 7.02f + 0.001f);
        Assert.Equal("Bark", source.clip);
    }

    [Fact]
    public void The_first_live_voice_stays_registered_and_a_later_one_neither_replaces_it_nor_goes_away()
    {
        var first = engine.CreateObject("Dog").AddComponent<dogAudios>();
        var secondObject = engine.CreateObject("Other dog");
        var second = secondObject.AddComponent<dogAudios>();
        engine.RunFrame();

        Assert.Same(first, dogAudios.instance);
        Assert.True(second.IsAlive);

        // Once the registered voice is gone, the next one created takes the place, although the
        // second voice is still alive and was created earlier.
        engine.Destroy(first.SceneObject);
        engine.RunFrame();
        var next = engine.CreateObject("Next level's dog").AddComponent<dogAudios>();
        Assert.Same(next, dogAudios.instance);
    }
}
