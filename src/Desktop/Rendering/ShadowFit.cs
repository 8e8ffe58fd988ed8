using System.Numerics;

namespace Pawsome.Desktop.Rendering;

/// <summary>The sun's view of the square of ground the shadow map covers: its matrices and where it is.</summary>
public readonly record struct ShadowView(Matrix4x4 View, Matrix4x4 Projection, Vector3 Centre, float Radius)
{
    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>The box the sun's depth pass sees, for throwing out what cannot cast into the map.</summary>
    public ViewFrustum Frustum => new(ViewProjection);
}

/// <summary>
/// Fits the shadow map around the animal: an orthographic box looking along the sunlight, centred a little ahead of
/// the animal where the camera looks, moved only in whole texels so that shadow edges do not crawl as it follows.
/// Headless.
/// </summary>
public static class ShadowFit
{
    /// <summary>Half the side of the covered square, in metres: the animal and the props around it.</summary>
    public const float Radius = 15f;

    /// <summary>How far the box reaches towards the sun and away from it, from its centre, in metres.</summary>
    public const float HalfDepth = 40f;

    /// <summary>
    /// Where the covered square is centred: the animal when there is one, moved a third of the radius the way the camera
    /// looks (behind the animal only the camera is); without one, ahead of the camera.
    /// </summary>
    public static Vector3 Focus(Vector3 eye, Vector3 forward, Vector3? animal, float radius = Radius)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
        return animal is { } at ? at + flat * (radius / 3f) : eye + flat * (radius * 0.6f);
    }

    /// <summary>How far below the focus a shadow is followed down when deciding whether it can fall in view, in metres.</summary>
    public const float ShadowDrop = 6f;

    /// <summary>
    /// The box a caster's shadow can fall in: the caster's box swept along the sunlight until its top is
    /// <see cref="ShadowDrop"/> below the focus (or below the caster's own foot, whichever is lower). A caster whose
    /// swept box the camera cannot see leaves nothing in view to shadow, and is left out of the sun's depth pass.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) ShadowSweep(Vector3 min, Vector3 max, Vector3 sunDirection, float focusY)
    {
        var direction = sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sunDirection) : -Vector3.UnitY;
        // A low sun is followed no further than a sun at about twelve degrees: the box's depth ends shadows anyway.
        float down = Math.Max(-direction.Y, 0.2f);
        float floor = Math.Min(focusY, min.Y) - ShadowDrop;
        var shift = direction * (Math.Max(0f, max.Y - floor) / down);
        return (Vector3.Min(min, min + shift), Vector3.Max(max, max + shift));
    }

    /// <summary>The sun's view around <paramref name="focus"/> for a map <paramref name="mapSize"/> texels wide.</summary>
    public static ShadowView Around(Vector3 focus, Vector3 sunDirection, int mapSize, float radius = Radius, float halfDepth = HalfDepth)
    {
        var direction = sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sunDirection) : -Vector3.UnitY;
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        var inLight = Vector3.Transform(focus, turn);
        float texel = 2f * radius / Math.Max(mapSize, 1);
        float x = MathF.Round(inLight.X / texel) * texel;
        float y = MathF.Round(inLight.Y / texel) * texel;
        var view = turn * Matrix4x4.CreateTranslation(-x, -y, -(inLight.Z + halfDepth));
        var projection = Matrix4x4.CreateOrthographicOffCenter(-radius, radius, -radius, radius, 0f, 2f * halfDepth);
        Matrix4x4.Invert(turn, out var back);
        var centre = Vector3.Transform(new Vector3(x, y, inLight.Z), back);
        return new ShadowView(view, projection, centre, radius);
    }
}
