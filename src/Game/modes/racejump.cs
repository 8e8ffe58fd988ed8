using Pawsome.Platform.Animation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>A jump zone before a hurdle: an opponent running in leaps ("jump").</summary>
#pragma warning disable CS8981 // The level assets bind the component under this all-lower-case name.
public sealed class racejump : Component
#pragma warning restore CS8981
{
    public const string JumpState = "jump";

    protected override void OnTriggerEnter(Collider other)
    {
        if (Racewin.IsOpponent(other.SceneObject) && other.SceneObject.GetComponent<Animator>() is { } animator)
            animator.Play(JumpState);
    }
}
