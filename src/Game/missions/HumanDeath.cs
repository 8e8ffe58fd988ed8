using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// An attack volume for people: pressing "RT" while a "Human" stands in it removes that person 2 s later. Main
/// thread only.
/// </summary>
public sealed class HumanDeath : Component
{
    public const string HumanTag = "Human";
    public const float RemoveDelay = 2f;

    private readonly StepPress attack = new();

    protected override void Update() => attack.AfterSteps(Engine.Time, Engine.Input.GetButtonDown(rayCastBite.BiteButton));

    protected override void OnTriggerStay(Collider other)
    {
        var person = other.AttachedRigidbody?.SceneObject ?? other.SceneObject;
        if (person.CompareTag(HumanTag) && attack.WentDown(Engine.Input.GetButtonDown(rayCastBite.BiteButton)))
            Engine.Destroy(person, RemoveDelay);
    }
}
