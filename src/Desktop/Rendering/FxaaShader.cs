using Raylib_cs;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// Fast approximate anti-aliasing as a post-process: each pixel of the world's picture looks at its four diagonal
/// neighbours, and where their brightness differs enough to be an edge it blends along the edge's direction. It runs
/// in two passes where the GL allows (<see cref="EdgeMask"/>): the marking pass copies the picture and marks its edge
/// pixels in the depth buffer, and the blending pass runs only on the marked pixels. Software GL shades a block of
/// pixels in lock-step, so in one pass every pixel paid for the edge's four filtered reads that only edge pixels
/// use; skipped by the depth test, the flat blocks (most of a frame) now cost five plain reads. Writes opaque pixels.
/// Load after the window opens; main thread only.
/// </summary>
public sealed class FxaaShader
{
    // The edge test both passes share: the pixel and its four diagonal neighbours, their brightness and its spread.
    // CENTRE is how the pixel itself is read.
    private const string EdgeTestSource = """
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
            ivec2 p = ivec2(uv * sourceSize);
            ivec2 last = ivec2(sourceSize) - 1;
            vec3 rgbM = CENTRE;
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
            bool edge = lumaMax - lumaMin >= max(0.0312, lumaMax * 0.125);
        """;

    // The picture drawn smaller is stretched smoothly: its pixel is filtered. At full size it is read whole, cheaper.
    private const string FilteredCentre = "texture(texture0, uv).rgb";
    private const string WholeCentre = "texelFetch(texture0, p, 0).rgb";

    // Marks an edge pixel with the depth the picture's quad is drawn at, and a flat one with another, so that the
    // blending pass, drawn with the same quad and an "equal" depth test, reaches only the edges whatever depth
    // raylib's 2D drawing uses.
    private const string MarkingEnd = """
            finalColor = vec4(rgbM, 1.0);
            gl_FragDepth = edge ? gl_FragCoord.z : (gl_FragCoord.z > 0.5 ? 0.0 : 1.0);
        }
        """;

    private const string BlendingEnd = """
            if (!edge)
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

    private readonly Pass blending;
    private readonly Pass? marking;
    private readonly Pass? markingScaled;
    private bool unloaded;

    private FxaaShader(Pass blending, Pass? marking, Pass? markingScaled)
    {
        this.blending = blending;
        this.marking = marking;
        this.markingScaled = markingScaled;
    }

    /// <summary>Whether the marking programs compiled, so the two passes can be used.</summary>
    public bool HasMarking => marking is not null && markingScaled is not null;

    /// <summary>Compiles the passes with raylib's own vertex shader; null when the driver refuses the blending one.</summary>
    public static FxaaShader? TryLoad()
    {
        var blending = Pass.TryLoad(EdgeTestSource.Replace("CENTRE", FilteredCentre) + BlendingEnd);
        if (blending is null)
            return null;
        var marking = Pass.TryLoad(EdgeTestSource.Replace("CENTRE", WholeCentre) + MarkingEnd);
        var markingScaled = Pass.TryLoad(EdgeTestSource.Replace("CENTRE", FilteredCentre) + MarkingEnd);
        return new FxaaShader(blending, marking, markingScaled);
    }

    /// <summary>The one-pass or blending program, set for a picture of this size.</summary>
    public Shader Blending(int width, int height) => blending.For(width, height);

    /// <summary>The marking program for a picture of this size drawn at <paramref name="fullSize"/> or stretched.</summary>
    public Shader Marking(int width, int height, bool fullSize) => (fullSize ? marking : markingScaled)!.For(width, height);

    public void Unload()
    {
        if (unloaded)
            return;
        unloaded = true;
        blending.Unload();
        marking?.Unload();
        markingScaled?.Unload();
    }

    /// <summary>One compiled program and where its picture size goes.</summary>
    private sealed class Pass(Shader shader)
    {
        private readonly int sourceSizeLoc = Raylib.GetShaderLocation(shader, "sourceSize");

        public Shader Shader { get; } = shader;

        public static Pass? TryLoad(string fragmentSource)
        {
            var shader = Raylib.LoadShaderFromMemory(null, fragmentSource);
            return shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() ? null : new Pass(shader);
        }

        public Shader For(int width, int height)
        {
            Raylib.SetShaderValue(Shader, sourceSizeLoc, new System.Numerics.Vector2(width, height), ShaderUniformDataType.Vec2);
            return Shader;
        }

        public void Unload() => Raylib.UnloadShader(Shader);
    }
}
