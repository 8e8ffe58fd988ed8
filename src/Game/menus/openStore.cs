using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Menus;

/// <summary>A button of the insufficient-coins panel that closes it together with the panel behind it. Main thread only.</summary>
public sealed class openStore : Component
{
    public SceneObject? previousPanel;
    public SceneObject? insuficientpanel;

    public void openStorefromCharacterSelection()
    {
        previousPanel?.SetActive(false);
        insuficientpanel?.SetActive(false);
    }
}
