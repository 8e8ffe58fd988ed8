namespace Pawsome.Game.Controls.Autopilot;

/// <summary>
/// One step of a level's stored solution, played by the autopilot through the same controls a player uses.
/// Each step has a time limit in game seconds; a step that runs out of it stops the autopilot with an error.
/// </summary>
public abstract class SolutionStep
{
    /// <summary>Game seconds this step may take before the solution counts as broken.</summary>
    public float TimeLimit { get; init; } = 40f;

    /// <summary>What the step does, for the log ("go to Checkpoint2").</summary>
    public abstract string Describe();

    public override string ToString() => Describe();
}

/// <summary>Walk (running) to an object, found by name or path, until within <see cref="Within"/> metres of it on the ground.</summary>
public sealed class GoToStep(string target, float within = 0.6f) : SolutionStep
{
    public string Target { get; } = target;

    public float Within { get; } = within;

    public override string Describe() => $"go to {Target}";
}

/// <summary>Press a touch-control button ("LT", "RT", "Jump" ...) or a key ("K", "P") for one frame.</summary>
public sealed class PressStep(string button) : SolutionStep
{
    public string Button { get; } = button;

    public override string Describe() => $"press {Button}";
}

/// <summary>Stand still for a while (let a cut-scene or an opening play).</summary>
public sealed class WaitStep(float seconds) : SolutionStep
{
    public float Seconds { get; } = seconds;

    public override string Describe() => $"wait {Seconds:0.##} s";
}

/// <summary>Stand still until something holds (a door opened, a panel shown).</summary>
public sealed class WaitUntilStep(string description, Func<bool> condition) : SolutionStep
{
    public string Description { get; } = description;

    public Func<bool> Condition { get; } = condition;

    public override string Describe() => $"wait until {Description}";
}

/// <summary>Click a user-interface element by its object path ("Canvas/ObjectivesPanel/PlayButton").</summary>
public sealed class ClickStep(string path) : SolutionStep
{
    public string Path { get; } = path;

    public override string Describe() => $"click {Path}";
}

/// <summary>
/// Keep up with an object that may move (the owner on a walk), found by name or path: walk towards it whenever it is
/// more than <see cref="Within"/> metres away on the ground, stand by otherwise, until <see cref="Until"/> holds.
/// </summary>
public sealed class FollowStep(string target, string description, Func<bool> until, float within = 2.5f) : SolutionStep
{
    public string Target { get; } = target;

    public string Description { get; } = description;

    public Func<bool> Until { get; } = until;

    public float Within { get; } = within;

    public override string Describe() => $"follow {Target} until {Description}";
}
