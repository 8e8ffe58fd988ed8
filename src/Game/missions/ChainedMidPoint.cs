using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// A mid point of a course of any length, for the courses whose start point cannot steer the arrow through all of
/// their mid points. Each entry of the player replays the course's <see cref="chime"/> (the start point's sound, as
/// the other mid points do), turns the arrow to <see cref="next"/>, registers the point and switches the zones. It
/// steers the arrow's entry 0 like the start point does and never adds a source of its own, so the arrow keeps
/// facing one target. Main thread only.
/// </summary>
public sealed class ChainedMidPoint : Component
{
    public LookAtConstraint? lookAtObject;
    public ConstraintSource dog_Toy;

    /// <summary>The point the arrow turns to once this one is reached: the next mid point or the end point.</summary>
    public SceneObject? next;

    /// <summary>The course's sound, replayed from its beginning on every entry.</summary>
    public AudioSource? chime;
    public SceneObject? zone1;
    public SceneObject? zone2;

    protected override void OnStart() => lookAtObject = Engine.FindObjectOfType<LookAtConstraint>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CoursePoint.IsPlayer(other))
            return;
        chime?.Play();
        GuideArrow.Retarget(lookAtObject, ref dog_Toy, next);
        CoursePoint.Register(this);
        ZoneSwitch.Switch(zone1, zone2);
    }
}
