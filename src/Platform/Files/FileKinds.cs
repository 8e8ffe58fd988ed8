using System.Runtime.InteropServices;

namespace Pawsome.Platform.Files;

/// <summary>
/// Tells what a path names, following links, before anything opens it. .NET tells a folder from a file but not a
/// pipe or a device from a plain file, so on Unix the type comes from the runtime's own stat shim, whose record starts
/// with its flags and then the st_mode bits on every architecture; elsewhere every non-folder counts as a file and
/// the size caps guard. Any thread.
/// </summary>
internal static class FileKinds
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Other : FileKind.Missing;
        var status = new byte[256];
        if (Stat(path, status) != 0)
            return File.Exists(path) ? FileKind.Unknown : Directory.Exists(path) ? FileKind.Other : FileKind.Missing;
        int mode = BitConverter.ToInt32(status, 4);
        return (mode & TypeMask) == RegularType ? FileKind.Regular : FileKind.Other;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
