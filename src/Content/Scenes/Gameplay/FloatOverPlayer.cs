using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// Keeps the guide arrow floating <see cref="height"/> above the player's animal, bobbing gently, and shows its
/// picture (<see cref="shown"/>) only while the animal is in play. Runs every frame, after the animal moved in the
/// physics steps and before the arrow's look-at constraint turns it in the late frame call. Main thread only.
/// </summary>
public sealed class FloatOverPlayer : Component
{
    public float height = 1.4f;
    public float bobHeight = 0.08f;
    public float bobSpeed = 3f;

    /// <summary>What is shown and hidden with the animal; it must not be this component's own object.</summary>
    public SceneObject? shown;

    protected override void Update()
    {
        var player = GameObjectsContainer.Instance?.playerGameObject;
        bool inPlay = player is { IsAlive: true, ActiveInHierarchy: true };
        if (shown is not null && shown.ActiveSelf != inPlay)
            shown.SetActive(inPlay);
        if (!inPlay)
            return;
        float bob = MathF.Sin(Engine.Time.Time * bobSpeed) * bobHeight;
        Transform.Position = player!.Transform.Position + new Vector3(0f, height + bob, 0f);
    }
}
