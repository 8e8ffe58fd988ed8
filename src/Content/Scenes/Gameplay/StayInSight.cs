using System.Numerics;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// Keeps a camera that rides on a moving rig (its parent) on the near side of still, solid scenery: each late frame
/// it stands where the rig is, or, where a wall or a sofa stands between the rig and <see cref="target"/>, in front of
/// it on the line to the target (never closer than <see cref="minDistance"/>). The same sight line as the follow
/// camera's, so trees and other see-through scenery do not pull it in. Late frame call, main thread only;
/// allocates nothing per frame.
/// </summary>
public sealed class StayInSight : Component
{
    public Transform? target;

    /// <summary>How thick a ball the line to the target sweeps, so the camera's view does not clip into what stopped it.</summary>
    public float radius = 0.3f;

    public float minDistance = 0.8f;

    private CameraSightLine? sight;

    protected override void LateUpdate()
    {
        if (target is null || Transform.Parent is not { } rig)
            return;
        sight ??= new CameraSightLine(Engine);
        var from = target.Position;
        var towardsRig = rig.Position - from;
        float reach = towardsRig.Length();
        if (reach < 1e-4f)
            return;
        var direction = towardsRig / reach;
        float clear = sight.Clearance(from, direction, reach, radius);
        Transform.Position = from + direction * MathF.Max(MathF.Min(clear, reach), MathF.Min(minDistance, reach));
        Transform.LookAt(from);
    }
}
