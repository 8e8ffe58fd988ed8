namespace Pawsome.Game.Controls.Autopilot;

/// <summary>
/// Run on to <see cref="Target"/>, beyond a low obstacle across the way (a race's hurdle), and press "Jump" on the
/// way, while running on the ground, as far before <see cref="Obstacle"/> as makes the animal top its leap over it:
/// the distance is its speed times the time its own jump takes to rise. The obstacle's forward axis is the way it
/// is run over. Done within <see cref="Within"/> metres of the target.
/// </summary>
public sealed class RunningJumpStep(string obstacle, string target, float within = 1f) : SolutionStep
{
    public string Obstacle { get; } = obstacle;

    public string Target { get; } = target;

    public float Within { get; } = within;

    public override string Describe() => $"jump {Obstacle} on the run to {Target}";
}
