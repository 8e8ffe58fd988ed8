using Pawsome.Game.Core;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// Forwards the character's death to the level controller. The death fails the level: like a mission's failure it
/// raises the failure flag first, then calls the controller. On start it listens to its own <see cref="OnDead"/>
/// list and to the character controller's death on the same object. Main thread only.
/// </summary>
public sealed class PlayerDead : Component
{
    /// <summary>What the failure panel says after the character's death.</summary>
    public const string FailureReason = "You ran out of health";

    private static PlayerDead? _instance;

    /// <summary>Listeners to run when the character dies; created empty when the scene leaves it unset.</summary>
    public UiEvent? OnDead;

    private ThirdPersonController? character;

    /// <summary>The most recently enabled instance, or nothing.</summary>
    public static PlayerDead? Instance => _instance;

    /// <summary>Raises <see cref="OnDead"/>; the character's death event reaches it.</summary>
    public void InvokeOnDeadEvent() => OnDead?.Invoke();

    protected override void OnEnable() => _instance = this;

    protected override void OnStart()
    {
        OnDead ??= new UiEvent();
        OnDead.AddListener(Death);
        character = GetComponent<ThirdPersonController>();
        if (character is not null)
            character.onDead += InvokeOnDeadEvent;
    }

    protected override void OnDestroy()
    {
        if (character is not null)
            character.onDead -= InvokeOnDeadEvent;
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    private void Death()
    {
        GameStateHandler.Instance?.RaiseFailure(FailureReason);
        GameObjectsContainer.Instance?.currentLevelController_Script?.PlayerDeathCallBack();
    }
}
