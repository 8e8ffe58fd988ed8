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

    private readonly MeshRenderer?[] faded = new MeshRenderer?[MaxFaded];
    private readonly bool[] inTheWay = new bool[MaxFaded];
    private readonly List<MeshRenderer> animalRenderers = new();
    private SceneObject? animal;
    private float animalFade = 1f;

    /// <summary>How solid see-through scenery stays while it is in the way.</summary>
    public float SceneryFade { get; set; } = 0.3f;

    /// <summary>Seconds a full fade takes.</summary>
    public float FadeTime { get; set; } = 0.2f;

    /// <summary>
    /// Marks, for this frame, the see-through renderers whose box comes within <paramref name="radius"/> of the lines
    /// from <paramref name="camera"/> to the animal's <paramref name="head"/> and <paramref name="body"/>, or within
    /// <paramref name="nearRadius"/> of <paramref name="near"/> (just in front of the camera). Each piece of a long
    /// thing (a fence run) counts alone, so only the stretch in the way fades.
    /// </summary>
    public void MarkInTheWay(RenderQueries queries, Vector3 camera, Vector3 head, Vector3 body, float radius, Vector3 near, float nearRadius)
    {
        Array.Clear(inTheWay);
        var renderers = queries.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsSeeThrough || !renderer.IsDrawn)
                continue;
            var box = renderer.WorldBounds;
            // Art-kit models stand on their origin (trees, fences), so their box sits on it rather than round it.
            if (renderer.HasModel)
                box = box with { Center = box.Center + new Vector3(0f, box.Size.Y * 0.5f, 0f) };
            if (SegmentNearBox(camera, head, box, radius) || SegmentNearBox(camera, body, box, radius)
                || DistanceOutside(box, near) <= nearRadius)
                Mark(renderer);
        }
    }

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

    private void Mark(MeshRenderer renderer)
    {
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

    /// <summary>Whether the segment passes within <paramref name="radius"/> of the box (the box grown by it, slab by slab).</summary>
    private static bool SegmentNearBox(Vector3 from, Vector3 to, Bounds box, float radius)
    {
        var min = box.Min - new Vector3(radius);
        var max = box.Max + new Vector3(radius);
        var along = to - from;
        float enter = 0f;
        float leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = Component(from, axis);
            float step = Component(along, axis);
            float low = Component(min, axis);
            float high = Component(max, axis);
            if (MathF.Abs(step) < 1e-8f)
            {
                if (start < low || start > high)
                    return false;
                continue;
            }
            float t1 = (low - start) / step;
            float t2 = (high - start) / step;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            if (enter > leave)
                return false;
        }
        return true;
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static float DistanceOutside(Bounds box, Vector3 point)
    {
        var outside = Vector3.Max(Vector3.Zero, Vector3.Abs(point - box.Center) - box.Size * 0.5f);
        return outside.Length();
    }

    private static float MoveTowards(float current, float goal, float step) =>
        current < goal ? MathF.Min(goal, current + step) : MathF.Max(goal, current - step);
}
