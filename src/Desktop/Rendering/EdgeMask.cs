using Raylib_cs;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// The depth-buffer states of the two-pass smoothing (<see cref="FxaaShader"/>): while marking, every pixel writes
/// the depth its program chose; while blending, only pixels marked as edges pass, and nothing is written. raylib
/// sets the depth test's comparison once and has no call for it, so this goes through <see cref="SystemGl"/>. Main
/// thread only, inside the frame's drawing.
/// </summary>
internal static class EdgeMask
{
    private const uint Always = 0x0207;
    private const uint Equal = 0x0202;
    // raylib's own comparison, set when it starts and expected by its 3D drawing.
    private const uint LessOrEqual = 0x0203;

    /// <summary>Starts the marking pass; false when the GL library cannot be reached (then smooth in one pass).</summary>
    public static bool TryBeginMarking()
    {
        if (!SystemGl.Reachable)
            return false;
        SystemGl.glDepthFunc(Always);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        return true;
    }

    public static void BeginBlending()
    {
        SystemGl.glDepthFunc(Equal);
        Rlgl.DisableDepthMask();
    }

    /// <summary>Gives raylib back the depth states it expects: no test in 2D, writes on, its own comparison.</summary>
    public static void End()
    {
        SystemGl.glDepthFunc(LessOrEqual);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }
}
