using Pawsome.Game.Core;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// The opening of the feeding level. The arrow points at the bowl from the start; while the opening camera shows
/// the owner calling the animal to its food the controls are away, then the camera gives way to play and the bowl's
/// zone starts to sparkle. Main thread only.
/// </summary>
public sealed class level1 : Component
{
    /// <summary>The sparkle that marks the bowl's zone, quiet during the opening.</summary>
    public ParticleSystem? zone;

    /// <summary>The opening camera, looking at the owner.</summary>
    public SceneObject? cam;

    public LookAtConstraint? lookAtObject;
    public SceneObject? dogBowl;
    public ConstraintSource dog_bowl;

    /// <summary>The owner, whose sound source says the opening line.</summary>
    public SceneObject? owner;

    protected override void OnStart()
    {
        lookAtObject = GuideArrow.Attach(Engine, ref dog_bowl, dogBowl);
        zone?.Stop();
        StartSequence(Opening());
    }

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.ForSeconds(0.1f);
        LevelOpening.ShowControls(false);
        yield return Wait.ForSeconds(1.5f);
        if (owner?.GetComponent<AudioSource>() is { } voice)
            voice.Enabled = true;
        yield return Wait.ForSeconds(2f);
        cam?.SetActive(false);
        zone?.Play();
        LevelOpening.ShowControls(true);
        yield return Wait.ForSeconds(2f);
    }
}
