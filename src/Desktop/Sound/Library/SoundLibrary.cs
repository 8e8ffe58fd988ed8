using System.Diagnostics.CodeAnalysis;
using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Sound.Library;

/// <summary>
/// Every sound of the game, synthesised from its recipe when the library is created (once, at start-up; well
/// under a second) and identical on every run. Look sounds up by name; the library is read-only afterwards and
/// may be shared between threads.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, SoundClip> byName;

    private SoundLibrary(List<SoundClip> clips)
    {
        Clips = clips;
        byName = new Dictionary<string, SoundClip>(StringComparer.Ordinal);
        foreach (var clip in clips)
        {
            byName.Add(clip.Name, clip);
        }
    }

    public IReadOnlyList<SoundClip> Clips { get; }

    /// <summary>
    /// Synthesises every sound. The recipes share nothing and each seeds its own noise, so they run side by side
    /// on the thread pool and still give the same samples on every run; this call returns when all are done.
    /// </summary>
    public static SoundLibrary Create()
    {
        var recipes = SoundRecipes.All;
        var clips = new SoundClip[recipes.Count];
        Parallel.For(0, recipes.Count, i =>
        {
            var recipe = recipes[i];
            var samples = recipe.Make();
            if (recipe.Kind == SoundKind.Effect)
            {
                FinishEffect(samples, recipe.PeakDb);
            }
            clips[i] = new SoundClip(recipe.Name, recipe.Kind, samples);
        });
        return new SoundLibrary([.. clips]);
    }

    public bool TryGet(string name, [NotNullWhen(true)] out SoundClip? clip) => byName.TryGetValue(name, out clip);

    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public SoundClip Get(string name)
        => byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound named '{name}'.");

    /// <summary>
    /// Writes every sound as "name.wav" into <paramref name="folder"/> (created when missing), for listening to
    /// them outside the game. Returns the paths written. Names are the library's own, so they are safe file names.
    /// </summary>
    public IReadOnlyList<string> ExportWavs(string folder)
    {
        Directory.CreateDirectory(folder);
        var paths = new List<string>(Clips.Count);
        foreach (var clip in Clips)
        {
            string path = Path.Combine(folder, clip.Name + ".wav");
            File.WriteAllBytes(path, clip.ToWav());
            paths.Add(path);
        }
        return paths;
    }

    /// <summary>Centres, rounds off and levels a one-shot sound, and makes sure it starts and ends at silence.</summary>
    private static void FinishEffect(float[] samples, double peakDb)
    {
        Pcm.RemoveDc(samples);
        Pcm.NormalizePeak(samples, 0);
        Pcm.SoftClip(samples, 1.2);
        Pcm.FadeEdges(samples, 0.002, 0.015);
        Pcm.NormalizePeak(samples, peakDb);
    }
}
