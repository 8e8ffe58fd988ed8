using Pawsome.Content.Audio;
using Pawsome.Game.Controls;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The builder of one family of levels. What every level shares it builds here: the root with the level
/// controller (carrying the level's rewards) and its starting action buttons, the place, and the stored solution. The
/// family adds its mission's components and targets, and derives the solution and the failing runs from its
/// mission record.
/// </summary>
public abstract class LevelFamily
{
    /// <summary>The template the gameplay scene instantiates for level <paramref name="index"/> of its environment.</summary>
    public ObjectTemplate Template(LevelRecord level, int index) => new(level.Name, () => Build(level, index));

    public SceneObject Build(LevelRecord level, int index)
    {
        var root = new SceneObject(level.Name);
        var controller = root.AddComponent(new LevelController
        {
            levelCompleteReward = level.Rewards.LevelComplete,
            objectiveDoneReward = level.Rewards.ObjectiveDone,
        });
        // The gameplay music is the scene's (the state handler plays it); a level adds no second copy of it.
        root.AddComponent(new LevelActions { actions = [.. level.Actions] });
        PlaceBuilder.Build(root, level.Place);
        AddMission(root, controller, level);
        root.AddComponent(Solution(level, index));
        return root;
    }

    /// <summary>
    /// Where the animal starts and which way it faces: the record's start, turned towards the level's first target
    /// when the family has one, so the follow camera, which starts behind the animal, opens on it.
    /// </summary>
    public StartPose StartPose(LevelRecord level)
    {
        if (FirstTarget(level) is not { } target)
            return level.Start;
        float dx = target.X - level.Start.X;
        float dz = target.Z - level.Start.Z;
        if (dx * dx + dz * dz < 1e-6f)
            return level.Start;
        return level.Start with { Yaw = MathF.Atan2(dx, dz) * 180f / MathF.PI };
    }

    /// <summary>The first place the level sends the player to, or nothing when it has no such place.</summary>
    public abstract GroundPoint? FirstTarget(LevelRecord level);

    /// <summary>The steps that win the level, played by the autopilot.</summary>
    public abstract LevelSolution Solution(LevelRecord level, int index);

    /// <summary>The ways of playing the level that its record says must fail it.</summary>
    public abstract IReadOnlyList<FailingRun> FailingRuns(LevelRecord level, int index);

    /// <summary>The coins the win panel pays when the level is won by its solution.</summary>
    public abstract int WinPay(LevelRecord level);

    /// <summary>Adds the mission's components under <paramref name="root"/> and sets the controller's targets.</summary>
    protected abstract void AddMission(SceneObject root, LevelController controller, LevelRecord level);
}

/// <summary>A family builder for the levels whose mission is a <typeparamref name="TMission"/>.</summary>
public abstract class LevelFamily<TMission> : LevelFamily where TMission : LevelMission
{
    public sealed override LevelSolution Solution(LevelRecord level, int index) => Solution(level, Mission(level), index);

    public sealed override IReadOnlyList<FailingRun> FailingRuns(LevelRecord level, int index) => FailingRuns(level, Mission(level), index);

    public sealed override int WinPay(LevelRecord level) => WinPay(level, Mission(level));

    public sealed override GroundPoint? FirstTarget(LevelRecord level) => FirstTarget(Mission(level));

    protected sealed override void AddMission(SceneObject root, LevelController controller, LevelRecord level) =>
        AddMission(root, controller, level, Mission(level));

    protected abstract LevelSolution Solution(LevelRecord level, TMission mission, int index);

    protected abstract IReadOnlyList<FailingRun> FailingRuns(LevelRecord level, TMission mission, int index);

    protected abstract int WinPay(LevelRecord level, TMission mission);

    protected abstract GroundPoint? FirstTarget(TMission mission);

    protected abstract void AddMission(SceneObject root, LevelController controller, LevelRecord level, TMission mission);

    private static TMission Mission(LevelRecord level) => level.Mission as TMission
        ?? throw new ArgumentException($"Level {level.Name} has a {level.Mission.GetType().Name}, not a {typeof(TMission).Name}.", nameof(level));
}
