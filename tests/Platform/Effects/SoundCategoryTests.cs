/*
 * Checks how registered names get their category, how the volume controls act on it, and when a
 * voice line is announced. The constructor registers one sound of each category and collects what
 * VoiceLineStarted reports; the tests then play sounds through the player or an audio source and
 * look at that list. The category comes from the registration, not from the method that plays the
 * sound.
 */
using Pawsome.Platform.Effects;

namespace Pawsome.Platform.Tests.Effects;

/// <summary>Every sound answers to its own category's volume control, and a voice line says when it starts.</summary>
public sealed class SoundCategoryTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    /// <summary>
    /// Filled by the player's event in the order the lines start, which the tests compare as a
    /// sequence.
    /// </summary>
    private readonly List<AudioEvent> voiceLines = new();

    public SoundCategoryTests()
    {
        Audio.RegisterMusic("mainmenusound");
        Audio.RegisterSound("ButtonClick");
        Audio.RegisterVoice("ownerYell", "Owner: Hey!");
        // Subscribed before any test plays a sound, so no line can start unheard.
        Audio.VoiceLineStarted += voiceLines.Add;
    }

    public void Dispose() => engine.Dispose();

    private AudioPlayer Audio => engine.Audio;

    /// <summary>
    /// Feeds the theory and also the loop inside it, so a category added here is both turned down
    /// and checked against the others.
    /// </summary>
    public static TheoryData<SoundCategory> Categories => new() { SoundCategory.Music, SoundCategory.Effect, SoundCategory.Voice };

    [Theory]
    [MemberData(nameof(Categories))]
    public void Each_volume_control_changes_its_own_category_only(SoundCategory turnedDown)
    {
        switch (turnedDown)
        {
            case SoundCategory.Music:
                Audio.MusicVolume = 0.5f;
                break;
            case SoundCategory.Effect:
                Audio.SfxVolume = 0.5f;
                break;
            case SoundCategory.Voice:
                Audio.VoiceVolume = 0.5f;
                break;
        }

        // A control at 0.5 gives a gain of 0.1, not 0.5, because the position is read in decibels:
        // half-way is -20 dB. The other two keep their full gain of 1.
        foreach (var category in Categories)
            Assert.Equal(category == turnedDown ? 0.1f : 1f, Audio.CategoryGain(category), 5);
    }

    /// <summary>
    /// The last name is never registered, and an unknown name counts as an effect.
    /// </summary>
    [Theory]
    [InlineData("mainmenusound", SoundCategory.Music)]
    [InlineData("ButtonClick", SoundCategory.Effect)]
    [InlineData("ownerYell", SoundCategory.Voice)]
    [InlineData("someClipOfAModel", SoundCategory.Effect)]
    public void A_sound_is_known_by_its_category(string name, SoundCategory category)
    {
        Assert.Equal(category, Audio.CategoryOf(name));
    }

    [Fact]
    public void A_voice_line_carries_its_caption_and_category_and_is_announced_when_it_starts()
    {
        Assert.Equal("Owner: Hey!", Audio.FindSound("ownerYell")!.Caption);

        Audio.PlaySFX("ButtonClick");
        Audio.PlayMusic("mainmenusound");
        Assert.Empty(voiceLines);

        // The same call that played the button click above announces this one, because the name is
        // registered as a voice.
        Audio.PlaySFX("ownerYell");
        var line = Assert.Single(voiceLines);
        Assert.Equal(("ownerYell", SoundCategory.Voice), (line.Name, line.Category));
    }

    [Fact]
    public void A_voice_line_played_by_an_audio_source_is_a_voice_line_too()
    {
        var source = engine.CreateObject("Owner").AddComponent(new AudioSource { clip = "ownerYell", playOnEnable = false });

        source.Play();
        source.PlayOneShot("ButtonClick");
        source.PlayOneShot("ownerYell");

        // Two announcements for three plays: the click between them is an effect and adds none.
        Assert.Equal([AudioEventKind.Source, AudioEventKind.OneShot], voiceLines.Select(l => l.Kind));
        Assert.All(voiceLines, l => Assert.Equal(SoundCategory.Voice, l.Category));
        // Stopping is no new line.
        source.Stop();
        Assert.Equal(2, voiceLines.Count);
    }
}
