using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Characters;

/// <summary>
/// The follow camera's fading: see-through scenery that stands in the way fades out while it does and back in
/// after, and the animal itself fades when the camera is pressed up against it. Fades move at a steady rate, so
/// nothing pops. Keeps a fixed number of faded renderers; main thread only; allocates nothing once warmed up.
/// </summary>
internal sealed class CameraFades
{
    private const int MaxFaded = 16;

    // A long see-through thing (a fence line) fades only in its pieces this close to where the view meets it.
    private const float PieceReach = 1.5f;

    private readonly MeshRenderer?[] faded = new MeshRenderer?[MaxFaded];
    private readonly bool[] inTheWay = new bool[MaxFaded];
    private readonly List<MeshRenderer> animalRenderers = new();
    private readonly Action<Collider, Vector3> markInTheWay;
    private SceneObject? animal;
    private float animalFade = 1f;

    public CameraFades() => markInTheWay = MarkInTheWay;

    /// <summary>How solid see-through scenery stays while it is in the way.</summary>
    public float SceneryFade { get; set; } = 0.3f;

    /// <summary>Seconds a full fade takes.</summary>
    public float FadeTime { get; set; } = 0.2f;

    /// <summary>
    /// Hands to the sight line's walk: marks the see-through renderer of the collider it found, or, for a collider
    /// made of pieces (its children), the pieces near where it was met.
    /// </summary>
    public Action<Collider, Vector3> MarkCollider => markInTheWay;

    /// <summary>Starts a frame: nothing is in the way until marked again.</summary>
    public void BeginFrame() => Array.Clear(inTheWay);

    /// <summary>Eases every faded renderer towards its goal and lets go of those that are solid again.</summary>
    public void EndFrame(float dt)
    {
        float step = FadeTime > 1e-4f ? dt / FadeTime : 1f;
        for (int i = 0; i < MaxFaded; i++)
        {
            if (faded[i] is not { } renderer)
                continue;
            if (!renderer.IsAlive)
            {
                faded[i] = null;
                continue;
            }
            float goal = inTheWay[i] ? SceneryFade : 1f;
            renderer.Fade = MoveTowards(renderer.Fade, goal, step);
            if (!inTheWay[i] && renderer.Fade >= 1f)
                faded[i] = null;
        }
    }

    /// <summary>Sets how solid the animal (and whatever it carries) is drawn; restores the last animal when it changes.</summary>
    public void FadeAnimal(SceneObject? root, float fade)
    {
        if (root != animal)
        {
            if (animal is not null && animalFade < 1f)
                ApplyToAnimal(animal, 1f);
            animal = root;
            animalFade = 1f;
        }
        if (root is null || fade == animalFade)
            return;
        animalFade = fade;
        ApplyToAnimal(root, fade);
    }

    /// <summary>Puts everything back to solid (the camera stops or loses its target).</summary>
    public void RestoreAll()
    {
        for (int i = 0; i < MaxFaded; i++)
        {
            if (faded[i] is { IsAlive: true } renderer)
                renderer.Fade = 1f;
            faded[i] = null;
        }
        FadeAnimal(null, 1f);
    }

    private void MarkInTheWay(Collider collider, Vector3 where)
    {
        var owner = collider.SceneObject;
        Mark(owner, where, anywhere: true);
        var children = owner.Children;
        for (int i = 0; i < children.Count; i++)
            Mark(children[i], where, anywhere: false);
    }

    private void Mark(SceneObject obj, Vector3 where, bool anywhere)
    {
        if (obj.GetComponent<MeshRenderer>() is not { IsSeeThrough: true } renderer)
            return;
        if (!anywhere && DistanceOutside(renderer.WorldBounds, where) > PieceReach)
            return;
        int free = -1;
        for (int i = 0; i < MaxFaded; i++)
        {
            if (faded[i] == renderer)
            {
                inTheWay[i] = true;
                return;
            }
            if (free < 0 && faded[i] is null)
                free = i;
        }
        if (free < 0)
            return;
        faded[free] = renderer;
        inTheWay[free] = true;
    }

    private void ApplyToAnimal(SceneObject root, float fade)
    {
        animalRenderers.Clear();
        Collect(root);
        foreach (var renderer in animalRenderers)
            renderer.Fade = fade;
        animalRenderers.Clear();
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.IsAlive)
            return;
        obj.GetComponents(animalRenderers);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    private static float DistanceOutside(Bounds box, Vector3 point)
    {
        var outside = Vector3.Max(Vector3.Zero, Vector3.Abs(point - box.Center) - box.Size * 0.5f);
        return outside.Length();
    }

    private static float MoveTowards(float current, float goal, float step) =>
        current < goal ? MathF.Min(goal, current + step) : MathF.Max(goal, current - step);
}
