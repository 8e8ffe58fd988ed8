using Pawsome.Content.Levels.Builders;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels;

/// <summary>
/// One environment's levels, in level order: the gameplay scene's level and start-pose lists, the menu's level
/// buttons and the briefings all come from here, so a level added to the table is playable, listed and briefed.
/// </summary>
public sealed class LevelTable
{
    private readonly ObjectTemplate[] templates;

    public LevelTable(int environment, IReadOnlyList<LevelRecord> levels)
    {
        Environment = environment;
        Levels = levels;
        templates = new ObjectTemplate[levels.Count];
        for (int i = 0; i < levels.Count; i++)
            templates[i] = levels[i].Mission.Family.Template(levels[i], i);
    }

    public int Environment { get; }

    public IReadOnlyList<LevelRecord> Levels { get; }

    public int Count => Levels.Count;

    public LevelRecord this[int index] => Levels[index];

    /// <summary>The level templates by level index; each builds a fresh level every time it is instantiated.</summary>
    public ObjectTemplate[] Templates() => (ObjectTemplate[])templates.Clone();

    /// <summary>Fresh start-pose markers by level index: detached objects of which only the pose is read.</summary>
    public SceneObject[] CreateStartPoses()
    {
        var poses = new SceneObject[Count];
        for (int i = 0; i < Count; i++)
        {
            var start = StartPose(i);
            var pose = new SceneObject(Levels[i].Name + "Start");
            pose.Transform.LocalPosition = start.Position;
            pose.Transform.LocalRotation = start.Rotation;
            poses[i] = pose;
        }
        return poses;
    }

    /// <summary>Where the animal starts level <paramref name="index"/>, facing its first target (see <see cref="LevelFamily.StartPose"/>).</summary>
    public StartPose StartPose(int index) => Levels[index].Mission.Family.StartPose(Levels[index]);

    public IReadOnlyList<FailingRun> FailingRuns(int index) => Levels[index].Mission.Family.FailingRuns(Levels[index], index);

    public int WinPay(int index) => Levels[index].Mission.Family.WinPay(Levels[index]);
}
