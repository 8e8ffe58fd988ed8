using System.Numerics;
using Raylib_cs;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>
/// The lit low-poly shader: vertex colours lit by one directional sun and a hemispheric
/// ambient, faceted normals from screen-space derivatives, and squared-exponential fog
/// towards the sky colour. The material colour's alpha fades a model by screen-door dithering (a fixed 4×4 pattern
/// of dropped pixels), which needs no sorting and keeps the depth buffer right. Load after the window opens, set the light once and the view
/// position every frame, unload before the window closes. Main thread only (GL).
/// </summary>
public sealed class LitShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        const float dither[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
        void main()
        {
            ivec2 cell = ivec2(mod(gl_FragCoord.xy, 4.0));
            if (colDiffuse.a < (dither[cell.y * 4 + cell.x] + 0.5) / 16.0) discard;
            // The face's own normal, so every triangle is shaded flat; turned to agree with
            // the mesh normal so winding or mirroring cannot flip it.
            vec3 n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            if (dot(n, fragNormal) < 0.0) n = -n;
            float sun = max(dot(n, -sunDir), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 base = fragColor.rgb * colDiffuse.rgb;
            vec3 lit = base * (ambient + sunColor * sun);
            float d = length(viewPos - fragPosition) * fogDensity;
            float fog = clamp(1.0 - exp(-d * d), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), fragColor.a);
        }
        """;

    private readonly int sunDirLoc;
    private readonly int sunColorLoc;
    private readonly int skyAmbientLoc;
    private readonly int groundAmbientLoc;
    private readonly int fogColorLoc;
    private readonly int fogDensityLoc;
    private bool unloaded;

    private LitShader(Shader shader)
    {
        Shader = shader;
        sunDirLoc = Raylib.GetShaderLocation(shader, "sunDir");
        sunColorLoc = Raylib.GetShaderLocation(shader, "sunColor");
        skyAmbientLoc = Raylib.GetShaderLocation(shader, "skyAmbient");
        groundAmbientLoc = Raylib.GetShaderLocation(shader, "groundAmbient");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensityLoc = Raylib.GetShaderLocation(shader, "fogDensity");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the shader; throws when the GL driver refuses it (raylib would silently fall back to its plain shader).</summary>
    public static unsafe LitShader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lit shader did not compile or link on this GL driver.");
        }
        shader.Locs[(int)ShaderLocationIndex.VectorView] = Raylib.GetShaderLocation(shader, "viewPos");
        return new LitShader(shader);
    }

    public void SetLighting(SceneLighting lighting)
    {
        ArgumentNullException.ThrowIfNull(lighting);
        Set(sunDirLoc, Vector3.Normalize(lighting.SunDirection));
        Set(sunColorLoc, lighting.SunColor);
        Set(skyAmbientLoc, lighting.SkyAmbient);
        Set(groundAmbientLoc, lighting.GroundAmbient);
        Set(fogColorLoc, lighting.FogColor);
        Raylib.SetShaderValue(Shader, fogDensityLoc, lighting.FogDensity, ShaderUniformDataType.Float);
    }

    public unsafe void SetViewPosition(Vector3 position) =>
        Raylib.SetShaderValue(Shader, Shader.Locs[(int)ShaderLocationIndex.VectorView], position, ShaderUniformDataType.Vec3);

    public void Unload()
    {
        if (unloaded)
        {
            return;
        }
        unloaded = true;
        Raylib.UnloadShader(Shader);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
