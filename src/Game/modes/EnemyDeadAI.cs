using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Modes;

/// <summary>
/// On every enemy: its death event, which the wave that made it follows. The enemy's death raises it (a bite
/// does, as it takes the enemy). Main thread only.
/// </summary>
public sealed class EnemyDeadAI : Component
{
    /// <summary>Listeners to run when the enemy dies; created empty at start when the template leaves it unset.</summary>
    public UiEvent? OnDead;

    public void InvokeOnDeadEvent() => OnDead?.Invoke();

    protected override void OnStart() => OnDead ??= new UiEvent();
}
