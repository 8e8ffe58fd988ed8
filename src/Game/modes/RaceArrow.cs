using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// Points the guide arrow along a race's racing line: at its next point, moving on once the animal comes within
/// <see cref="reach"/> of it or of any later point (an animal cutting a corner is not sent back). Allocates nothing.
/// </summary>
public sealed class RaceArrow : Component
{
    public Transform[] line = [];

    public float reach = 3f;

    private ConstraintSource source;
    private LookAtConstraint? constraint;
    private int next;

    /// <summary>The index of the point the arrow points at.</summary>
    public int Next => next;

    protected override void OnStart()
    {
        next = 0;
        constraint = GuideArrow.Attach(Engine, ref source, line.Length > 0 ? line[0].SceneObject : null);
    }

    protected override void Update()
    {
        if (GameObjectsContainer.Instance?.playerGameObject is not { IsAlive: true } player || next >= line.Length - 1)
            return;
        var at = player.Transform.Position;
        int reached = -1;
        for (int i = next; i < line.Length - 1; i++)
        {
            var p = line[i].Position;
            if (new Vector2(p.X - at.X, p.Z - at.Z).LengthSquared() <= reach * reach)
                reached = i;
        }
        if (reached < next)
            return;
        next = reached + 1;
        GuideArrow.Retarget(constraint, ref source, line[next].SceneObject);
    }
}
