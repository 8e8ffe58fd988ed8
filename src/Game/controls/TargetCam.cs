using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Keeps its object facing <see cref="target"/>, with the world's left as the up hint, so the view is turned on its
/// side as the scene that carries it wants. Every frame, main thread only.
/// </summary>
public sealed class TargetCam : Component
{
    public Transform? target;

    protected override void Update()
    {
        if (target is { SceneObject.IsAlive: true })
            Transform.LookAt(target.Position, WorldLeft);
    }

    // Our world's right hand is −X, so its left is +X.
    private static Vector3 WorldLeft => Vector3.UnitX;
}
