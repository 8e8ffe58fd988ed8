using System.Globalization;
using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Missions;

/// <summary>
/// The HUD marker for the guide arrow's target when the camera does not show it: a pointer on the edge of the
/// screen towards the target, with the animal's distance to it in whole metres ("12 m"). Hidden while the target
/// is on screen or the animal is next to it, while the arrow has no target and while the animal is not in play. Placed in the late frame call,
/// after the cameras have moved (it is made after them). The element is anchored to the top-left of its canvas;
/// <see cref="pointer"/> shows "pointer.left", "pointer.right", "pointer.up" or "pointer.down". Main thread only.
/// </summary>
public sealed class TargetMarker : Component
{
    public const string DistanceFormat = "{0} m";

    /// <summary>The marker: moved to the edge, shown and hidden.</summary>
    public UiRect? marker;
    public UiImage? pointer;
    public UiText? distance;

    /// <summary>How far in from the screen's edge the marker's centre stays, in layout pixels.</summary>
    public float margin = 70f;

    /// <summary>Closer than this (metres on the ground) the animal is at the target already, and no pointer is needed.</summary>
    public float nearby = 4f;

    /// <summary>The height above the target's feet the camera is checked against (a ring lies on the ground).</summary>
    public float aimHeight = 1f;

    private static readonly Vector2 Layout = new(ReferenceLayout.Width, ReferenceLayout.Height);
    private static readonly Sprite Left = new("pointer.left");
    private static readonly Sprite Right = new("pointer.right");
    private static readonly Sprite Up = new("pointer.up");
    private static readonly Sprite Down = new("pointer.down");

    private LookAtConstraint? arrow;
    private int shownMetres = -1;

    /// <summary>Where the marker was put at the last late frame call.</summary>
    public OffScreenPlacement Placement { get; private set; }

    /// <summary>
    /// The distance texts a level can show, made once: the number changes every few frames while the animal runs,
    /// and a new string each time would make garbage in every frame of play.
    /// </summary>
    private static readonly string[] CommonDistances = MakeDistances(400);

    public static string DistanceText(int metres) =>
        (uint)metres < (uint)CommonDistances.Length
            ? CommonDistances[metres]
            : string.Format(CultureInfo.InvariantCulture, DistanceFormat, metres);

    private static string[] MakeDistances(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++)
            texts[i] = string.Format(CultureInfo.InvariantCulture, DistanceFormat, i);
        return texts;
    }

    protected override void LateUpdate()
    {
        Placement = Place();
        if (marker is null)
            return;
        if (marker.SceneObject.ActiveSelf != Placement.IsShown)
            marker.SceneObject.SetActive(Placement.IsShown);
        if (!Placement.IsShown)
            return;
        marker.AnchoredPosition = Placement.Position;
        if (pointer is not null)
        {
            pointer.Sprite = Placement.Edge switch
            {
                ScreenEdge.Left => Left,
                ScreenEdge.Right => Right,
                ScreenEdge.Top => Up,
                _ => Down,
            };
        }
    }

    private OffScreenPlacement Place()
    {
        var hidden = new OffScreenPlacement(ScreenEdge.None, Vector2.Zero);
        if (arrow is not { IsAlive: true })
            arrow = Engine.FindObjectOfType<LookAtConstraint>();
        var target = arrow is { sourceCount: > 0 } ? arrow.GetSource(0).sourceTransform : null;
        var player = GameObjectsContainer.Instance?.playerGameObject;
        var camera = Camera.FindMain(Engine);
        if (target is null || !target.SceneObject.IsAlive || player is not { IsAlive: true, ActiveInHierarchy: true } || camera is null)
            return hidden;

        var away = target.Position - player.Transform.Position;
        float metres = new Vector2(away.X, away.Z).Length();
        if (metres < nearby)
            return hidden;
        var placement = OffScreenMarker.Place(camera, target.Position + new Vector3(0f, aimHeight, 0f), Layout, margin);
        if (placement.IsShown)
            ShowDistance((int)MathF.Round(metres));
        return placement;
    }

    private void ShowDistance(int metres)
    {
        if (distance is null || metres == shownMetres)
            return;
        shownMetres = metres;
        distance.Text = DistanceText(metres);
    }
}
