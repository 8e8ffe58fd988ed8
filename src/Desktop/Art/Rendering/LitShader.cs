using System.Numerics;
using Raylib_cs;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>
/// The lit low-poly shader: vertex colours lit by one directional sun and a hemispheric ambient, squared-exponential
/// fog towards the sky colour and, when a shadow map is given, the sun's shadows read from it with a soft filter.
/// Every triangle of our meshes has its own vertices with the face's normal, so the light is worked out once per
/// vertex and is exactly the flat shading of a per-pixel light: under software GL the pixels are most of a frame's
/// cost, and what each one does is kept to the fog, the shadow look-up and the colour. The material colour's alpha
/// fades a model by screen-door dithering (a fixed 4×4 pattern of dropped pixels), which needs no sorting and keeps
/// the depth buffer right; that is a second program (<see cref="Faded"/>), because a shader that can drop pixels
/// stops the driver from testing depth before shading, which the solid one (<see cref="Solid"/>) keeps; the third
/// draws many copies of one mesh in one call (<see cref="Instanced"/>). Each comes with and without the sun's shadow
/// map, switched by <see cref="SetShadows"/>: under llvmpipe a shadow look-up behind a uniform switch still costs
/// nearly what it does when taken, about half of a Medium frame's pixel work. Load after the window opens, set the
/// light once and the view position every frame, unload before the window closes. Main thread only (GL).
/// </summary>
public sealed class LitShader
{
    /// <summary>Where the instanced program takes each instance's placement (four columns), clear of raylib's own attributes.</summary>
    public const int InstanceTransformLocation = 10;

    // What every vertex program shares: the inputs, the light, and lighting one vertex from its world position and
    // normal. The sun's box is an orthographic projection, so the point's place in it is exact when interpolated
    // and is worked out here rather than for every pixel.
    private const string VertexLighting = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        out vec3 fragToEye;
        out vec3 fragAmbientLit;
        out vec3 fragSunLit;
        out float fragAlpha;
        #ifdef SHADOWED
        uniform mat4 lightVP;
        uniform float shadowTexel;
        out vec3 fragLightCoord;
        #endif
        void lightVertex(vec3 position, vec3 n)
        {
            vec3 base = vertexColor.rgb * colDiffuse.rgb;
            fragAmbientLit = base * mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            fragSunLit = base * sunColor * max(dot(n, -sunDir), 0.0);
            fragToEye = viewPos - position;
            fragAlpha = vertexColor.a;
        #ifdef SHADOWED
            // Moving the point a texel and a half off its face keeps a face from shadowing itself (acne)
            // without lifting shadows off the ground (peter-panning).
            fragLightCoord = (lightVP * vec4(position + n * (shadowTexel * 1.5), 1.0)).xyz;
        #endif
        }

        """;

    private const string PlainVertexMain = """
        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            lightVertex(vec3(matModel * vec4(vertexPosition, 1.0)), normalize(vec3(matNormal * vec4(vertexNormal, 0.0))));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The same light for many copies of one mesh in one draw call: each copy brings its placement as an attribute.
    // The normal is turned by the placement's cofactor matrix (the inverse transpose up to scale), which keeps it
    // square to its face under uneven stretching; a mirroring placement flips it back.
    private const string InstancedVertexMain = """
        layout(location = 10) in mat4 instanceTransform;
        void main()
        {
            vec4 position = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            lightVertex(position.xyz, normalize(cofactor * vertexNormal) * sign(dot(m[0], cross(m[1], m[2]))));
            gl_Position = mvp * position;
        }
        """;

