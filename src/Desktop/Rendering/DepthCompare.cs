namespace Pawsome.Desktop.Rendering;

/// <summary>
/// Turns on the GL's own depth comparison for the sun's depth texture, which raylib has no call for: a shader then
/// reads the texture as a shadow sampler and gets the four texels around a point compared and blended in one read,
/// where four reads and compares of our own cost a High frame about a third of its pixel work under llvmpipe. Goes
/// through <see cref="SystemGl"/>.
/// </summary>
internal static class DepthCompare
{
    private const uint Texture2D = 0x0DE1;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    /// <summary>
    /// Sets <paramref name="textureId"/> to compare; false when this system's GL library cannot be reached that way
    /// (the caller then keeps blob shadows).
    /// </summary>
    public static bool TryEnable(uint textureId)
    {
        if (!SystemGl.Reachable)
            return false;
        SystemGl.glBindTexture(Texture2D, textureId);
        SystemGl.glTexParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        SystemGl.glTexParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
        SystemGl.glBindTexture(Texture2D, 0);
        return true;
    }
}
