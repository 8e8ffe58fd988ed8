using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>Tells the course's <see cref="CourseProgress"/> when the player's animal enters this point's zone. Main thread only.</summary>
public sealed class CourseGate : Component
{
    public CourseProgress? progress;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CoursePoint.IsPlayer(other))
            progress?.Reached(SceneObject);
    }
}
