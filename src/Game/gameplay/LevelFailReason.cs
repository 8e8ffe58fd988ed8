using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// Sits on the failure panel and tells the player why the level failed; the level controller hands it the reason
/// just before the panel opens, so the panel never shows without it. Main thread only.
/// </summary>
public sealed class LevelFailReason : Component
{
    /// <summary>The panel's line for the reason.</summary>
    public UiText? reasonText;

    public void Show(string reason)
    {
        if (reasonText is not null)
            reasonText.Text = reason;
    }
}
