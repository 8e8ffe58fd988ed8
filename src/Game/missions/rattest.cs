using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Knocks down what runs into it: an "Enemy" that collides with this object plays "death" and stops walking, and
/// stays where it fell. Nothing is counted. Main thread only.
/// </summary>
// The level assets know the component by this all-lower-case name.
#pragma warning disable CS8981
public sealed class rattest : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Rigidbody?.SceneObject ?? collision.SceneObject;
        if (other.CompareTag(rayCastBite.EnemyTag))
            EnemyStop.KnockDown(other);
    }
}
