using System.Numerics;
using Raylib_cs;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// The sun's depth texture and the plain shader that fills it. Between <see cref="Begin"/> and <see cref="End"/>
/// meshes drawn with <see cref="DepthShader"/> land in the map as seen from the sun; the lit shader then reads it.
/// Load after the window opens (null when this GL cannot render into a depth texture); main thread only.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    /// <summary>Texels along a side: 1024 over the covered square is about 3 cm a texel, sharp enough with the soft filter.</summary>
    public const int DefaultSize = 1024;

    private const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    // The same for many copies of one mesh in one call, each bringing its placement.
    private const string InstancedDepthVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    private const string DepthFragment = """
        #version 330
        void main() { }
        """;

    private readonly uint framebuffer;
    private uint outerFramebuffer;
    private int outerWidth;
    private int outerHeight;
    private Matrix4x4 outerProjection;
    private Matrix4x4 outerModelView;
    private bool disposed;

    private ShadowMap(uint framebuffer, Texture2D texture, Shader depthShader, Shader instancedDepthShader, int size)
    {
        this.framebuffer = framebuffer;
        Texture = texture;
        DepthShader = depthShader;
        InstancedDepthShader = instancedDepthShader;
        Size = size;
    }

    public int Size { get; }
    public Shader DepthShader { get; }

    /// <summary>The depth shader for instanced draws (see the model drawer's instancing).</summary>
    public Shader InstancedDepthShader { get; }

    /// <summary>The depth texture, to bind where the lit shader samples it.</summary>
    public Texture2D Texture { get; }

    /// <summary>Makes the map, or gives null (and frees what it made) when the driver refuses any part of it.</summary>
    public static ShadowMap? TryLoad(int size = DefaultSize)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
            return null;
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var shader = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        bool shaderOk = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        var instanced = Raylib.LoadShaderFromMemory(InstancedDepthVertex, DepthFragment);
        bool instancedOk = instanced.Id != 0 && instanced.Id != Rlgl.GetShaderIdDefault();
        if (depth == 0 || !Rlgl.FramebufferComplete(framebuffer) || !shaderOk || !instancedOk || !DepthCompare.TryEnable(depth))
        {
            if (shaderOk)
                Raylib.UnloadShader(shader);
            if (instancedOk)
                Raylib.UnloadShader(instanced);
            if (depth != 0)
                Rlgl.UnloadTexture(depth);
            Rlgl.UnloadFramebuffer(framebuffer);
            return null;
        }
        // Outside the map nothing is in shadow: clamp reads to the border texel rather than wrap to the far side.
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        // Read through the GL's comparison, bilinear: the four texels around a point, each lit or not, blended.
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        var texture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        // raylib's instanced draw feeds the placements to the attribute at the model matrix's slot.
        unsafe
        {
            instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Art.Rendering.LitShader.InstanceTransformLocation;
        }
        return new ShadowMap(framebuffer, texture, shader, instanced, size);
    }

    /// <summary>Starts the depth pass from the sun's <paramref name="view"/>; draw the casters, then <see cref="End"/>.</summary>
    /// <param name="frameWidth">The size in pixels of what the frame is being drawn into, given back by <see cref="End"/>.</param>
    /// <remarks>
    /// Whatever the frame was being drawn into (the window, or a render texture of the caller's) and its matrices are
    /// kept and given back by <see cref="End"/>: raylib's own texture mode would end the caller's. The size comes from
    /// the caller because raylib's own record of it is left at the last texture drawn into (a kept caption's, say)
    /// once the frame is back on the window.
    /// </remarks>
    public void Begin(in ShadowView view, int frameWidth, int frameHeight)
    {
        Rlgl.DrawRenderBatchActive();
        outerFramebuffer = Rlgl.GetActiveFramebuffer();
        outerWidth = frameWidth;
        outerHeight = frameHeight;
        outerProjection = Rlgl.GetMatrixProjection();
        outerModelView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        // raylib keeps column-major matrices: System.Numerics ones go in transposed.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        if (outerFramebuffer != 0)
            Rlgl.EnableFramebuffer(outerFramebuffer);
        else
            Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, outerWidth, outerHeight);
        Rlgl.SetMatrixProjection(outerProjection);
        Rlgl.SetMatrixModelView(outerModelView);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Raylib.UnloadShader(DepthShader);
        Raylib.UnloadShader(InstancedDepthShader);
        Rlgl.UnloadTexture(Texture.Id);
        Rlgl.UnloadFramebuffer(framebuffer);
    }
}
