using System.Numerics;
using Raylib_cs;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// Draws outlined text with each letter drawn once: the shader reads the letter's coverage at the eight outline
/// offsets and the drop-shadow offset beside its own, and lays the drop shadow, the outline and the fill over each
/// other as the ten stacked copies of a letter would. The letters' atlas needs room around each letter for the
/// offsets (<see cref="FontCache.GlyphPadding"/>). Load after the window opens; main thread only.
/// </summary>
public sealed class OutlinedTextShader
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 edgeColor;
        uniform vec4 dropColor;
        uniform vec2 edgeStep;
        uniform float dropStep;
        out vec4 finalColor;
        const vec2 around[8] = vec2[8](vec2(1.0, 0.0), vec2(0.7071, 0.7071), vec2(0.0, 1.0), vec2(-0.7071, 0.7071),
                                       vec2(-1.0, 0.0), vec2(-0.7071, -0.7071), vec2(0.0, -1.0), vec2(0.7071, -0.7071));
        void main()
        {
            float fill = fragColor.a * texture(texture0, fragTexCoord).a;
            float clear = 1.0;
            for (int i = 0; i < 8; i++)
                clear *= 1.0 - edgeColor.a * texture(texture0, fragTexCoord - around[i] * edgeStep).a;
            float edge = 1.0 - clear;
            float drop = dropColor.a * texture(texture0, fragTexCoord - vec2(0.0, dropStep)).a;
            // Laid over each other in drawing order: the drop shadow, the outline, the fill.
            vec3 c = dropColor.rgb * drop;
            float a = drop;
            c = edgeColor.rgb * edge + c * (1.0 - edge);
            a = edge + a * (1.0 - edge);
            c = fragColor.rgb * fill + c * (1.0 - fill);
            a = fill + a * (1.0 - fill);
            if (a <= 0.0) discard;
            finalColor = vec4(c / a, a);
        }
        """;

    private readonly int edgeColorLoc;
    private readonly int dropColorLoc;
    private readonly int edgeStepLoc;
    private readonly int dropStepLoc;
    private bool unloaded;

    private OutlinedTextShader(Shader shader)
    {
        Shader = shader;
        edgeColorLoc = Raylib.GetShaderLocation(shader, "edgeColor");
        dropColorLoc = Raylib.GetShaderLocation(shader, "dropColor");
        edgeStepLoc = Raylib.GetShaderLocation(shader, "edgeStep");
        dropStepLoc = Raylib.GetShaderLocation(shader, "dropStep");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the shader with raylib's own vertex shader; null when the driver refuses it.</summary>
    public static OutlinedTextShader? TryLoad()
    {
        var shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            return null;
        return new OutlinedTextShader(shader);
    }

    /// <summary>
    /// Starts a run of outlined letters from <paramref name="atlas"/>: outline <paramref name="edgePixels"/> and drop
    /// <paramref name="dropPixels"/> are in the atlas's own pixels. End with <see cref="End"/>.
    /// </summary>
    public void Begin(Texture2D atlas, float edgePixels, float dropPixels, Vector4 edgeColor, Vector4 dropColor)
    {
        Raylib.BeginShaderMode(Shader);
        Raylib.SetShaderValue(Shader, edgeColorLoc, edgeColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, dropColorLoc, dropColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, edgeStepLoc, new Vector2(edgePixels / atlas.Width, edgePixels / atlas.Height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, dropStepLoc, dropPixels / atlas.Height, ShaderUniformDataType.Float);
    }

    public static void End() => Raylib.EndShaderMode();

    public void Unload()
    {
        if (unloaded)
            return;
        unloaded = true;
        Raylib.UnloadShader(Shader);
    }
}
