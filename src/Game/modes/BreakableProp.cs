using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// A target prop's answer to the animal running into it, on the prop's body. The push follows the animal's speed
/// and weight, kept between a nudge that still topples a heavy statue and a shove that does not fire a bottle off
/// like a shot; it is aimed a little upwards and spins the prop over the side it was hit on. A fragile prop
/// (bottle, cup, vase, plate, watermelon, television) shatters into pieces that fly, bounce and fade; a sturdy one
/// topples and stays, a body to be hit again (it counts only the first time). Main thread only.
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

    private bool broken;

    /// <summary>True once it has shattered.</summary>
    public bool IsBroken => broken;

    /// <summary>A fragile prop has its pieces made with the level, not in the frame it breaks.</summary>
    protected override void OnStart()
    {
        if (fragile)
            Engine.Fracture.Reserve(1);
    }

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
        if (GetComponent<Rigidbody>() is not { } body || body.IsKinematic)
            return;
        var flat = animalVelocity with { Y = 0f };
        float speed = flat.Length();
        var away = speed > 0.05f ? flat / speed : Away(point);
        float knock = Math.Clamp(animalMass * speed / MathF.Max(body.Mass, 0.01f), minKnockSpeed, maxKnockSpeed);
        body.AddForce(away * knock + new Vector3(0f, knock * 0.25f, 0f), ForceMode.VelocityChange);
        // Over the far side: the spin axis lies across the push, so the top goes the way the animal ran.
        var axis = Vector3.Cross(Vector3.UnitY, away);
        body.AngularVelocity += axis * MathF.Min(toppleSpin, knock * 2f);
        KnockOn.Start(SceneObject, knockOnSeconds, knockOnSpeed);
    }

    private Vector3 Away(Vector3 point)
    {
        var away = Transform.Position - point;
        away.Y = 0f;
        return away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Transform.Forward;
    }
}
