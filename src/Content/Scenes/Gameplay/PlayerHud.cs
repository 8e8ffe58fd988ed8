using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// Shows the player's animal's health as a filled bar and its heads-up message (such as "Health is Full") in the
/// HUD. Reads the character controller every frame; rewrites the message only when it changes.
/// </summary>
public sealed class PlayerHud : Component
{
    public UiImage? healthFill;
    public UiText? message;

    private string shownMessage = string.Empty;

    protected override void Update()
    {
        var controller = GameObjectsContainer.Instance?.player_vThirdPersonController_Script;
        if (controller is null)
            return;
        if (healthFill is not null)
            healthFill.FillAmount = controller.maxHealth > 0 ? controller.currentHealth / controller.maxHealth : 0f;
        if (message is not null && !ReferenceEquals(controller.HudText, shownMessage))
        {
            shownMessage = controller.HudText;
            message.Text = shownMessage;
            message.SceneObject.SetActive(shownMessage.Length > 0);
        }
    }
}
