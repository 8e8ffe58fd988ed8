/*
 * Checks the displays that tell the player about objectives and progress: the briefing that halts
 * time, the objectives canvas, the objectives bar and the fill bar. The tests assemble bare
 * objects on their own engine instead of loading the gameplay scene. For displays that depend on
 * the chosen level, Select must store the environment and level in the preferences before the
 * component is added, because the component acts on them straight away. Frames are then run by
 * hand to see what changes and what stays.
 */
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Gameplay;

public sealed class ObjectiveDisplaysTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly SceneObject controls;
    private readonly SceneObject hud;

    public ObjectiveDisplaysTests()
    {
        controls = engine.CreateObject("Controls");
        hud = engine.CreateObject("Hud");
    }

    public void Dispose() => engine.Dispose();

    private void Select(int environment, int level)
    {
        engine.Prefs.SetInt("SelectedEnvironment", environment);
        // The level is stored under a key that ends in the environment number: environment 3 with
        // level 1 sets SelectedLevelWRTEnv3 to 1.
        engine.Prefs.SetInt("SelectedLevelWRTEnv" + environment, level);
    }

    private SceneObject[] Panels(string list, int count)
    {
        var panels = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            // The name carries list and index, such as Panel2_1, so a test can tell which panel
            // opened. The panels start inactive, so one found active was opened by the briefing.
            panels[i] = engine.CreateObject(list + "_" + i);
            panels[i].SetActive(false);
        }
        return panels;
    }

    private objectivePanel ShowBriefing(out SceneObject[] carrier, out SceneObject[] training, out SceneObject[] shared)
    {
        carrier = Panels("Panel", 3);
        training = Panels("Panel2", 3);
        // The three destruction environments' lists, one after the other.
        shared = [.. Panels("Panel3", 3), .. Panels("Panel4", 3), .. Panels("Panel5", 3)];
        // Slices 0 to 2, 3 to 5 and 6 to 8 become Panel3, Panel4 and Panel5. A slice is a new
        // array holding the same objects, so the caller sees their state through shared.
        var briefing = new objectivePanel { cf2 = controls, ui = hud, Panel = carrier, Panel2 = training, Panel3 = shared[..3], Panel4 = shared[3..6], Panel5 = shared[6..] };
        // Added only once its fields are filled, since the briefing may hide the controls as soon
        // as it is attached, before a frame runs.
        engine.CreateObject("Briefing").AddComponent(briefing);
        return briefing;
    }

    /// <summary>
    /// Environment 0 takes its panel from Panel2 and environment 1 from Panel, while 3, 4 and 5 use
    /// the list of their own number. The level is the index within the list.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Panel2_1")]
    [InlineData(1, 2, "Panel_2")]
    [InlineData(3, 1, "Panel3_1")]
    [InlineData(4, 1, "Panel4_1")]
    [InlineData(5, 0, "Panel5_0")]
    public void The_briefing_stops_time_until_its_panel_is_closed(int environment, int level, string shown)
    {
        Select(environment, level);
        var briefing = ShowBriefing(out var carrier, out var training, out var shared);
        Assert.False(controls.ActiveSelf);
        Assert.False(hud.ActiveSelf);

        engine.RunFrames(120);
        var all = carrier.Concat(training).Concat(shared).ToArray();
        // Fails if no panel is active as well as if several are, so exactly one of the fifteen
        // must be open.
        var panel = Assert.Single(all, p => p.ActiveSelf);
        Assert.Equal(shown, panel.Name);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.False(controls.ActiveSelf);

        briefing.exitobjectives(panel);

        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(panel.ActiveSelf);
        Assert.True(controls.ActiveSelf);
        Assert.True(hud.ActiveSelf);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void Environments_without_a_briefing_keep_time_running_and_the_controls_shown(int environment)
    {
        Select(environment, 0);
        ShowBriefing(out var carrier, out var training, out var shared);

        engine.RunFrames(10);

        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.True(controls.ActiveSelf);
        Assert.True(hud.ActiveSelf);
        Assert.DoesNotContain(carrier.Concat(training).Concat(shared), p => p.ActiveSelf);
    }

    [Fact]
    public void A_level_without_a_briefing_panel_plays_on_instead_of_freezing()
    {
        // Environment 1 does have briefings, but its list holds indices 0 to 2, so level 5 lies
        // past the end. Time must not be stopped then, as there would be no panel to close.
        Select(1, 5);
        ShowBriefing(out _, out _, out _);

        engine.RunFrames(10);

        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.True(controls.ActiveSelf);
    }

    [Fact]
    public void Closing_a_briefing_lets_time_run_even_after_a_pause()
    {
        Select(1, 0);
        var briefing = ShowBriefing(out var carrier, out _, out _);
        engine.RunFrames(5);
        engine.Time.TimeScale = 0f; // paused some other way as well

        // This is exitobjective, not the exitobjectives used above. It sets the time scale to 1
        // whatever stopped time, and does not restore an earlier value.
        briefing.exitobjective(carrier[0]);

        Assert.Equal(1f, engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(3, true, true)]
    [InlineData(5, true, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(7, false, false)]
    public void The_objectives_display_shows_the_destruction_list_only_in_destruction_environments(int environment, bool canvasShown, bool listShown)
    {
        Select(environment, 0);
        var canvas = engine.CreateObject("Canvas");
        canvas.SetActive(false);
        var list = engine.CreateObject("List");
        list.SetActive(false);

        // Canvas and list are switched off and the selection stored beforehand, because the
        // display decides as it is added; the checks follow without a frame.
        engine.CreateObject("Display").AddComponent(new Enableobjectivescanvas { canvas = canvas, objectives = list });

        Assert.Equal(canvasShown, canvas.ActiveSelf);
        Assert.Equal(listShown, list.ActiveSelf);
    }

    [Fact]
    public void The_objectives_bar_follows_the_level_state()
    {
        // The bar is never handed this state, so it has to find it for itself.
        var state = engine.CreateObject("State").AddComponent<GameStateHandler>();
        var bar = new objectivesbar { target = new UiText(), points = new UiText() };
        var barObject = engine.CreateObject("Bar");
        barObject.AddComponent(bar.target);
        barObject.AddComponent(bar.points);
        barObject.AddComponent(bar);
        state.objectivesTotal = 4;
        state.objectivesDone = 1;

        engine.RunFrame();
        Assert.Equal(("4", "1"), (bar.target.Text, bar.points.Text));

        // Changing the count after the first frame shows that the bar reads the state again and
        // does not keep its first values.
        state.objectivesDone = 3;
        engine.RunFrame();
        Assert.Equal(("4", "3"), (bar.target.Text, bar.points.Text));
    }

    [Fact]
    public void The_fill_bar_fills_in_about_50_frames_once_started_and_stays_full()
    {
        var image = new UiImage { Type = ImageType.Filled };
        var text = new UiText { Text = "old" };
        var barObject = engine.CreateObject("FillBar");
        barObject.AddComponent(image);
        barObject.AddComponent(text);
        // Setting the flag here has no lasting effect, because the bar's start clears it. Filling
        // begins only if the flag is raised after that, as done below.
        var bar = barObject.AddComponent(new fillBar { barimg = image, levelText = text, fillling = true });

        engine.RunFrames(10);
        Assert.False(bar.fillling); // its start clears the flag
        Assert.Equal(0f, image.FillAmount);
        Assert.Equal(string.Empty, text.Text);

        bar.fillling = true;
        engine.RunFrame();
        Assert.Equal("2 %", text.Text);
        var seen = new List<string> { text.Text };
        for (int frame = 2; frame <= 50; frame++)
        {
            engine.RunFrame();
            seen.Add(text.Text);
            // The cast cuts off the fraction instead of rounding, so a fill of 0.9999 reads 99 %.
            Assert.Equal((int)(image.FillAmount * 100f) + " %", text.Text);
        }
        // Fifty steps of 0.02 add up to a hair under or exactly 1; the next step is held at 1.
        Assert.True(image.FillAmount > 0.9999f);
        // Float rounding decides whether the fiftieth step lands on 1 or just below it, so both
        // texts are accepted.
        Assert.Contains(seen[^1], new[] { "99 %", "100 %" });

        // Without a cap, 80 steps of 0.02 would reach 1.6, so these extra frames prove that the
        // fill stops at 1.
        engine.RunFrames(30);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal("100 %", text.Text);
    }
}
