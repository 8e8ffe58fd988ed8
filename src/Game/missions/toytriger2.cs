using Pawsome.Platform.Physics;

namespace Pawsome.Game.Missions;

/// <summary>
/// The pool's pick zone: shows its button when the player walks in with nothing in its mouth. After a pick-up inside
/// it the button stays away until the player walks out and back in free.
/// </summary>
public sealed class toytriger2 : PromptZone
{
    public level7Script? scrip;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CoursePoint.IsPlayer(other) && scrip is { isPick: false })
            SetShown(true);
    }
}
