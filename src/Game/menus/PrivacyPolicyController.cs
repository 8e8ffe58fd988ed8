using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Menus;

/// <summary>
/// The privacy-policy panel's buttons. Only <see cref="AcceptPrivacyPolicy"/> remembers the answer; the warning's
/// accept and the back button open the main panel for this visit only, so the panel comes back with the next
/// menu load. Declining quits the game. Main thread only.
/// </summary>
public sealed class PrivacyPolicyController : Component
{
    public SceneObject? mainMenuPannel;

    public void AcceptPrivacyPolicy()
    {
        PlayerPrefsHandler.privacyPolicy = 1;
        Close();
    }

    public void DeclinedPrivacyPolicy() => Engine.Device.Quit();

    public void AcceptPrivacyPolicyFromWarning() => Close();

    public void BackFromPrivacyPolicyPannel() => Close();

    private void Close()
    {
        mainMenuPannel?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
