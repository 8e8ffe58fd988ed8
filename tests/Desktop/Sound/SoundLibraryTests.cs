/*
 * Checks the complete synthesised sound set: names, kinds, lengths, levels, repeatability and WAV
 * export. ExpectedSounds is the central table; it feeds the two per-sound theories and is also
 * compared with the library's whole list of names. The tests read the one library held by
 * SharedLibrary, so they must not alter its clips; only the repeatability test builds a second
 * one.
 */
using Pawsome.Desktop.Sound.Library;
using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Tests.Sound;

public class SoundLibraryTests
{
    /// <summary>
    /// A sound added to or removed from the library needs the same change here, since the names
    /// must match exactly. The rows with literal names also pin the spelling, which a constant
    /// would let change unnoticed.
    /// </summary>
    public static TheoryData<string, SoundKind> ExpectedSounds => new()
    {
        { "BackGroundSound", SoundKind.Music },
        { "mainmenusound", SoundKind.Music },
        { "ButtonClick", SoundKind.Effect },
        { "dragonBite", SoundKind.Effect },
        { "congrats", SoundKind.Effect },
        { "Destroyed", SoundKind.Effect },
        { SoundNames.BarkSmall, SoundKind.Effect },
        { SoundNames.BarkBig, SoundKind.Effect },
        { SoundNames.Meow, SoundKind.Effect },
        { SoundNames.Eating, SoundKind.Effect },
        { SoundNames.Growl, SoundKind.Effect },
        { SoundNames.Whimper, SoundKind.Effect },
        { SoundNames.OwnerYell, SoundKind.Effect },
        { SoundNames.OwnerHappyCall, SoundKind.Effect },
        { SoundNames.KidsLaughing, SoundKind.Effect },
        { SoundNames.ChildCrying, SoundKind.Effect },
        { SoundNames.OldLadyThanks, SoundKind.Effect },
        { SoundNames.CrowdCheer, SoundKind.Effect },
        { SoundNames.ThiefFootsteps, SoundKind.Effect },
        { SoundNames.Alarm, SoundKind.Effect },
        { SoundNames.FireworksLaunch, SoundKind.Effect },
        { SoundNames.FireworksBang, SoundKind.Effect },
        { SoundNames.Fireworks, SoundKind.Effect },
        { SoundNames.CoinPickup, SoundKind.Effect },
        { SoundNames.BreakGlass, SoundKind.Effect },
        { SoundNames.BreakCeramic, SoundKind.Effect },
        { SoundNames.BreakWood, SoundKind.Effect },
        { SoundNames.BreakWatermelon, SoundKind.Effect },
        { SoundNames.BreakTv, SoundKind.Effect },
        { SoundNames.Jump, SoundKind.Effect },
        { SoundNames.LevelFailed, SoundKind.Effect },
        { SoundNames.CountdownBeep, SoundKind.Effect },
        { SoundNames.CountdownGo, SoundKind.Effect },
        { SoundNames.CheckpointChime, SoundKind.Effect },
    };

    [Theory]
    [MemberData(nameof(ExpectedSounds))]
    public void Every_named_sound_is_a_finite_audible_clip_of_sensible_length(string name, SoundKind kind)
    {
        Assert.True(SharedLibrary.Instance.TryGet(name, out var clip), $"missing {name}");
        Assert.Equal(kind, clip.Kind);
        var samples = clip.Samples.Span;
        // Lengths are in seconds: music must last 10 to 30, an effect 0.05 to 3.
        var (shortest, longest) = kind == SoundKind.Music ? (10.0, 30.0) : (0.05, 3.0);
        Assert.InRange(clip.DurationSeconds, shortest, longest);
        // Finite values are checked first because a NaN would make the peak and loudness figures
        // below meaningless.
        foreach (float s in samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a non-finite sample");
        }
        // Peaks sit a little under full scale: loud enough to hear, never clipping.
        Assert.InRange(Pcm.Peak(samples), Synth.DbToGain(-6), Synth.DbToGain(-1));
        // The peak alone would accept a clip with one loud sample in silence, so the average level
        // must also exceed -40 dB, a gain of 0.01.
        Assert.True(Pcm.Rms(samples) > Synth.DbToGain(-40), $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(ExpectedSounds))]
    public void Effects_start_and_end_at_silence_so_they_do_not_click(string name, SoundKind kind)
    {
        // Music is played as a loop, where the last sample runs on into the first, so it is not
        // held to silent ends.
        if (kind == SoundKind.Music)
        {
            return;
        }
        var samples = SharedLibrary.Instance.Get(name).Samples.Span;
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
    }

    [Fact]
    public void The_library_holds_exactly_the_expected_sounds_under_file_safe_names()
    {
        // Both lists are sorted the same way, so the library's own order does not matter, but a
        // missing, extra or doubled name does.
        var expected = ExpectedSounds.Select(row => (string)row[0]).Order(StringComparer.Ordinal);
        var actual = SharedLibrary.Instance.Clips.Select(c => c.Name).Order(StringComparer.Ordinal);
        Assert.Equal(expected, actual);
        // The names become file names on export, as in coinPickup.wav, so only ASCII letters and
        // digits are allowed.
        Assert.All(actual, name => Assert.Matches("^[A-Za-z0-9]+$", name));
    }

    [Fact]
    public void Unknown_names_are_reported_as_missing()
    {
        // Lookup is case-sensitive: ButtonClick exists, buttonclick does not. TryGet answers false
        // for a missing name, whereas Get throws.
        Assert.False(SharedLibrary.Instance.TryGet("buttonclick", out _));
        Assert.Throws<KeyNotFoundException>(() => SharedLibrary.Instance.Get("nope"));
    }

    [Fact]
    public void Synthesis_gives_the_same_bytes_every_time()
    {
        // A second library is synthesised from scratch, as comparing the shared one with itself
        // would prove nothing. Randomness in a sound must therefore come from a fixed seed.
        var again = SoundLibrary.Create();
        foreach (var clip in SharedLibrary.Instance.Clips)
        {
            Assert.Equal(clip.ToWav(), again.Get(clip.Name).ToWav());
        }
    }

    [Fact]
    public void Export_writes_one_readable_wav_per_sound()
    {
        // The random suffix keeps concurrent runs out of each other's folder, so the file count
        // below sees only this export.
        string folder = Path.Combine(Path.GetTempPath(), "pawsome-sound-export-" + Guid.NewGuid().ToString("N"));
        try
        {
            var paths = SharedLibrary.Instance.ExportWavs(folder);

            Assert.Equal(SharedLibrary.Instance.Clips.Count, Directory.GetFiles(folder, "*.wav").Length);
            var clip = SharedLibrary.Instance.Get(SoundNames.CoinPickup);
            var wav = WavReader.Read(File.ReadAllBytes(Path.Combine(folder, "coinPickup.wav")));
            Assert.Contains(Path.Combine(folder, "coinPickup.wav"), paths);
            Assert.Equal(clip.Samples.Length, wav.Samples.Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
