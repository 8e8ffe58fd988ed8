using System.Numerics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Controls;

/// <summary>
/// The open motion of a panel: <see cref="Begin"/> puts the panel <see cref="offset"/> away from where it rests and
/// eases it home over <see cref="duration"/> seconds of real time, so it also plays while the game is paused.
/// Disabling it puts the panel at rest at once. Every frame while it moves, main thread only.
/// </summary>
public sealed class PanelOpenMotion : Component
{
    /// <summary>Where the panel comes from, in layout pixels relative to its resting place.</summary>
    public Vector2 offset = new(0f, -60f);

    public float duration = 0.25f;

    private UiRect? rect;
    private Vector2 rest;
    private float elapsed;
    private bool moving;

    /// <summary>Whether the panel is still on its way in.</summary>
    public bool IsMoving => moving;

    /// <summary>Starts the motion from the beginning; called again mid-way, it starts over from the same resting place.</summary>
    public void Begin()
    {
        rect ??= GetComponent<UiRect>();
        if (rect is null)
            return;
        if (!moving)
            rest = rect.AnchoredPosition;
        elapsed = 0f;
        moving = duration > 0f;
        rect.AnchoredPosition = moving ? rest + offset : rest;
    }

    protected override void Update()
    {
        if (!moving || rect is null)
            return;
        elapsed += Engine.Time.UnscaledDeltaTime;
        float t = Math.Clamp(elapsed / duration, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t);
        rect.AnchoredPosition = rest + offset * (1f - eased);
        moving = t < 1f;
    }

    protected override void OnDisable()
    {
        if (moving && rect is not null)
            rect.AnchoredPosition = rest;
        moving = false;
    }
}
