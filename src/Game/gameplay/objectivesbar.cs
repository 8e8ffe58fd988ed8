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
        NumberText.Show(target, state.objectivesTotal, ref shownTarget);
        NumberText.Show(points, state.objectivesDone, ref shownPoints);
    }
}
#pragma warning restore CS8981
