namespace Pawsome.Desktop.Ui;

/// <summary>
/// Where the user interface's font files are: in the game's own folder (Assets/Fonts beside the executable, which
/// the build copies there) on every system, and only when a copy lacks them, in the usual Linux font folders.
/// </summary>
public static class FontFiles
{
    public const string RegularName = "DejaVuSans.ttf";
    public const string BoldName = "DejaVuSans-Bold.ttf";

    /// <summary>The folder the game ships its fonts in.</summary>
    public static string ShippedFolder { get; } = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    private static readonly string[] SystemFolders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
    ];

    public static string Regular => Find(RegularName);

    public static string Bold => Find(BoldName);

    /// <summary>The first of the shipped folder and the system's folders that holds <paramref name="fileName"/>; the shipped path when none does.</summary>
    public static string Find(string fileName) => Find(fileName, ShippedFolder, SystemFolders);

    internal static string Find(string fileName, string shippedFolder, IReadOnlyList<string> fallbackFolders)
    {
        string shipped = Path.Combine(shippedFolder, fileName);
        if (File.Exists(shipped))
            return shipped;
        foreach (string folder in fallbackFolders)
        {
            string candidate = Path.Combine(folder, fileName);
            if (File.Exists(candidate))
                return candidate;
        }
        return shipped;
    }
}
