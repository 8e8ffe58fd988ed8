using Pawsome.Game.Gameplay;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Keeps the objective line on a checkpoint course's next point: the course shows only the ring of the point due
/// next, so the first shown ring in running order is the target ("Run through the start gate", "Run to checkpoint 2
/// of 3", "Run to the finish flag"). The lines are made once; a frame only compares. Main thread only.
/// </summary>
public sealed class CourseObjective : Component
{
    public const string StartLine = "Run through the start gate";
    public const string FinishLine = "Run to the finish flag";

    /// <summary>The rings of the course's points in running order, the start first and the finish last.</summary>
    public SceneObject[] rings = [];

    private string[] lines = [];
    private int shown = -1;

    /// <summary>The way to a checkpoint, by its number among the checkpoints (the beads on its arch).</summary>
    public static string CheckpointLine(int number, int count) => $"Run to checkpoint {number} of {count}";

    protected override void OnStart()
    {
        int checkpoints = Math.Max(0, rings.Length - 2);
        lines = new string[rings.Length];
        for (int i = 0; i < rings.Length; i++)
            lines[i] = i == 0 ? StartLine : i == rings.Length - 1 ? FinishLine : CheckpointLine(i, checkpoints);
        Follow();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        int next = -1;
        for (int i = 0; i < rings.Length; i++)
        {
            if (rings[i] is { IsAlive: true, ActiveSelf: true })
            {
                next = i;
                break;
            }
        }
        if (next == shown || next < 0)
            return;
        shown = next;
        ObjectiveLine.Show(lines[next]);
    }
}
