using System.Runtime.InteropServices;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// The few GL calls raylib has no call of its own for, made straight to the system's GL library on the context
/// raylib made current. Where that library cannot be reached this way, <see cref="Reachable"/> says so once and the
/// callers keep to what raylib offers. Main thread only, with the window open.
/// </summary>
internal static partial class SystemGl
{
    private const string Library = "libGL.so.1";
    private static bool? reachable;

    /// <summary>Whether the calls below can be made (found out once, with a call that changes nothing drawn).</summary>
    public static bool Reachable
    {
        get
        {
            if (reachable is null)
            {
                try
                {
                    _ = glGetError();
                    reachable = true;
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
                {
                    reachable = false;
                }
            }
            return reachable.Value;
        }
    }

    [LibraryImport(Library)]
    private static partial uint glGetError();

    [LibraryImport(Library)]
    internal static partial void glFlush();

    [LibraryImport(Library)]
    internal static partial void glDepthFunc(uint function);

    [LibraryImport(Library)]
    internal static partial void glBindTexture(uint target, uint texture);

    [LibraryImport(Library)]
    internal static partial void glTexParameteri(uint target, uint name, int value);
}