    private const string FragmentSource = """
        in vec3 fragToEye;
        in vec3 fragAmbientLit;
        in vec3 fragSunLit;
        in float fragAlpha;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        #ifdef DITHERED
        const float dither[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
        #endif
        #ifdef SHADOWED
        in vec3 fragLightCoord;
        uniform sampler2DShadow shadowMap;
        // How much sunlight reaches this point, from the sun's depth map: 1 in light, 0 in full shadow. The map
        // compares and blends the four texels around the point itself, so the texel steps become a soft edge.
        float sunReach(vec3 c)
        {
            float edge = max(abs(c.x), abs(c.y));
            float reach = texture(shadowMap, vec3(c.xy * 0.5 + 0.5, c.z * 0.5 + 0.5 - 0.0002));
            // Outside the box nothing is in shadow; towards its border the shadows fade out, so their end is never
            // a line on the ground.
            return (edge >= 1.0 || c.z > 1.0) ? 1.0 : mix(reach, 1.0, smoothstep(0.75, 1.0, edge));
        }
        #endif
        void main()
        {
        #ifdef DITHERED
            ivec2 cell = ivec2(mod(gl_FragCoord.xy, 4.0));
            if (colDiffuse.a < (dither[cell.y * 4 + cell.x] + 0.5) / 16.0) discard;
        #endif
        #ifdef SHADOWED
            vec3 lit = fragAmbientLit + fragSunLit * sunReach(fragLightCoord);
        #else
            vec3 lit = fragAmbientLit + fragSunLit;
        #endif
            // The fog is exp(-d²): the squared distance needs no square root, and the eye vector interpolates exactly.
            float fog = 1.0 - exp(-dot(fragToEye, fragToEye) * fogDensity * fogDensity);
            finalColor = vec4(mix(lit, fogColor, fog), fragAlpha);
        }
        """;

    private enum Kind
    {
        Solid,
        Faded,
        Instanced,
    }

    private const int KindCount = 3;

    // By kind, then without (0) and with (1) the sun's shadows.
    private readonly Program[] programs;
    private int shadowed;
    private bool unloaded;

    private LitShader(Program[] programs)
    {
        this.programs = programs;
        SetShadows(null, 0f);
    }

    /// <summary>The program for fully solid draws: no pixel is dropped, so depth is tested before shading.</summary>
    public Shader Solid => Of(Kind.Solid);

    /// <summary>The program for fading draws: the material alpha drops a share of the pixels in a fixed pattern.</summary>
    public Shader Faded => Of(Kind.Faded);

    /// <summary>The program for many solid copies of one mesh in one call (raylib's instanced draw).</summary>
    public Shader Instanced => Of(Kind.Instanced);

    /// <summary>The program for a draw at a material alpha (255 is solid).</summary>
    public Shader For(byte alpha) => alpha == 255 ? Solid : Faded;

    private Shader Of(Kind kind) => programs[(int)kind * 2 + shadowed].Shader;

    /// <summary>Compiles the shader; throws when the GL driver refuses it (raylib would silently fall back to its plain shader).</summary>
    public static LitShader Load()
    {
        var loaded = new List<Program>();
        try
        {
            for (int kind = 0; kind < KindCount; kind++)
            {
                foreach (bool withShadows in (ReadOnlySpan<bool>)[false, true])
                {
                    string defines = "#version 330\n" + (withShadows ? "#define SHADOWED\n" : "")
                        + ((Kind)kind == Kind.Faded ? "#define DITHERED\n" : "");
                    bool instanced = (Kind)kind == Kind.Instanced;
                    string vertex = defines + VertexLighting + (instanced ? InstancedVertexMain : PlainVertexMain);
                    loaded.Add(Program.Load(vertex, defines + FragmentSource, instanced, withShadows));
                }
            }
        }
        catch
        {
            foreach (var program in loaded)
                Raylib.UnloadShader(program.Shader);
            throw;
        }
        return new LitShader(loaded.ToArray());
    }

    public void SetLighting(SceneLighting lighting)
    {
        ArgumentNullException.ThrowIfNull(lighting);
        foreach (var program in programs)
            program.SetLighting(lighting);
    }

    /// <summary>
    /// Turns the sun's shadows on with the light's view-projection (System.Numerics order) and the world size of one
    /// map texel, or off with null. The programs handed out from then on are the ones with (or without) shadows.
    /// </summary>
    public void SetShadows(Matrix4x4? lightViewProjection, float texelSize)
    {
        shadowed = lightViewProjection.HasValue ? 1 : 0;
        if (lightViewProjection is not { } matrix)
            return;
        foreach (var program in programs)
            program.SetShadows(matrix, texelSize);
    }

