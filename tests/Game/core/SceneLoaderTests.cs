using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Timing;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Core;

public sealed class SceneLoaderTests : IDisposable
{
    private const string Label = "LOADING...     ";
    private readonly FixedFrameClock clock = new(1.0 / 16.0);
    private readonly Engine engine;
    private SceneLoader loader = null!;
    private UiImage bar = null!;
    private UiText text = null!;

    public SceneLoaderTests()
    {
        engine = new Engine(new EngineOptions { Clock = clock, ThrowComponentErrors = true });
        engine.Scenes.Register("Next", scene => scene.Add("NextRoot"));
    }

    public void Dispose() => engine.Dispose();

    /// <summary>Loads a scene holding only the loading panel; nothing has run a frame yet.</summary>
    private void ShowPanel(float waitTime, bool withText = true, bool auto = true, bool executeInStart = true)
    {
        engine.Scenes.Register("Loading", scene =>
        {
            var panel = scene.Add("LoadingPanel");
            bar = panel.AddComponent(new UiImage { Type = ImageType.Filled, FillAmount = 0f });
            var label = new SceneObject("Text", panel);
            text = label.AddComponent(new UiText());
            loader = panel.AddComponent(new SceneLoader
            {
                sceneName_s = "Next",
                loadingBar_I = bar,
                loadingValue_T = withText ? text : null,
                executeInStart = executeInStart,
                autoLoadNextSceneOnComplete = auto,
                waitTimeToLoad = waitTime,
            });
        });
        engine.Scenes.LoadSceneNow("Loading");
    }

    private bool NextIsShown => engine.Scenes.ActiveSceneName == "Next";

    /// <summary>Runs frames until the next scene took over; answers how many it took.</summary>
    private int FramesUntilNextScene(int limit = 2000)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            engine.RunFrame();
            if (NextIsShown)
                return frame;
        }
        return -1;
    }

    [Theory]
    // Frames of 1/16 s land on 5 s exactly: that frame still writes its percentage, 100.
    [InlineData(1.0 / 16.0, 5f, 16, 80, "100%")]
    // Frames of 3/32 s step from 4.97 s past 5 s: the text stays at 99 while the bar stands full.
    [InlineData(3.0 / 32.0, 5f, 11, 54, "99%")]
    // A load slower than the display time: the panel waits, full, until the load is ready.
    [InlineData(1.0 / 16.0, 1f, 40, 42, "100%")]
    public void The_new_scene_takes_over_once_loaded_and_shown_long_enough(double frameSeconds, float waitTime, int loadFrames, int activationFrame, string lastPercent)
    {
        clock.FrameSeconds = frameSeconds;
        engine.Scenes.LoadFrames = loadFrames;
        ShowPanel(waitTime);

        Assert.Equal(activationFrame, FramesUntilNextScene());
        Assert.Equal(Label + lastPercent, text.Text);
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void At_the_games_frame_rate_the_percentage_rises_from_zero_with_the_bar_and_stops_at_99()
    {
        clock.FrameSeconds = 1.0 / 60.0;
        engine.Scenes.LoadFrames = 60; // ready after a second
        ShowPanel(5f);
        var percents = new List<int>();
        int firstFullFrame = -1;
        for (int frame = 1; !NextIsShown && frame < 1000; frame++)
        {
            engine.RunFrame();
            if (firstFullFrame < 0 && bar.FillAmount >= 1f)
                firstFullFrame = frame;
            if (text.Text.Length == 0)
                continue; // the frame before the load starts
            int percent = int.Parse(text.Text[Label.Length..^1], System.Globalization.CultureInfo.InvariantCulture);
            if (bar.FillAmount < 1f)
                Assert.Equal((int)(bar.FillAmount * 100f), percent);
            percents.Add(percent);
        }

        Assert.Equal(0, percents[0]);
        Assert.Equal(percents.Order(), percents);
        Assert.Equal(99, percents[^1]);
        Assert.True(NextIsShown);
        Assert.InRange(firstFullFrame, 300, 301); // five seconds of 1/60 s frames
        Assert.Equal(firstFullFrame, (int)engine.Time.FrameCount); // it took over in the frame the bar filled
    }

    [Fact]
    public void At_time_scale_zero_the_panel_never_lets_the_scene_in()
    {
        engine.Time.TimeScale = 0f;
        ShowPanel(5f);

        Assert.Equal(-1, FramesUntilNextScene(limit: 1200));
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal(Label + "0%", text.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Showing_the_panel_again_restarts_the_display_time(bool hideWholePanel)
    {
        ShowPanel(5f);
        engine.RunFrames(40); // 2.5 s shown
        if (hideWholePanel)
        {
            // The caller's way: hide the panel, show it again, start the load again.
            loader.SceneObject.SetActive(false);
            engine.RunFrames(5);
            loader.SceneObject.SetActive(true);
            loader.LoadScene();
        }
        else
        {
            loader.Enabled = false;
            engine.RunFrames(5);
            loader.Enabled = true;
        }

        Assert.Equal(80, FramesUntilNextScene());
    }

    [Fact]
    public void Without_a_percentage_text_the_bar_alone_advances()
    {
        ShowPanel(5f, withText: false);
        engine.RunFrames(40);

        Assert.Equal(0.5f, bar.FillAmount);
        Assert.Equal(string.Empty, text.Text);
        Assert.Equal(40, FramesUntilNextScene());
    }

    [Fact]
    public void A_tap_to_continue_panel_holds_the_loaded_scene_until_the_tap()
    {
        engine.Scenes.Register("Other", scene => scene.Add("OtherRoot"));
        ShowPanel(1f, auto: false, executeInStart: false);
        engine.RunFrame();
        loader.LoadScene("Other");
        engine.RunFrames(300);

        Assert.Equal("Other", loader.sceneName_s);
        Assert.Equal("Loading", engine.Scenes.ActiveSceneName);
        Assert.Equal(1f, bar.FillAmount);

        loader.TapToContinue();
        engine.RunFrame();
        Assert.Equal("Other", engine.Scenes.ActiveSceneName);
    }
}
