using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// A target prop's answer to the animal running into it, on the prop's body. The push follows the animal's speed
/// and weight, kept between a nudge that still topples a heavy statue and a shove that does not fire a bottle off
/// like a shot; it is aimed a little upwards and spins the prop over the side it was hit on. A fragile prop
/// (bottle, cup, vase, plate, watermelon, television) shatters into pieces that fly, bounce and fade; a sturdy one
/// topples and stays, a body to be hit again (it counts only the first time). However hard it is hit or shoved (the
/// animal runs on into it, a heap of props pushes it), it never flies faster than <see cref="maxFlightSpeed"/> along
/// the ground, rises faster than <see cref="maxRiseSpeed"/> or spins faster than <see cref="maxSpin"/>: a hit stays a
/// lively tumble a few metres long and never fires a prop over the fence or out of the room. Main thread only.
/// </summary>
public sealed class BreakableProp : Component
{
    /// <summary>Shatters at the first counted hit instead of toppling.</summary>
    public bool fragile;

    /// <summary>The sound its breaking or toppling makes (played through the hit burst's audio source).</summary>
    public string sound = string.Empty;

    /// <summary>Least and most speed a hit gives the prop, in metres a second.</summary>
    public float minKnockSpeed = 1.5f, maxKnockSpeed = 4.5f;

    /// <summary>Turns a second the hit sets it spinning over, at most; heavy props tip slower by their own weight.</summary>
    public float toppleSpin = 5f;

    /// <summary>Seconds after a hit during which the prop still knocks over the targets it flies or slides into.</summary>
    public float knockOnSeconds = 2.5f;

    /// <summary>The least speed, in metres a second, at which a knocked prop knocks over what it runs into.</summary>
    public float knockOnSpeed = 0.8f;

    /// <summary>Most speed along the ground, in metres a second, whatever sent it.</summary>
    public float maxFlightSpeed = 5.5f;

    /// <summary>Most upward speed, in metres a second; falling is left to gravity.</summary>
    public float maxRiseSpeed = 2.5f;

    /// <summary>Most spin, in radians a second.</summary>
    public float maxSpin = 12f;

    /// <summary>
    /// Seconds after a hit during which a prop that still stands keeps turning over at least at
    /// <see cref="minToppleSpin"/>: the animal runs on into the foot of what it hit, and on the ground's light grip
    /// that push would otherwise slide a pot or a barrel along upright instead of tipping it.
    /// </summary>
    public float toppleSeconds = 0.8f;

    /// <summary>The least turn, in radians a second, that a hit prop keeps while it still stands.</summary>
    public float minToppleSpin = 4f;

    /// <summary>
    /// Half the width and depth of the level's ground, round its root, that the prop never flies out of: at the fence
    /// it loses its outward speed and drops inside (a box tumbling off the top of a pyramid would clear the pickets).
    /// Zero for no bounds.
    /// </summary>
    public Vector2 playArea;

    /// <summary>How far inside the edge of <see cref="playArea"/> the fence's inner face stands.</summary>
    private const float FenceHalfThickness = 0.15f;

    private bool broken;
    private Rigidbody? body;
    private Vector3 areaCentre;
    private Vector3 toppleAxis;
    private float toppleUntil = float.NegativeInfinity;

    /// <summary>True once it has shattered.</summary>
    public bool IsBroken => broken;

    /// <summary>The animal (of <paramref name="animalMass"/> kg) ran into the prop at <paramref name="point"/> with <paramref name="animalVelocity"/> relative to it.</summary>
    public void Knock(Vector3 point, Vector3 animalVelocity, float animalMass)
    {
        if (broken)
            return;
        if (fragile)
        {
            broken = true;
            Engine.Fracture.Fracture(SceneObject);
            return;
        }
        if ((body ??= GetComponent<Rigidbody>()) is not { } pushed || pushed.IsKinematic)
            return;
        var flat = animalVelocity with { Y = 0f };
        float speed = flat.Length();
        var away = speed > 0.05f ? flat / speed : Away(point);
        float knock = Math.Clamp(animalMass * speed / MathF.Max(pushed.Mass, 0.01f), minKnockSpeed, maxKnockSpeed);
        pushed.AddForce(away * knock + new Vector3(0f, knock * 0.25f, 0f), ForceMode.VelocityChange);
        // Over the far side: the spin axis lies across the push, so the top goes the way the animal ran.
        var axis = Vector3.Cross(Vector3.UnitY, away);
        pushed.AngularVelocity += axis * MathF.Min(toppleSpin, knock * 2f);
        toppleAxis = axis;
        toppleUntil = Engine.Time.Time + toppleSeconds;
        KnockOn.Start(SceneObject, knockOnSeconds, knockOnSpeed);
    }

    protected override void OnStart()
    {
        body ??= GetComponent<Rigidbody>();
        areaCentre = SceneObject.Root.Transform.Position;
        // Its pieces are made now, so that breaking it in play makes no objects.
        if (fragile)
            Engine.Fracture.Reserve(1);
    }

    // The contact response of the step before may have given it any speed: the animal's body is driven at its run
    // speed and shoves as if it weighed a ton, and a prop jammed between two others is squeezed out fast.
    protected override void FixedUpdate()
    {
        if (body is null || body.IsSleeping || body.IsKinematic)
            return;
        var velocity = KeptInside(body.Position, body.Velocity);
        var flat = velocity with { Y = 0f };
        float flatSpeed = flat.Length();
        if (flatSpeed > maxFlightSpeed || velocity.Y > maxRiseSpeed || velocity != body.Velocity)
        {
            var bounded = flatSpeed > maxFlightSpeed ? flat * (maxFlightSpeed / flatSpeed) : flat;
            body.Velocity = bounded with { Y = MathF.Min(velocity.Y, maxRiseSpeed) };
        }
        var spin = body.AngularVelocity;
        if (Engine.Time.Time < toppleUntil && StillStanding())
        {
            float over = Vector3.Dot(spin, toppleAxis);
            if (over < minToppleSpin)
            {
                spin += toppleAxis * (minToppleSpin - over);
                body.AngularVelocity = spin;
            }
        }
        float spinSpeed = spin.Length();
        if (spinSpeed > maxSpin)
            body.AngularVelocity = spin * (maxSpin / spinSpeed);
    }

    /// <summary>The velocity without the part that carries the prop on out over the fence, once it is above it.</summary>
    private Vector3 KeptInside(Vector3 position, Vector3 velocity)
    {
        if (playArea == Vector2.Zero)
            return velocity;
        var from = position - areaCentre;
        if (MathF.Abs(from.X) > playArea.X - FenceHalfThickness && from.X * velocity.X > 0f)
            velocity.X = 0f;
        if (MathF.Abs(from.Z) > playArea.Y - FenceHalfThickness && from.Z * velocity.Z > 0f)
            velocity.Z = 0f;
        return velocity;
    }

    /// <summary>Leaning less than about 40 degrees: past that its own weight takes it the rest of the way.</summary>
    private bool StillStanding() => Vector3.Transform(Vector3.UnitY, body!.Rotation).Y > 0.75f;

    private Vector3 Away(Vector3 point)
    {
        var away = Transform.Position - point;
        away.Y = 0f;
        return away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Transform.Forward;
    }
}
