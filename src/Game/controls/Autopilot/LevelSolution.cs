using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls.Autopilot;

/// <summary>
/// The stored solution of a level, on the level's root object: the ordered steps that win it. The autopilot plays
/// it in tests and with <c>--autoplay</c>; a level nobody can win is a bug, and this is how we know.
/// </summary>
public sealed class LevelSolution : Component
{
    public List<SolutionStep> steps = new();

    public LevelSolution Then(SolutionStep step)
    {
        steps.Add(step);
        return this;
    }
}
