/*
 * Checks how long the player controls and the HUD stay hidden after an action button, by stepping
 * the engine and comparing both panels with a timeline written in the test data. The constructor
 * builds the scene, in which the containers hold the panels and the level. Seconds in the data
 * become frame numbers through one helper, so presses and samples share a clock. A separate test
 * ends the level during the wait.
 */
using System.Globalization;
using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;
using Pawsome.Platform.Input;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Controls;

public sealed class InputDelaysTests : IDisposable
{
    /// <summary>
    /// Must match the time the engine advances per frame, or the three-second samples land on the
    /// wrong frames.
    /// </summary>
    private const int FramesPerSecond = 60;

    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly ManualInput input = new();
    private readonly SceneObject controls;
    private readonly SceneObject hud;
    private readonly LevelController level;

    public InputDelaysTests()
    {
        engine.Input.AddSource(input);
        var canvas = engine.CreateObject("Canvas");
        controls = engine.CreateObject("Controls", canvas);
        hud = engine.CreateObject("Hud", canvas);
        var levelObject = engine.CreateObject("Level");
        level = levelObject.AddComponent(new LevelController());
        // InputDelays is handed no references itself; the two containers that hold them are added
        // before it.
        var holders = engine.CreateObject("Holders");
        holders.AddComponent(new UiObjectsContainer { playerControlsPanel = controls, gamePlayHudPanel = hud });
        holders.AddComponent(new GameObjectsContainer { currentLevelControllerGameObject = levelObject });
        holders.AddComponent(new InputDelays());
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Presses are "BUTTON@SECONDS"; each sample "SECONDS+" says the controls and the HUD are shown after the frame
    /// at that time, "SECONDS-" that they are hidden.
    /// </summary>
    [Theory]
    [InlineData("nothing pressed", "", "0.1+ 5+")]
    [InlineData("one press hides both for 3 s", "RB@1", "0.9+ 1-  3.9- 4.1+")]
    [InlineData("a press after they came back hides them for 3 s more", "RB@0.5 LT@4.5", "3.4- 3.6+ 4.4+ 4.5- 7.4- 7.6+")]
    [InlineData("overlapping presses: the first wait to end shows them", "RB@0.5 LT@1.5", "1.5- 3.4- 3.6+ 4.6+")]
    [InlineData("every action button hides them", "RT@0.5", "0.5- 3.4- 3.6+")]
    [InlineData("every action button hides them", "LB@0.5", "0.5- 3.4- 3.6+")]
    [InlineData("a button the gate does not know", "Jump@0.5", "0.5+ 2+")]
    public void Action_presses_hide_the_controls_and_the_hud_for_three_seconds(string what, string presses, string samples)
    {
        // A lookup yields an empty sequence for a frame without presses, so the loop needs no
        // check. Dropping empty entries lets "" mean no presses at all.
        var pressAt = presses.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('@'))
            .ToLookup(p => Frame(p[1]), p => p[0]);
        // "3.9-" becomes frame 234 with the value false. Two samples on the same frame would throw
        // here.
        var expected = samples.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .ToDictionary(s => Frame(s[..^1]), s => s[^1] == '+');
        int last = expected.Keys.Max();

        // Mismatches are collected rather than asserted at once, so a failure reports all the
        // wrong samples together.
        var seen = new List<string>();
        // Counting starts at 1, so a press that rounds to frame 0 would never be tapped. Taps come
        // before the frame runs, which is why a sample at the time of the press already sees its
        // effect.
        for (int frame = 1; frame <= last; frame++)
        {
            foreach (var button in pressAt[frame])
                input.Tap(button);
            engine.RunFrame();
            if (expected.TryGetValue(frame, out bool shown))
            {
                Assert.Equal(controls.ActiveSelf, hud.ActiveSelf);
                if (controls.ActiveSelf != shown)
                    seen.Add($"{frame / (float)FramesPerSecond:0.##} s: {(controls.ActiveSelf ? "shown" : "hidden")}");
            }
        }

        Assert.True(seen.Count == 0, $"{what}: {string.Join(", ", seen)}");
    }

    [Fact]
    public void A_level_that_ends_while_they_are_hidden_keeps_them_hidden()
    {
        input.Tap("RT");
        engine.RunFrames(FramesPerSecond / 2);
        Assert.False(controls.ActiveSelf);

        level.LevelWin();
        // Runs well past the moment the three-second wait would have shown the panels again.
        engine.RunFrames(FramesPerSecond * 4);

        Assert.False(controls.ActiveSelf);
        Assert.False(hud.ActiveSelf);
    }

    /// <summary>
    /// Rounds because a product may fall just below a whole number, which the cast alone would cut
    /// down by one frame.
    /// </summary>
    private static int Frame(string seconds) =>
        (int)Math.Round(double.Parse(seconds, CultureInfo.InvariantCulture) * FramesPerSecond);
}
