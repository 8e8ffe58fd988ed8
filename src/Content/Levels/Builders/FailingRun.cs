using Pawsome.Game.Controls.Autopilot;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A way of playing a level that must fail it, as steps the autopilot plays instead of the level's solution, and the
/// reason the failure panel must give for it.
/// </summary>
public sealed record FailingRun(string Description, IReadOnlyList<SolutionStep> Steps, string Reason)
{
    public override string ToString() => Description;
}
