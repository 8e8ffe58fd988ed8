using System.Numerics;
using Pawsome.Desktop.Rendering;
using Raylib_cs;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>
/// Draws procedural models with the lit shader: one draw call per part, at a world matrix,
/// in a pose from <see cref="PoseAnimator"/>. Create after the window opens; call
/// <see cref="BeginFrame"/> once per frame inside 3D mode, then <see cref="Draw"/> per model;
/// <see cref="Unload"/> before the window closes. Between <see cref="BeginInstancing"/> and <see cref="EndInstancing"/>
/// solid draws wait and go out together, one instanced call per mesh for all its copies (a hundred cups cost one
/// call per cup part: under software GL every call costs the main thread its setting up). Main thread only; no
/// allocation per draw.
/// </summary>
public sealed class ModelDrawer
{
    private readonly GpuMeshCache meshes = new();
    private readonly LitShader shader;
    private Material material;
    private Matrix4x4[] partMatrices = new Matrix4x4[32];
    private byte materialAlpha = 255;
    private Shader? depthShader;
    private Shader? depthInstancedShader;
    private readonly InstanceBuckets instances = new();
    private bool instancing;
    private bool depthWrites = true;
    private bool unloaded;

    public unsafe ModelDrawer(SceneLighting lighting)
    {
        shader = LitShader.Load();
        Lighting = lighting;
        shader.SetLighting(lighting);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Solid;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
    }

    /// <summary>Draw calls issued since the last <see cref="BeginFrame"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles those draw calls sent to the GPU.</summary>
    public int Triangles { get; private set; }

    /// <summary>When set, every draw is also written down, so the frame can be replayed without the game.</summary>
    public DrawListRecorder? Recorder { get; set; }

    /// <summary>Off while translucent decals (the blob shadows) are drawn, so they never hide what is drawn after them.</summary>
    public bool DepthWrites
    {
        get => depthWrites;
        set
        {
            // What waits was drawn in the old state and goes out in it.
            FlushInstances();
            depthWrites = value;
            if (value)
                Rlgl.EnableDepthMask();
            else
                Rlgl.DisableDepthMask();
        }
    }

    public GpuMeshCache Meshes => meshes;

    /// <summary>The sun and sky the shader lights with.</summary>
    public SceneLighting Lighting { get; private set; }

    /// <summary>Switches to a scene's own sun and sky.</summary>
    public void SetLighting(SceneLighting lighting)
    {
        Lighting = lighting;
        shader.SetLighting(lighting);
    }

    public void BeginFrame(Vector3 cameraPosition)
    {
        DrawCalls = 0;
        Triangles = 0;
        shader.SetViewPosition(cameraPosition);
        Recorder?.BeginFrame(cameraPosition, Lighting);
    }

    /// <summary>
    /// Draws <paramref name="model"/> in <paramref name="pose"/> (or at rest when null), placed by <paramref name="world"/>,
    /// <paramref name="fade"/> solid (1 is fully solid); at <see cref="DetailLevel.Far"/> without its small parts.
    /// </summary>
    public void Draw(ProceduralModel model, Pose? pose, Matrix4x4 world, float fade = 1f, DetailLevel detail = DetailLevel.Full)
    {
        ArgumentNullException.ThrowIfNull(model);
        SetFade(fade);
        var count = model.Parts.Count;
        if (partMatrices.Length < count)
        {
            partMatrices = new Matrix4x4[count * 2];
        }
        if (pose is null || pose.Parts.Length < count)
        {
            for (var i = 0; i < count; i++)
            {
                var part = model.Parts[i];
                var local = Matrix4x4.CreateTranslation(part.Pivot);
                partMatrices[i] = local * (part.ParentIndex < 0 ? world : partMatrices[part.ParentIndex]);
            }
        }
        else
        {
            model.ComputePartMatrices(pose, world, partMatrices);
        }
        float scale = detail == DetailLevel.Far ? DetailLevels.LargestScale(world) : 1f;
        for (var i = 0; i < count; i++)
        {
            var part = model.Parts[i];
            // The sun's depth pass draws each part's plainer caster; the view, from the middle distance on, its coarser mesh.
            var data = depthShader is not null ? part.Caster : detail == DetailLevel.Full ? part.Mesh : part.Distant;
            if (data.IsEmpty || (detail == DetailLevel.Far && !DetailLevels.Keeps(part.Size * scale, detail)))
            {
                continue;
            }
            Submit(meshes.Get(data), partMatrices[i]);
        }
    }

    /// <summary>Draws one mesh (a batch of static scenery, a shadow blob) placed by <paramref name="world"/>.</summary>
    public void DrawMesh(MeshData data, Matrix4x4 world, float fade = 1f)
    {
        ArgumentNullException.ThrowIfNull(data);
        SetFade(fade);
        if (data.IsEmpty)
        {
            return;
        }
        Submit(meshes.Get(data), world);
    }

    /// <summary>From now on solid draws wait, to go out as instanced calls at <see cref="EndInstancing"/>.</summary>
    public void BeginInstancing() => instancing = true;

    /// <summary>Draws what waits, one call per mesh, and draws at once again.</summary>
    public void EndInstancing()
    {
        FlushInstances();
        instancing = false;
    }

