using Raylib_cs;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// Fast approximate anti-aliasing as a post-process: each pixel of the world's picture looks at its four diagonal
/// neighbours, and where their brightness differs enough to be an edge it blends along the edge's direction. Most
/// pixels leave after five texture reads, so it costs a fraction of multisampling under software GL while smoothing
/// the faceted models' silhouettes as well. Writes opaque pixels. Load after the window opens; main thread only.
/// </summary>
public sealed class FxaaShader
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 sourceSize;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 neighbour(ivec2 p, ivec2 d, ivec2 last) { return texelFetch(texture0, clamp(p + d, ivec2(0), last), 0).rgb; }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec2 texelSize = 1.0 / sourceSize;
            // The pixel itself is filtered, so a picture drawn smaller is stretched smoothly; its neighbours are read
            // whole, which is all the edge test needs and much cheaper for a software rasteriser.
            vec3 rgbM = texture(texture0, uv).rgb;
            ivec2 p = ivec2(uv * sourceSize);
            ivec2 last = ivec2(sourceSize) - 1;
            vec3 rgbNW = neighbour(p, ivec2(-1, -1), last);
            vec3 rgbNE = neighbour(p, ivec2(1, -1), last);
            vec3 rgbSW = neighbour(p, ivec2(-1, 1), last);
            vec3 rgbSE = neighbour(p, ivec2(1, 1), last);
            float lM = luma(rgbM);
            float lNW = luma(rgbNW);
            float lNE = luma(rgbNE);
            float lSW = luma(rgbSW);
            float lSE = luma(rgbSE);
            float lumaMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float lumaMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
            // Flat areas (sky, ground, the insides of faces) keep their pixel: no edge to smooth.
            if (lumaMax - lumaMin < max(0.0312, lumaMax * 0.125))
            {
                finalColor = vec4(rgbM, 1.0);
                return;
            }
            vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
            float dirReduce = max((lNW + lNE + lSW + lSE) * 0.03125, 1.0 / 128.0);
            float rcpDirMin = 1.0 / (min(abs(dir.x), abs(dir.y)) + dirReduce);
            dir = clamp(dir * rcpDirMin, vec2(-8.0), vec2(8.0)) * texelSize;
            vec3 rgbA = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 rgbB = rgbA * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lB = luma(rgbB);
            // The wider blend can reach past the edge into another colour; then the narrow one is kept.
            finalColor = vec4((lB < lumaMin || lB > lumaMax) ? rgbA : rgbB, 1.0);
        }
        """;

    private readonly int sourceSizeLoc;
    private bool unloaded;

    private FxaaShader(Shader shader)
    {
        Shader = shader;
        sourceSizeLoc = Raylib.GetShaderLocation(shader, "sourceSize");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the pass with raylib's own vertex shader; null when the driver refuses it.</summary>
    public static FxaaShader? TryLoad()
    {
        var shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            return null;
        return new FxaaShader(shader);
    }

    /// <summary>The size in pixels of the picture being smoothed.</summary>
    public void SetSourceSize(int width, int height) =>
        Raylib.SetShaderValue(Shader, sourceSizeLoc, new System.Numerics.Vector2(width, height), ShaderUniformDataType.Vec2);

    public void Unload()
    {
        if (unloaded)
            return;
        unloaded = true;
        Raylib.UnloadShader(Shader);
    }
}
