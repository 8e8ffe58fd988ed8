using Pawsome.Game.Core;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// The win cut-scene: it shows the figure of the character that was played and restarts the fireworks sound about
/// every 1.9 s while it is shown. Call order: on enable it takes its own audio source; on start it shows the figure;
/// every frame it advances the fireworks timer. Main thread only.
/// </summary>
public sealed class levelwinCutsecene : Component
{
    /// <summary>One cut-scene figure per character, indexed like the characters.</summary>
    public SceneObject[] Dogs = [];

    /// <summary>The fireworks clip.</summary>
    public string fireworks = string.Empty;

    /// <summary>The component's own audio source, despite the name.</summary>
    public AudioSource? dogAnimator;

    private float totalTime;
    private float startTime;

    protected override void OnEnable() => dogAnimator = GetComponent<AudioSource>();

    protected override void OnStart()
    {
        totalTime = 1.9f;
        startTime = 0f;
        int character = PlayerPrefsHandler.characterselected;
        if ((uint)character < (uint)Dogs.Length)
            Dogs[character].SetActive(true);
        else
            Engine.Log.Warning($"The win cut-scene has no figure for character {character}.");
    }

    protected override void Update()
    {
        if (startTime >= totalTime)
        {
            if (dogAnimator is not null)
            {
                dogAnimator.clip = fireworks;
                dogAnimator.Play();
            }
            startTime = 0f;
        }
        else
        {
            startTime += Engine.Time.DeltaTime;
        }
    }
}
