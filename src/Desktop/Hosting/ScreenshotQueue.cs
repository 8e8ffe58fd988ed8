using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Platform.Logging;
using Raylib_cs;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// The screenshots to save: those asked for on the command line at given frames, and F12 presses (saved as
/// screenshots/pawsome-DATE-TIME.png in the data folder, with a counter added when that name is taken, and told to
/// the player with a toast). Captured from the frame buffer before it is shown.
/// </summary>
public sealed class ScreenshotQueue
{
    private readonly List<(string Path, long Frame)> planned;
    private readonly string folder;
    private bool now;

    public ScreenshotQueue(IEnumerable<(string Path, long Frame)> planned, string dataDirectory)
    {
        this.planned = planned.ToList();
        folder = Path.Combine(dataDirectory.Length > 0 ? dataDirectory : Environment.CurrentDirectory, "screenshots");
    }

    public void RequestNow() => now = true;

    public void CaptureIfDue(long frame, GameLog log)
    {
        for (int i = planned.Count - 1; i >= 0; i--)
        {
            if (planned[i].Frame == frame)
            {
                Save(planned[i].Path, log);
                planned.RemoveAt(i);
            }
        }
        if (now)
        {
            now = false;
            string path = FreeName(folder, $"pawsome-{DateTime.Now:yyyyMMdd-HHmmss}");
            Toast.Show(Save(path, log, makeFolder: true) ? "Screenshot saved: " + Path.GetFileName(path) : "The screenshot could not be saved");
        }
    }

    /// <summary>
    /// <paramref name="stem"/>.png in <paramref name="directory"/>, or stem-2.png, stem-3.png ... when it is taken:
    /// two presses within one second must not overwrite each other.
    /// </summary>
    public static string FreeName(string directory, string stem)
    {
        string path = Path.Combine(directory, stem + ".png");
        for (int counter = 2; File.Exists(path); counter++)
            path = Path.Combine(directory, stem + "-" + counter.ToString(CultureInfo.InvariantCulture) + ".png");
        return path;
    }

    /// <param name="makeFolder">Only the game's own screenshots folder is made; a folder named on the command line was checked to exist.</param>
    private static bool Save(string path, GameLog log, bool makeFolder = false)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (makeFolder && Path.GetDirectoryName(full) is { Length: > 0 } dir)
                Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            log.Info(saved ? $"Screenshot saved to {full}" : $"Screenshot could not be saved to {full}");
            return saved;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Warning($"Screenshot could not be saved to {path}: {ex.Message}");
            return false;
        }
    }
}
