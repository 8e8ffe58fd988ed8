using Pawsome.Game.Core;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Tells the player how far along a checkpoint course they are. It sits on the level's root beside the level
/// controller and knows the course's points in running order, the finish last. When the animal reaches the point
/// it is due at next (<see cref="Reached"/>, called by each point's <see cref="CourseGate"/>), the point's burst
/// goes off, the chime sounds, <see cref="Passed"/> goes up and the animal's heads-up text says where it stands
/// ("Go!", "Checkpoint 2 of 3", "Finish!"). Points reached out of turn, or again, change nothing here: what the course
/// counts towards winning is the course components' business. Main thread only.
/// </summary>
public sealed class CourseProgress : Component
{
    public const string FinishLine = "Finish!";

    /// <summary>What the start gate says: the checkpoints are counted after it, as the objective line counts them.</summary>
    public const string StartLine = "Go!";

    /// <summary>The course's points in the order they are run; the last one is the finish.</summary>
    public SceneObject[] points = [];

    /// <summary>The sound effect played for every point passed.</summary>
    public string chime = string.Empty;

    public float lineSeconds = 2.5f;

    /// <summary>Points passed in order so far.</summary>
    public int Passed { get; private set; }

    public int Total => points.Length;

    /// <summary>The last line shown, or empty before the first point.</summary>
    public string Line { get; private set; } = string.Empty;

    public static string CheckpointLine(int passed, int total) => $"Checkpoint {passed} of {total}";

    /// <summary>
    /// The line for the <paramref name="passed"/>-th of <paramref name="total"/> points in running order: the start
    /// gate, the checkpoints between it and the finish numbered among themselves ("Checkpoint 2 of 3", as the
    /// objective line says "Run to checkpoint 2 of 3"), the finish.
    /// </summary>
    public static string LineFor(int passed, int total) =>
        passed >= total ? FinishLine : passed == 1 ? StartLine : CheckpointLine(passed - 1, total - 2);

    public void Reached(SceneObject point)
    {
        if (Passed >= points.Length || !ReferenceEquals(points[Passed], point))
            return;
        Passed++;
        Line = LineFor(Passed, points.Length);
        point.GetComponentInChildren<ParticleSystem>()?.Play();
        if (chime.Length > 0)
            Engine.Audio.PlaySFX(chime);
        GameObjectsContainer.Instance?.player_vThirdPersonController_Script?.ShowHudText(Line, lineSeconds);
    }
}
