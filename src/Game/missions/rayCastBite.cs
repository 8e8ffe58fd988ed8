using Pawsome.Game.Core;
using Pawsome.Game.Modes;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// The animal's bite. When "RT" goes down with an "Enemy" at most <see cref="Reach"/> metres straight ahead (a ray
/// from this object along <see cref="RaycastFrom"/>'s forward axis; the nearest thing it meets is what is bitten,
/// so a fence in the way shields the enemy), the close-up camera comes on, the animal heals (or says the health is
/// full) and the bite plays out: a second later the enemy hangs in the jaws at <see cref="turtl_head"/>, a cheer
/// and a burst of sparkles follow, the close-up ends 4.5 s after the press and the enemy is gone 0.2 s later.
/// Every press starts a bite of its own; nothing is kept between bites. Main thread only.
/// </summary>
public sealed class rayCastBite : Component
{
    public const string BiteButton = "RT";
    public const string EnemyTag = "Enemy";
    public const string HealthFullText = "Health is Full";
    public const string BiteSound = "dragonBite";
    public const string CheerSound = "congrats";

    /// <summary>How far ahead the bite reaches, in metres.</summary>
    public const float Reach = 7f;

    /// <summary>Held things called this are shown at their own size whatever the head's scale.</summary>
    private const string DinoName = "Dino";

    /// <summary>Gives the bite's direction: its forward axis, in the world.</summary>
    public Transform? RaycastFrom;

    /// <summary>The head that holds a bitten enemy.</summary>
    public Transform? turtl_head;

    /// <summary>Kept for the character's rig; the bite does not turn anything.</summary>
    public Transform? RotationOfBull;

    /// <summary>The close-up camera, on while a bite plays.</summary>
    public SceneObject? cam;

    /// <summary>The bite's effects: one of the first three bursts after each bite; the fourth only stopped at start.</summary>
    public ParticleSystem?[] part = [];

    private int healthValueToIncrease;

    protected override void OnCreate() => healthValueToIncrease = 20;

    protected override void OnStart()
    {
        for (int i = 0; i < 4 && i < part.Length; i++)
            part[i]?.Stop();
    }

    protected override void Update()
    {
        // The press is looked at first: the ray's answer only matters in a frame the button went down.
        if (!Engine.Input.GetButtonDown(BiteButton) || RaycastFrom is null)
            return;
        if (!Engine.Physics.Raycast(Transform.Position, RaycastFrom.Forward, Reach, out var hit))
            return;
        var bitten = hit.SceneObject;
        if (!bitten.CompareTag(EnemyTag))
            return;
        cam?.SetActive(true);
        StartSequence(Bite(bitten));
        Heal();
    }

    private void Heal()
    {
        var character = SceneObject.GetComponentInParent<ThirdPersonController>();
        if (character is null)
            return;
        if (character.currentHealth < character.maxHealth)
            character.ChangeHealth(healthValueToIncrease);
        else
            character.ShowHudText(HealthFullText);
    }

    private IEnumerator<Wait> Bite(SceneObject bitten)
    {
        yield return Wait.ForSeconds(1f);
        if (Live.IsAlive(bitten) && turtl_head is not null)
        {
            Hold(bitten);
            Engine.Audio.PlaySFX(BiteSound);
        }
        yield return Wait.ForSeconds(1.5f);
        int burst = Engine.Random.Range(0, Math.Min(3, part.Length));
        if (burst < part.Length)
            part[burst]?.Play();
        Engine.Audio.PlaySFX(CheerSound);
        yield return Wait.ForSeconds(2f);
        cam?.SetActive(false);
        yield return Wait.ForSeconds(0.2f);
        if (!Live.IsAlive(bitten))
            yield break; // an earlier bite of the same enemy already took it
        // A bite is the enemy's death: its death event tells whoever counts the dead (a wave) before it goes.
        bitten.GetComponent<EnemyDeadAI>()?.InvokeOnDeadEvent();
        Engine.Destroy(bitten);
    }

    /// <summary>
    /// Puts the enemy in the jaws. It stops walking and its colliders go off: held under the animal it must not push
    /// the animal about, walk off on its own, or be felt by the house it was heading for.
    /// </summary>
    private void Hold(SceneObject bitten)
    {
        bitten.SetParent(turtl_head!.SceneObject, keepWorldPose: false);
        bitten.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        bitten.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        if (bitten.Name == DinoName)
            bitten.Transform.LocalScale = System.Numerics.Vector3.One;
        EnemyStop.Stop(bitten);
        foreach (var collider in bitten.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.Enabled = false;
        foreach (var body in bitten.GetComponentsInChildren<Rigidbody>(includeInactive: true))
            body.Enabled = false;
    }
}
