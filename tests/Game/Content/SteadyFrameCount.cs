using System.Text;
using Pawsome.Platform;
using Pawsome.Platform.Timing;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// Runs frames and counts the bytes each allocates on this thread, leaving out the frames in which something changes
/// and the two after them: a step of the autopilot, an objective, a button showing, work posted from another thread
/// are changes, not steady frames.
/// A change is told by a picture of the game's state taken before and after each frame, outside the counted part,
/// so taking it may allocate.
/// </summary>
internal sealed class SteadyFrameCount
{
    /// <summary>The frame a change shows in and the two after it, while its one-off work settles.</summary>
    public const int SettlingFrames = 3;

    private SteadyFrameCount(long[] allocated, int changes, int steady)
    {
        Allocated = allocated;
        Changes = changes;
        Steady = steady;
    }

    /// <summary>Bytes allocated by each steady frame; 0 for a frame left out.</summary>
    public long[] Allocated { get; }

    public int Changes { get; }

    public int Steady { get; }

    public long Total => Allocated.Sum();

    /// <summary>
    /// Runs up to <paramref name="frames"/> frames, fewer when <paramref name="stop"/> holds before one, comparing
    /// <paramref name="state"/> before and after each.
    /// </summary>
    public static SteadyFrameCount Run<TState>(Engine engine, int frames, Func<TState> state, Func<bool>? stop = null)
    {
        var allocated = new long[frames];
        var same = EqualityComparer<TState>.Default;
        int changes = 0, steady = 0, settling = 0;
        for (int i = 0; i < frames && stop?.Invoke() != true; i++)
        {
            var before = state();
            // Work another thread posted (an ad loaded, a download done) runs at the frame's start: a change too.
            bool posted = engine.MainThread.Count > 0;
            var allocation = AllocationWindow.Start();
            engine.RunFrame();
            long? made = allocation.Stop();
            allocated[i] = made ?? 0;
            // A frame a collection interrupted tells nothing about the frame: it is left out like a change.
            if (made is null || posted || !same.Equals(before, state()))
            {
                changes++;
                settling = SettlingFrames;
            }
            if (settling > 0)
            {
                allocated[i] = 0;
                settling--;
            }
            else
            {
                steady++;
            }
        }
        return new SteadyFrameCount(allocated, changes, steady);
    }

    /// <summary>The total and the first few frames that allocated, for a failure message.</summary>
    public string Describe()
    {
        var text = new StringBuilder($"{Total} B allocated over {Steady} steady frames:");
        int shown = 0;
        for (int i = 0; i < Allocated.Length && shown < 10; i++)
        {
            if (Allocated[i] == 0)
                continue;
            text.Append($" counted frame {i + 1}: {Allocated[i]} B;");
            shown++;
        }
        return text.ToString();
    }
}
