using Pawsome.Game.Core;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The playground level's children. The arrow points at the boy; once every objective is done the boy's and the
/// girl's voices stop and the children's laughter starts, checked every frame (a source already on is not
/// restarted). Main thread only.
/// </summary>
public sealed class levelTenScript : Component
{
    public LookAtConstraint? lookAtObject;
    public ConstraintSource dog_Toy;
    public SceneObject? boy;
    public SceneObject? kids;
    public SceneObject? girl;

    private AudioSource? boyVoice;
    private AudioSource? girlVoice;
    private AudioSource? kidsVoices;

    protected override void OnStart()
    {
        lookAtObject = GuideArrow.Attach(Engine, ref dog_Toy, boy);
        boyVoice = boy?.GetComponent<AudioSource>();
        girlVoice = girl?.GetComponent<AudioSource>();
        kidsVoices = kids?.GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (GameStateHandler.Instance is not { objectivesRemaining: <= 0 })
            return;
        if (boyVoice is not null)
            boyVoice.Enabled = false;
        if (girlVoice is not null)
            girlVoice.Enabled = false;
        if (kidsVoices is not null)
            kidsVoices.Enabled = true;
    }
}