    public void SetViewPosition(Vector3 position)
    {
        foreach (var program in programs)
            program.SetViewPosition(position);
    }

    public void Unload()
    {
        if (unloaded)
        {
            return;
        }
        unloaded = true;
        foreach (var program in programs)
            Raylib.UnloadShader(program.Shader);
    }

    /// <summary>One compiled program of the shader and where its uniforms are.</summary>
    private sealed class Program
    {
        private readonly int sunDirLoc;
        private readonly int sunColorLoc;
        private readonly int skyAmbientLoc;
        private readonly int groundAmbientLoc;
        private readonly int fogColorLoc;
        private readonly int fogDensityLoc;
        private readonly int lightViewProjectionLoc;
        private readonly int shadowTexelLoc;
        private readonly bool shadowed;

        private Program(Shader shader, bool shadowed)
        {
            Shader = shader;
            this.shadowed = shadowed;
            sunDirLoc = Raylib.GetShaderLocation(shader, "sunDir");
            sunColorLoc = Raylib.GetShaderLocation(shader, "sunColor");
            skyAmbientLoc = Raylib.GetShaderLocation(shader, "skyAmbient");
            groundAmbientLoc = Raylib.GetShaderLocation(shader, "groundAmbient");
            fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
            fogDensityLoc = Raylib.GetShaderLocation(shader, "fogDensity");
            lightViewProjectionLoc = shadowed ? Raylib.GetShaderLocation(shader, "lightVP") : -1;
            shadowTexelLoc = shadowed ? Raylib.GetShaderLocation(shader, "shadowTexel") : -1;
        }

        public Shader Shader { get; }

        public static unsafe Program Load(string vertexSource, string fragmentSource, bool instanced, bool shadowed)
        {
            var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            {
                throw new InvalidOperationException("The lit shader did not compile or link on this GL driver.");
            }
            shader.Locs[(int)ShaderLocationIndex.VectorView] = Raylib.GetShaderLocation(shader, "viewPos");
            // raylib binds the material's specular map to the sampler at this slot on every draw: the sun's depth map goes there.
            shader.Locs[(int)ShaderLocationIndex.MapSpecular] = shadowed ? Raylib.GetShaderLocation(shader, "shadowMap") : -1;
            // raylib's instanced draw feeds the placements to the attribute at the model matrix's slot.
            if (instanced)
                shader.Locs[(int)ShaderLocationIndex.MatrixModel] = InstanceTransformLocation;
            return new Program(shader, shadowed);
        }

        public void SetLighting(SceneLighting lighting)
        {
            Set(sunDirLoc, Vector3.Normalize(lighting.SunDirection));
            Set(sunColorLoc, lighting.SunColor);
            Set(skyAmbientLoc, lighting.SkyAmbient);
            Set(groundAmbientLoc, lighting.GroundAmbient);
            Set(fogColorLoc, lighting.FogColor);
            Raylib.SetShaderValue(Shader, fogDensityLoc, lighting.FogDensity, ShaderUniformDataType.Float);
        }

        public void SetShadows(Matrix4x4 lightViewProjection, float texelSize)
        {
            if (!shadowed)
                return;
            // raylib sends matrices column-major: a System.Numerics one goes in transposed.
            Raylib.SetShaderValueMatrix(Shader, lightViewProjectionLoc, Matrix4x4.Transpose(lightViewProjection));
            Raylib.SetShaderValue(Shader, shadowTexelLoc, texelSize, ShaderUniformDataType.Float);
        }

        public unsafe void SetViewPosition(Vector3 position) =>
            Raylib.SetShaderValue(Shader, Shader.Locs[(int)ShaderLocationIndex.VectorView], position, ShaderUniformDataType.Vec3);

        private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }
}
