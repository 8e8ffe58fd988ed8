using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Characters;

/// <summary>The third-person character controller on the player's animal: movement, health and the heads-up text.</summary>
public class ThirdPersonController : Component
{
    /// <summary>Current health, a real number from 0 to <see cref="maxHealth"/>.</summary>
    public float currentHealth = 100f;

    public int maxHealth = 100;

    /// <summary>Raised once when health reaches 0.</summary>
    public event Action? onDead;

    /// <summary>The short message the heads-up display shows now, or empty.</summary>
    public string HudText { get; private set; } = string.Empty;

    /// <summary>Changes health by a whole amount (negative hurts), kept within 0 and the maximum.</summary>
    public void ChangeHealth(int amount)
    {
        bool wasAlive = currentHealth > 0f;
        currentHealth = Math.Clamp(currentHealth + amount, 0f, maxHealth);
        if (wasAlive && currentHealth <= 0f)
            onDead?.Invoke();
    }

    /// <summary>Shows a short text on the heads-up display for a few seconds.</summary>
    public void ShowHudText(string text) => HudText = text;
}
