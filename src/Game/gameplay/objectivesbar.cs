using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// The done/required counter of the head-up display, following <see cref="GameStateHandler"/> every frame. A text is
/// rewritten only when its number changed, so the frame makes no new strings. Main thread only.
/// </summary>
#pragma warning disable CS8981 // The scenes bind the counter under this all-lower-case name.
public sealed class objectivesbar : Component
{
    /// <summary>Objectives required.</summary>
    public UiText? target;

    /// <summary>Objectives done.</summary>
    public UiText? points;

    private int shownTarget = int.MinValue;
    private int shownPoints = int.MinValue;

    protected override void Update()
    {
        if (GameStateHandler.Instance is not { } state)
            return;
        Show(target, state.objectivesTotal, ref shownTarget);
        Show(points, state.objectivesDone, ref shownPoints);
    }

    private static void Show(UiText? text, int value, ref int shown)
    {
        if (text is null || value == shown)
            return;
        shown = value;
        text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
#pragma warning restore CS8981
