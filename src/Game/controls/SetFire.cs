using System.Numerics;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// A keyboard test of fire effects. The <see cref="FireButton"/> action lights a copy of <see cref="particleSystem"/>
/// here, unrotated; the <see cref="StopFireButton"/> action stops the original only, so lit copies burn on. Both are
/// actions of their own rather than keys: the keys that would otherwise be read also walk the animal back and jump.
/// Main thread only.
/// </summary>
public sealed class SetFire : Component
{
    public const string FireButton = "Fire";
    public const string StopFireButton = "StopFire";

    /// <summary>The effect that is copied; itself it is only ever stopped.</summary>
    public ParticleSystem? particleSystem;

    protected override void Update()
    {
        if (particleSystem is null)
            return;
        var input = Engine.Input;
        if (input.GetButtonDown(FireButton))
            Engine.Instantiate(particleSystem.SceneObject, Transform.Position, Quaternion.Identity);
        if (input.GetButtonDown(StopFireButton))
            particleSystem.Stop();
    }
}