    private void Submit(Mesh mesh, Matrix4x4 world)
    {
        // raylib takes column-major matrices: System.Numerics ones go in transposed.
        var transform = Matrix4x4.Transpose(world);
        // A fading draw goes out at once, with the program that drops pixels.
        if (instancing && materialAlpha == 255 && (depthShader is null || depthInstancedShader is not null))
            instances.Add(mesh, transform);
        else
            SubmitNow(mesh, transform, materialAlpha);
    }

    private void SubmitNow(Mesh mesh, in Matrix4x4 transform, byte alpha)
    {
        Raylib.DrawMesh(mesh, material, transform);
        DrawCalls++;
        Triangles += mesh.TriangleCount;
        if (depthShader is null)
            Recorder?.Add(mesh, transform, alpha, depthWrites);
        else
            Recorder?.AddDepth(mesh, transform);
    }

    private unsafe void FlushInstances()
    {
        if (instances.Pending == 0)
            return;
        var drawnAlone = material.Shader;
        var color = material.Maps[(int)MaterialMapIndex.Albedo].Color;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        var waiting = instances.Waiting;
        for (int i = 0; i < waiting.Count; i++)
        {
            var bucket = waiting[i];
            if (bucket.Count == 1)
            {
                material.Shader = depthShader ?? shader.Solid;
                SubmitNow(bucket.Mesh, bucket.Transforms[0], 255);
                continue;
            }
            material.Shader = depthInstancedShader ?? shader.Instanced;
            fixed (Matrix4x4* transforms = bucket.Transforms)
                Raylib.DrawMeshInstanced(bucket.Mesh, material, transforms, bucket.Count);
            ReleaseInstanceAttributes(bucket.Mesh);
            DrawCalls++;
            Triangles += bucket.Mesh.TriangleCount * bucket.Count;
            if (depthShader is null)
                Recorder?.AddInstanced(bucket.Mesh, bucket.Transforms.AsSpan(0, bucket.Count), depthWrites);
            else
                Recorder?.AddDepthInstanced(bucket.Mesh, bucket.Transforms.AsSpan(0, bucket.Count));
        }
        instances.Clear();
        material.Shader = drawnAlone;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
    }

    /// <summary>
    /// raylib leaves the placements' attribute switched on in the mesh's vertex array, pointing at a buffer it has
    /// just freed: switched off again, the next plain draw of the mesh reads nothing stale.
    /// </summary>
    private static void ReleaseInstanceAttributes(Mesh mesh)
    {
        if (!Rlgl.EnableVertexArray(mesh.VaoId))
            return;
        for (uint column = 0; column < 4; column++)
            Rlgl.DisableVertexAttribute((uint)LitShader.InstanceTransformLocation + column);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Sends the meshes of <paramref name="model"/> to the GPU now if they are not there yet.</summary>
    public void Preload(ProceduralModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // By index: a foreach through the part list's interface would allocate its enumerator every frame.
        for (int i = 0; i < model.Parts.Count; i++)
        {
            var part = model.Parts[i];
            if (!part.Mesh.IsEmpty)
                instances.Prepare(meshes.Get(part.Mesh));
            // The same mesh again when the part has no caster or coarser mesh of its own: preparing it twice changes nothing.
            if (!part.Caster.IsEmpty)
                instances.Prepare(meshes.Get(part.Caster));
            if (!part.Distant.IsEmpty)
                instances.Prepare(meshes.Get(part.Distant));
        }
    }

    /// <summary>Sends <paramref name="data"/> to the GPU now if it is not there yet, ready to be drawn in copies.</summary>
    public void Preload(MeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!data.IsEmpty)
            instances.Prepare(meshes.Get(data));
    }

    /// <summary>
    /// Draws with <paramref name="depthShader"/> instead of the lit one (the sun's depth pass), and instanced copies
    /// with <paramref name="instancedDepthShader"/>; with the lit one again when null.
    /// </summary>
    public void UseShader(Shader? depthShader, Shader? instancedDepthShader = null)
    {
        FlushInstances();
        this.depthShader = depthShader;
        depthInstancedShader = depthShader is null ? null : instancedDepthShader;
        material.Shader = depthShader ?? shader.For(materialAlpha);
    }

    /// <summary>Shades with the sun's shadows from <paramref name="map"/> seen through <paramref name="lightViewProjection"/>, or without (null).</summary>
    public unsafe void SetShadows(Texture2D? map, Matrix4x4 lightViewProjection, float texelSize)
    {
        material.Maps[(int)MaterialMapIndex.Specular].Texture = map ?? default;
        shader.SetShadows(map is null ? null : lightViewProjection, texelSize);
        Recorder?.Shadows(map, lightViewProjection, texelSize);
        // The shader hands out its programs with or without the shadows from now on.
        if (depthShader is null)
            material.Shader = shader.For(materialAlpha);
    }

    private unsafe void SetFade(float fade)
    {
        var alpha = (byte)Math.Clamp((int)MathF.Round(fade * 255f), 0, 255);
        if (alpha == materialAlpha)
        {
            return;
        }
        materialAlpha = alpha;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)255, (byte)255, (byte)255, alpha);
        // Only a fading draw takes the program that can drop pixels; the depth pass keeps its own shader.
        if (depthShader is null)
            material.Shader = shader.For(alpha);
    }

    public unsafe void Unload()
    {
        if (unloaded)
        {
            return;
        }
        unloaded = true;
        meshes.Unload();
        // The material only borrows the shader: free its map table ourselves, then the shader once.
        Raylib.MemFree(material.Maps);
        material.Maps = null;
        shader.Unload();
    }
}
