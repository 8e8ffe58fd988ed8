/*
 * Plays voice lines, clicks menu buttons and asks for rewarded videos in a headless engine, then
 * reads the caption and toast texts back from the scene. The constructor takes the engine through
 * start-up to the main menu, so each test begins there with its own engine. Tests act, run one
 * frame so the text can appear, and then run a computed number of frames to see it go. One theory
 * needs no frames and checks the caption timing formula directly.
 */
using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Content.Ui;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;
using Pawsome.Platform.Devices;
using Pawsome.Platform.Effects;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>The captions of voice lines and the toasts, in the real game headless: what shows, for how long, and when nothing does.</summary>
public sealed class MessageTests : IDisposable
{
    private readonly Engine engine;

    public MessageTests()
    {
        // Component errors are thrown so that they fail the test. The privacy address is one the
        // game refuses, which the link test relies on.
        engine = GameSetup.CreateEngine(new GameLaunch
        {
            LogToConsole = false,
            ThrowComponentErrors = true,
            Settings = new Dictionary<string, string> { ["privacyPolicyPageAddress"] = "javascript:alert(1)" },
        });
        engine.Device.UrlOpener = new FailingOpener();
        // Set before start-up, so the menu's own buttons can be clicked without first answering
        // the privacy panel.
        engine.Prefs.SetInt("PrivacyPolicy", 1);
        StartupConsent.StartAndAnswer(engine);
        Assert.True(engine.RunUntil(() => engine.Scenes.ActiveSceneName == MainMenuScene.Name, 2000));
        engine.RunFrame();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Throws on each address, so a well-formed link also ends in a failure to open.
    /// </summary>
    private sealed class FailingOpener : IUrlOpener
    {
        public void Open(Uri url) => throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
    }

    /// <summary>
    /// Null when the object is missing, has no text component or is inactive in the hierarchy, so a
    /// null assertion covers each way of not showing.
    /// </summary>
    private UiText? Shown(string path) => engine.Find(path)?.GetComponent<UiText>() is { SceneObject.ActiveInHierarchy: true } text ? text : null;

    private UiText? Caption => Shown(MessageCanvas.CaptionTextPath);

    private string? ToastText => Shown(MessageCanvas.ToastTextPath)?.Text;

    /// <summary>
    /// Rounds up at 60 frames a second, so the frames cover the whole time: 3.5 seconds gives 210.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f);

    /// <summary>
    /// Read from the game's own sound list, so a voice line added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> VoiceLines()
    {
        var lines = new TheoryData<string>();
        foreach (var item in Pawsome.Content.Audio.GameSounds.Create().soundEffects)
        {
            if (item.category == SoundCategory.Voice)
                lines.Add(item.name);
        }
        return lines;
    }

    [Theory]
    [MemberData(nameof(VoiceLines))]
    public void Every_voice_line_shows_its_caption_while_it_plays_and_then_goes(string line)
    {
        string caption = engine.Audio.FindSound(line)!.Caption;
        Assert.False(string.IsNullOrWhiteSpace(caption), $"{line} has no caption");

        Assert.True(engine.Audio.PlaySFX(line));
        engine.RunFrame();
        Assert.Equal(caption, Caption?.Text);

        // Still there just before its time is up, through a change of scene; gone once it is.
        float seconds = Captions.SecondsFor(caption, engine.Audio.ClipLength(line));
        // One frame has already run since the line began. For a 4 second caption, 235 more make
        // 236 of 240, still showing; the next 6 make 242, past its end.
        engine.Scenes.LoadSceneNow(MainMenuScene.Name);
        engine.RunFrames(Frames(seconds) - 5);
        Assert.Equal(caption, Caption?.Text);
        engine.RunFrames(6);
        Assert.Null(Caption);
    }

    /// <summary>
    /// Nulls leave the preference unset and so test the defaults. Size 9 is outside the known
    /// choices and falls back to the default 28.
    /// </summary>
    [Theory]
    [InlineData(null, null, 28)]
    [InlineData(1, 0, 22)]
    [InlineData(1, 2, 36)]
    [InlineData(1, 9, 28)]
    public void Captions_are_on_by_default_at_the_chosen_size(int? on, int? size, int fontSize)
    {
        if (on is { } stored)
            engine.Prefs.SetInt("CaptionsOn", stored);
        if (size is { } chosen)
            engine.Prefs.SetInt("CaptionSize", chosen);

        engine.Audio.PlaySFX("oldLadyThanks");
        engine.RunFrame();

        Assert.Equal(fontSize, Caption?.FontSize);
    }

    /// <summary>
    /// The expected time is the longer of clip and reading time. The rows fit 1.5 seconds plus 0.05
    /// per character: 3 characters give 1.65, 40 give 3.5.
    /// </summary>
    [Theory]
    [InlineData("Hi!", -1f, 1.65f)]                // unknown clip length: reading time
    [InlineData("Hi!", 0.5f, 1.65f)]               // a short clip still leaves time to read
    [InlineData("Hi!", 4f, 4f)]                    // a long clip keeps its caption to the end
    [InlineData("Forty letters of caption text, roughly!!", 0.9f, 3.5f)]
    public void A_caption_stays_for_its_line_but_never_shorter_than_reading_it_takes(string caption, float clipSeconds, float seconds)
    {
        Assert.Equal(seconds, Captions.SecondsFor(caption, clipSeconds), 3);
    }

    [Fact]
    public void With_captions_off_or_for_other_sounds_nothing_shows()
    {
        engine.Audio.PlaySFX("ButtonClick");
        engine.Audio.PlaySFX("barkBig");
        engine.RunFrame();
        Assert.Null(Caption);

        // Switched off only after the first check, which must run with captions on to show that
        // other sounds have none.
        engine.Prefs.SetInt("CaptionsOn", 0);
        engine.Audio.PlaySFX("ownerYell");
        engine.RunFrame();
        Assert.Null(Caption);
    }

    [Fact]
    public void A_link_that_cannot_be_opened_says_so_for_a_moment()
    {
        Assert.True(engine.Ui.ClickPath("Canvas/MainPanel/PrivacyButton")); // a refused address
        engine.RunFrame();
        Assert.Equal(Toast.LinkNotOpened, ToastText);
        // The first toast must be gone before the second attempt, because both have the same text
        // and a leftover would pass for a new one.
        engine.RunFrames(Frames(Toast.ShownSeconds) + 1);
        Assert.Null(ToastText);

        Assert.False(engine.Device.OpenUrl("https://example.com/")); // an opener that fails
        engine.RunFrame();
        Assert.Equal(Toast.LinkNotOpened, ToastText);
    }

    [Fact]
    public void Asking_for_a_video_when_there_is_none_says_so_even_while_paused()
    {
        // The house network has a video ready by now; offline it offers none.
        engine.Settings.Set(DeviceServices.OfflineSetting, "true");
        // With game time stopped, the toast must still appear and also expire, so its timing
        // cannot depend on scaled time.
        engine.Time.TimeScale = 0f;

        RewardedVideoRequest.TripleLevelReward();
        engine.RunFrame();

        Assert.Equal(RewardedVideoRequest.NoVideoToast, ToastText);
        engine.RunFrames(Frames(Toast.ShownSeconds) + 1);
        Assert.Null(ToastText);
    }

    [Fact]
    public void A_later_visit_to_the_start_up_scene_keeps_one_message_canvas()
    {
        // Start-up already ran in the constructor, so this second load would leave two of each
        // component if the canvas were built again.
        engine.Scenes.LoadSceneNow(GameContent.StartupSceneName);
        engine.RunFrame();

        Assert.Single(engine.FindObjectsOfType<Toast>());
        Assert.Single(engine.FindObjectsOfType<Captions>());
        Toast.Show("hello");
        engine.RunFrame();
        Assert.Equal("hello", ToastText);
    }
}
