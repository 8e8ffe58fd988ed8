using Pawsome.Game.Core;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The player character's voice. It barks about every 7 seconds of game time (on the first frame after 7 seconds
/// have added up, then counting again from zero) and missions play its clips through <see cref="instance"/>.
/// The first live voice registers; a later one neither replaces it nor goes away. Main thread only.
/// </summary>
public sealed class dogAudios : Component
{
    public string barkAudio = string.Empty;
    public string eatAudio = string.Empty;
    public string AttackAudio = string.Empty;

    /// <summary>The sound source on the character's own object, taken when enabled.</summary>
    public AudioSource? dogAnimator;

    public static dogAudios? instance;

    private float totalTime;
    private float startTime;

    // Adding up frame times in single precision falls a hair short of a whole number of seconds (350 frames of
    // 0.02 s give 6.99999), which would make every bark a frame late; this much counts as there.
    private const float RoundingAllowance = 1e-4f;

    /// <summary>Plays the bark clip on the character's sound source.</summary>
    public void Bark() => PlayClip(barkAudio);

    /// <summary>Sets the character's sound source to <paramref name="clip"/> and plays it from the beginning.</summary>
    public void PlayClip(string clip)
    {
        if (dogAnimator is null)
            return;
        dogAnimator.clip = clip;
        dogAnimator.Play();
    }

    // A voice left over from an earlier level is gone with its character, so a dead registration counts as none.
    protected override void OnCreate()
    {
        if (!Live.IsAlive(instance))
            instance = this;
    }

    protected override void OnEnable() => dogAnimator = GetComponent<AudioSource>();

    protected override void OnStart()
    {
        totalTime = 7f;
        startTime = 0f;
    }

    protected override void Update()
    {
        if (startTime + RoundingAllowance >= totalTime)
        {
            Bark();
            startTime = 0f;
        }
        else
        {
            startTime += Engine.Time.DeltaTime;
        }
    }
}
