namespace Pawsome.Platform.Input;

/// <summary>
/// Turns the keys and pad controls the sources report into what the bindings say they work: named buttons held
/// while any of their keys or pad controls is, axes pushed while their keys are, keys stood for by pad controls.
/// It writes into a feed of its own, read beside the sources' feeds, after every source was polled. A key pressed
/// and released between two frames still presses its button once. Allocates nothing once every target was seen.
/// </summary>
internal sealed class BoundControls : IInputSource
{
    private readonly Dictionary<string, float> axisSums = new(StringComparer.Ordinal);
    private readonly List<string> axisNames = new();
    private int seenVersion = -1;

    public void Poll(InputFeed feed)
    {
        // The layer works this feed out itself once the real sources are polled (see Update).
    }

    public void Update(InputFeed own, IReadOnlyList<InputFeed> feeds, InputBindings bindings)
    {
        if (seenVersion != bindings.Version)
        {
            // Keys moved between lines: whatever the old keys held is let go, the new ones take over from here.
            seenVersion = bindings.Version;
            ReleaseEverything(own, bindings);
        }
        var lines = bindings.Current;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Kind is BindingKind.Button && FirstLineOf(lines, i))
                UpdateButton(own, feeds, lines, line.Target);
            else if (line.Kind is BindingKind.Key)
                UpdateKey(own, feeds, line);
        }
        UpdateAxes(own, feeds, lines);
    }

    private static bool FirstLineOf(IReadOnlyList<KeyBinding> lines, int index)
    {
        for (int i = 0; i < index; i++)
        {
            if (lines[i].Kind == BindingKind.Button && lines[i].Target == lines[index].Target)
                return false;
        }
        return true;
    }

    private static void UpdateButton(InputFeed own, IReadOnlyList<InputFeed> feeds, IReadOnlyList<KeyBinding> lines, string target)
    {
        var state = default(Seen);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Kind != BindingKind.Button || line.Target != target)
                continue;
            state = state.With(Keys(feeds, own, line.Key)).With(Keys(feeds, own, line.AlternateKey)).With(Pads(feeds, own, line.Pad));
        }
        bool held = own.TryGetButton(target, out var edges) && edges.Held;
        if (state.Down && !held)
            own.Press(target);
        if (ReleasesNow(state, held))
            own.Release(target);
    }

    private static void UpdateKey(InputFeed own, IReadOnlyList<InputFeed> feeds, KeyBinding line)
    {
        var state = Pads(feeds, own, line.Pad);
        bool held = own.KeyEdges(line.Key) is { Held: true };
        if (state.Down && !held)
            own.Press(line.Key);
        if (ReleasesNow(state, held))
            own.Release(line.Key);
    }

    /// <summary>Let go now: every control that works it is up, after a tap inside the frame or a hold.</summary>
    private static bool ReleasesNow(Seen state, bool held) => !state.Held && (state.Down || held);

    private void UpdateAxes(InputFeed own, IReadOnlyList<InputFeed> feeds, IReadOnlyList<KeyBinding> lines)
    {
        for (int a = 0; a < axisNames.Count; a++)
            axisSums[axisNames[a]] = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Kind is not (BindingKind.AxisPositive or BindingKind.AxisNegative))
                continue;
            if (!axisSums.TryGetValue(line.Target, out float sum))
            {
                axisNames.Add(line.Target);
                sum = 0f;
            }
            var seen = Keys(feeds, own, line.Key).With(Keys(feeds, own, line.AlternateKey));
            if (seen.Held)
                sum += line.Kind == BindingKind.AxisPositive ? 1f : -1f;
            axisSums[line.Target] = sum;
        }
        for (int a = 0; a < axisNames.Count; a++)
            own.SetAxis(axisNames[a], axisSums[axisNames[a]]);
    }

    private static void ReleaseEverything(InputFeed own, InputBindings bindings)
    {
        foreach (var line in bindings.Current)
        {
            if (line.Kind == BindingKind.Button)
                own.Release(line.Target);
            else if (line.Kind == BindingKind.Key)
                own.Release(line.Key);
        }
    }

    private static Seen Keys(IReadOnlyList<InputFeed> feeds, InputFeed own, Key key)
    {
        var seen = default(Seen);
        if (key == Key.None)
            return seen;
        for (int i = 0; i < feeds.Count; i++)
        {
            if (feeds[i] != own && feeds[i].KeyEdges(key) is { } edges)
                seen = seen.With(edges);
        }
        return seen;
    }

    private static Seen Pads(IReadOnlyList<InputFeed> feeds, InputFeed own, PadControl pad)
    {
        var seen = default(Seen);
        if (pad == PadControl.None)
            return seen;
        for (int i = 0; i < feeds.Count; i++)
        {
            if (feeds[i] != own && feeds[i].PadEdges(pad) is { } edges)
                seen = seen.With(edges);
        }
        return seen;
    }

    private readonly record struct Seen(bool Held, bool Down)
    {
        public Seen With(ButtonEdges edges) => new(Held || edges.Held, Down || edges.Down);

        public Seen With(Seen other) => new(Held || other.Held, Down || other.Down);
    }
}
