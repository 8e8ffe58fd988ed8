using System.Numerics;
using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Input;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// The animal's bowl. While the animal stands in the bowl's volume the eat button shows; eating (key N, or the
/// on-screen eat button) sets the animal at the bowl facing it, plays the bowl's sound, fills the fill bar and,
/// two seconds later, brings on the bowl's after-sound and counts the objective. The animal is then no longer
/// tagged "Player", so nothing of the level that waits for the player reacts to it again, this bowl included.
/// </summary>
/// <remarks>
/// The press is read in the frame call, not in the physics step: at 60 frames a second one frame in six runs no
/// physics step at all, and a press in such a frame would be lost. Nothing is eaten while time stands still.
/// Main thread only.
/// </remarks>
// The level assets know the component by this all-lower-case name.
#pragma warning disable CS8981
public sealed class trigger : Component
#pragma warning restore CS8981
{
    public const string PlayerTag = "Player";
    public const string UntaggedTag = "Untagged";

    /// <summary>The on-screen action button that shows "Eat" while the animal is at the bowl.</summary>
    public const string EatActionButton = "LB";

    public SceneObject? eatbutton;
    public SceneObject? dog;
    public SceneObject? audioobject;

    /// <summary>Where the animal stands to eat (plus <see cref="offset"/>).</summary>
    public SceneObject? bowlpoint;

    public Vector3 offset;

    /// <summary>How far of the way to the eating point the animal is set, clamped to 0..1 (5 lands it there).</summary>
    public float speed;

    private const float EatingSeconds = 2f;
    private static readonly Quaternion FacingTheBowl = EulerAngles.ToQuaternion(0f, 90f, 0f);

    private Transform? m_Transform;
    private SceneObject? playerInside;
    private bool eaten;

    /// <summary>True once the animal has eaten here.</summary>
    public bool Eaten => eaten;

    protected override void OnCreate() => speed = 5f;

    protected override void OnEnable()
    {
        eatbutton = UiObjectsContainer.Instance?.eatButton;
        dog = GameObjectsContainer.Instance?.playerGameObject;
    }

    protected override void OnStart() => m_Transform = dog?.Transform;

    protected override void OnTriggerStay(Collider other)
    {
        if (eaten || !other.SceneObject.CompareTag(PlayerTag))
            return;
        if (playerInside is null)
            ShowEatButton(true);
        playerInside = other.SceneObject;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (eaten || !other.SceneObject.CompareTag(PlayerTag))
            return;
        playerInside = null;
        ShowEatButton(false);
    }

    protected override void Update()
    {
        if (eaten || playerInside is null || !playerInside.IsAlive || Engine.Time.TimeScale <= 0f)
            return;
        var input = Engine.Input;
        if (input.GetKeyDown(Key.N) || input.GetButtonDown(EatActionButton))
            Eat(playerInside);
    }

    private void Eat(SceneObject animal)
    {
        eaten = true;
        playerInside = null;
        var moved = m_Transform ?? animal.Transform;
        if (bowlpoint is not null)
            moved.Position = Vector3.Lerp(moved.Position, bowlpoint.Transform.Position + offset, Math.Clamp(speed, 0f, 1f));
        moved.LocalRotation = FacingTheBowl;
        ShowEatButton(false);
        if (GetComponent<AudioSource>() is { } sound)
            sound.Enabled = true;
        animal.Tag = UntaggedTag;
        StartSequence(Eating());
    }

    private IEnumerator<Wait> Eating()
    {
        if (GameObjectsContainer.Instance?.fill is { } fill)
            fill.fillling = true;
        yield return Wait.ForSeconds(EatingSeconds);
        audioobject?.SetActive(true);
        MissionSteps.ObjectiveDone();
    }

    private void ShowEatButton(bool shown)
    {
        eatbutton?.SetActive(shown);
        if (ActionButtons.Instance is not { } actions)
            return;
        if (shown)
            actions.Set(EatActionButton, ActionLabels.Eat);
        else
            actions.Clear(EatActionButton);
    }
}
