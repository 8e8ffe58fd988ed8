using Pawsome.Game.Core;
using Pawsome.Game.Rewards;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// On every animal: what happens when it runs into something it can knock over. The object's tag decides
/// (<see cref="DestructibleTags"/>): a coin pays 10 to 29 coins once; a target counts once towards the level (it is
/// re-tagged "Untagged"), shows a hit burst, plays its sound, pops up the score and lets the level controller check
/// for the win; a "Destruct" object only shows the effects. The prop itself then topples or shatters
/// (<see cref="BreakableProp"/>) and the camera gives a short shake (<see cref="ImpactShake"/>). Main thread only.
/// </summary>
public sealed class DestructibleCollision : Component
{
    /// <summary>Hit bursts, each with its own audio source on its object; at least four.</summary>
    public ParticleSystem?[] part = [];

    /// <summary>The score popup, taken from the interface's holder when enabled.</summary>
    public SceneObject? _100Image;

    private ScorePopup? popup;
    private ImpactShake? shake;

    protected override void OnEnable()
    {
        _100Image = UiObjectsContainer.Instance?._100Text;
        popup = _100Image?.GetComponent<ScorePopup>();
        shake = GetComponent<ImpactShake>();
        for (int i = 0; i < part.Length && i < 4; i++)
            part[i]?.Stop();
    }

    protected override void OnCollisionEnter(Collision collision) => Hit(collision.SceneObject, collision.Point, collision.RelativeVelocity);

    /// <summary>
    /// Handles running into <paramref name="other"/> at <paramref name="point"/> with <paramref name="velocity"/> (this
    /// animal's, relative to it); a prop the animal sent flying hands on what it hits here too.
    /// </summary>
    public void Hit(SceneObject other, System.Numerics.Vector3 point, System.Numerics.Vector3 velocity)
    {
        string tag = other.Tag;
        if (tag == DestructibleTags.Coin)
        {
            PickCoin(other);
            return;
        }
        bool counts = DestructibleTags.IsCounted(tag);
        if (!counts && tag != DestructibleTags.Destruct)
            return;

        var prop = other.GetComponent<BreakableProp>();
        // Cups break without the burst's own sound: the prop's crash is enough for something that small.
        HitEffect(point, withSound: tag != DestructibleTags.Cup, prop?.sound);
        ShowPopup();
        shake?.Shake();
        if (counts && GameStateHandler.Instance is { } state)
        {
            other.Tag = DestructibleTags.Untagged;
            DestructibleTags.Count(state, tag);
            GameObjectsContainer.Instance?.currentLevelController_Script?.ObjectiveDoneCallBack();
        }
        prop?.Knock(point, velocity, GetComponent<Rigidbody>()?.Mass ?? 10f);
    }

    private void PickCoin(SceneObject coin)
    {
        // The coin keeps its tag; without its box it can never be hit, and so never pay, again.
        if (coin.GetComponent<BoxCollider>() is not { IsAlive: true } box)
            return;
        Destroy(box);
        coin.GetComponent<AudioSource>()?.Play();
        if (coin.GetComponent<Platform.Rendering.MeshRenderer>() is { } look)
            look.Enabled = false;
        foreach (var child in coin.Children)
            child.SetActive(false);
        if (Data_Container.Instance is { } coins)
            coins.Coins += Engine.Random.Range(10, 30);
    }

    private void HitEffect(System.Numerics.Vector3 point, bool withSound, string? sound)
    {
        int count = Math.Min(part.Length, 3);
        if (count == 0)
            return;
        var effect = part[Engine.Random.Range(0, count)];
        if (effect is null)
            return;
        effect.Transform.Position = point;
        effect.Stop();
        effect.Play();
        if (withSound && effect.GetComponent<AudioSource>() is { } audio)
        {
            if (!string.IsNullOrEmpty(sound))
                audio.clip = sound;
            audio.Play();
        }
    }

    private void ShowPopup()
    {
        if (popup is not null)
            popup.Show();
        else
            _100Image?.SetActive(true);
    }
}
