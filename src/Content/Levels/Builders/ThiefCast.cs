using System.Numerics;
using Pawsome.Content.Behaviours;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The people, volumes and markers of the thief family's levels. People are art-kit figures on a kinematic body
/// with a solid capsule, so that volumes notice them and the animal cannot run through them; they move by path
/// mover or navigation agent, never by physics.
/// </summary>
public static class ThiefCast
{
    private static readonly Vector3 PersonSize = new(0.7f, 1.75f, 0.45f);
    private static readonly ColorRgba ZoneColor = new(1f, 0.82f, 0.2f);
    private static readonly ColorRgba MarkerColor = new(1f, 0.45f, 0.2f);

    /// <summary>A person of <paramref name="model"/> with <paramref name="tag"/>, standing at <paramref name="at"/>, with a sound source that plays <paramref name="clip"/> when asked.</summary>
    public static SceneObject Person(SceneObject parent, string name, string model, string tag, GroundPoint at, float yaw, string clip)
    {
        var person = new SceneObject(name, parent) { Tag = tag };
        person.Transform.LocalPosition = at.OnGround;
        person.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, yaw, 0f);
        person.AddComponent(new MeshRenderer { model = model, modelSize = PersonSize });
        person.AddComponent(new Animator());
        var body = person.AddComponent(new Rigidbody());
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = person.AddComponent(new CapsuleCollider());
        capsule.Radius = 0.3f;
        capsule.Height = 1.7f;
        capsule.Center = new Vector3(0f, 0.85f, 0f);
        person.AddComponent(new AudioSource { clip = clip, playOnEnable = false });
        return person;
    }

    /// <summary>A path walker along <paramref name="path"/> (level space), started or not, showing <paramref name="walking"/> as it goes.</summary>
    public static WaypointPathMover Walker(SceneObject person, SceneObject root, IReadOnlyList<GroundPoint> path, float speed, bool loop, bool startNow, string walking)
    {
        var route = new SceneObject(person.Name + "Path", root);
        var mover = new WaypointPathMover { speed = speed, mode = loop ? WaypointPathMode.Loop : WaypointPathMode.Once };
        for (int i = 0; i < path.Count; i++)
        {
            var point = new SceneObject("Point" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), route);
            point.Transform.LocalPosition = path[i].OnGround;
            mover.waypoints.Add(point.Transform);
        }
        person.AddComponent(mover).Enabled = startNow;
        person.AddComponent(new WalkAnimation { walking = walking });
        return mover;
    }

    /// <summary>A navigation walker that stops <paramref name="stoppingDistance"/> short of where it is sent.</summary>
    public static NavMeshAgent Agent(SceneObject person, float speed, float stoppingDistance) =>
        person.AddComponent(new NavMeshAgent { speed = speed, stoppingDistance = stoppingDistance, acceleration = 10f });

    /// <summary>A trigger box of <paramref name="width"/> metres square on the object, two metres high.</summary>
    public static BoxCollider Volume(SceneObject obj, float width) =>
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(width, 2f, width), Center = new Vector3(0f, 1f, 0f) });

    /// <summary>An empty object with a trigger volume at <paramref name="at"/>.</summary>
    public static SceneObject Place(SceneObject parent, string name, GroundPoint at, float width)
    {
        var place = new SceneObject(name, parent);
        place.Transform.LocalPosition = at.OnGround;
        Volume(place, width);
        return place;
    }

    /// <summary>A sound source that stays off until a mission turns it on, and then plays <paramref name="clip"/>.</summary>
    public static void SilentSound(SceneObject obj, string clip) => obj.AddComponent(new AudioSource { clip = clip }).Enabled = false;

    /// <summary>A glowing ring on the ground under <paramref name="parent"/>: the zone marker of a place to reach.</summary>
    public static SceneObject Zone(SceneObject parent, string name, bool shown, float width = 2.6f)
    {
        var ring = LevelProps.Shape(parent, name, PrimitiveMesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(width, 0.01f, width), ZoneColor, castShadows: false);
        ring.SetActive(shown);
        return ring;
    }

    /// <summary>A marker floating over <paramref name="parent"/>'s head, pointing down at it.</summary>
    public static SceneObject Marker(SceneObject parent, string name, bool shown)
    {
        var marker = LevelProps.Shape(parent, name, PrimitiveMesh.Cone, new Vector3(0f, 2.5f, 0f), new Vector3(0.3f, 0.45f, 0.3f), MarkerColor, castShadows: false);
        marker.Transform.LocalRotation = EulerAngles.ToQuaternion(180f, 0f, 0f);
        marker.SetActive(shown);
        return marker;
    }

    /// <summary>A camera over the opening's action at <paramref name="at"/>, looking at <paramref name="lookAt"/>; it outranks the follow camera while it is on.</summary>
    public static SceneObject OpeningCamera(SceneObject root, GroundPoint at, GroundPoint lookAt)
    {
        var cam = new SceneObject("OpeningCamera", root);
        var from = at.OnGround + new Vector3(0f, 3.2f, 0f);
        var to = lookAt.OnGround + new Vector3(0f, 1f, 0f);
        cam.Transform.LocalPosition = from;
        cam.Transform.LocalRotation = EulerAngles.LookRotation(Vector3.Normalize(to - from), Vector3.UnitY);
        cam.AddComponent(new Camera
        {
            depth = 10f,
            fieldOfView = 50f,
            skyTopColor = new ColorRgba(0.33f, 0.6f, 0.95f),
            skyHorizonColor = new ColorRgba(0.8f, 0.9f, 0.98f),
        });
        return cam;
    }

    /// <summary>A model held by <paramref name="person"/>, at the hand.</summary>
    public static SceneObject Held(SceneObject person, string name, string model, bool shown)
    {
        var item = LevelProps.Model(person, name, model, new Vector3(0.38f, 0.75f, 0.15f), new Vector3(0.35f, 0.35f, 0.15f));
        item.SetActive(shown);
        return item;
    }
}
