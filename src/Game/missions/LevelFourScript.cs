using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Three phones that look alike; only the owner's (<see cref="phone1"/>) is right. Picking any phone takes away the
/// pick-up zones of the other two; a wrong phone stays in the mouth and fails the level. The right one goes to the owner.
/// </summary>
public sealed class LevelFourScript : CarryController
{
    /// <summary>What the failure panel says after a wrong phone.</summary>
    public const string WrongPhoneReason = "You picked the wrong phone";

    public enum Toys
    {
        phone1,
        phone2,
        phone3,
    }

    public static LevelFourScript? instance;

    public Toys toys;

    public SceneObject? phone1;
    public SceneObject? phone2;
    public SceneObject? phone3;
    public SceneObject? owner;
    public SceneObject? phonedrop1;
    public SceneObject? waypoint1;
    public SceneObject? waypoint2;
    public SceneObject? trig1;
    public SceneObject? trig2;
    public SceneObject? trig3;
    public ParticleSystem? partic;

    /// <summary>How a phone sits in the mouth.</summary>
    public static readonly CarryPose CarriedPose = new(0, 90, 0, -0.0445f, -0.004f, 0.0247f, 0.7f);

    public override int Selection => (int)toys;

    protected override SceneObject? FirstTarget => phone1;

    protected override void OnCreate() => CarryInstance.Register(ref instance, this);

    public override bool CanPick => !isPick && IsThere(Phone(toys));

    public override bool CanDrop => isPick && toys == Toys.phone1;

    public override void pickup()
    {
        if (!isPick)
        {
            Bark();
            switch (toys)
            {
                case Toys.phone1 when IsThere(phone1):
                    Hide(waypoint1);
                    Show(waypoint2);
                    PointArrowAt(owner);
                    partic?.Play();
                    Take(phone1!, trig2, trig3);
                    break;
                case Toys.phone2 when IsThere(phone2):
                    Take(phone2!, trig1, trig3);
                    MissionSteps.MissionFailed(WrongPhoneReason);
                    break;
                case Toys.phone3 when IsThere(phone3):
                    Take(phone3!, trig1, trig2);
                    MissionSteps.MissionFailed(WrongPhoneReason);
                    break;
            }
        }
        HidePressedButton();
    }

    public override void DropObject()
    {
        bool delivered = false;
        if (isPick && toys == Toys.phone1)
        {
            if (phone1 is { } phone)
                Engine.Destroy(phone);
            Show(phonedrop1);
            isPick = false;
            delivered = true;
        }
        HidePressedButton();
        if (delivered)
            MissionSteps.ObjectiveDone();
    }

    private SceneObject? Phone(Toys phone) => phone switch
    {
        Toys.phone1 => phone1,
        Toys.phone2 => phone2,
        Toys.phone3 => phone3,
        _ => null,
    };

    private void Take(SceneObject phone, SceneObject? otherZone, SceneObject? lastZone)
    {
        RemoveBody(phone);
        TakeInMouth(phone, CarriedPose);
        Hide(otherZone);
        Hide(lastZone);
        isPick = true;
    }
}
