using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Plays its panel's open motion each time the panel is shown and stops it when the panel goes away. On enable and
/// on disable, main thread only.
/// </summary>
public sealed class AnimationEnable : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<PanelOpenMotion>() is not { } motion)
            return;
        motion.Enabled = true;
        motion.Begin();
    }

    protected override void OnDisable()
    {
        if (GetComponent<PanelOpenMotion>() is { } motion)
            motion.Enabled = false;
    }
}
