namespace Pawsome.Platform.Input;

/// <summary>
/// The controls the player has now: the host's table of defaults with the player's changes. A key or pad control
/// belongs to one line of a context at a time: giving it to a line takes it from the line that had it, which gets
/// the changed line's old one instead (a swap), so nothing is ever left working two things or nothing at all.
/// <see cref="Version"/> counts changes, so readers (the input layer, the prompts, the store) look again only then.
/// Main thread only.
/// </summary>
public sealed class InputBindings
{
    private readonly KeyBinding[] defaults;
    private readonly KeyBinding[] current;

    public InputBindings(IReadOnlyList<KeyBinding> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        this.defaults = [.. defaults];
        current = [.. defaults];
    }

    /// <summary>Goes up with every change.</summary>
    public int Version { get; private set; }

    public int Count => current.Length;

    public KeyBinding this[int index] => current[index];

    public IReadOnlyList<KeyBinding> Current => current;

    public KeyBinding Default(int index) => defaults[index];

    /// <summary>
    /// How the host names keys and pad controls. A host with a keyboard or pad sets them, and only then do the
    /// on-screen buttons show keys; without them the pages use the plain names.
    /// </summary>
    public IControlLabels? HostLabels { get; set; }

    public IControlLabels Labels => HostLabels ?? PlainControlLabels.Instance;

    /// <summary>The line stored as <paramref name="id"/>, or -1.</summary>
    public int IndexOf(string id)
    {
        for (int i = 0; i < current.Length; i++)
        {
            if (current[i].Id == id)
                return i;
        }
        return -1;
    }

    /// <summary>The first line of the button or axis target (a key's own name for a key line), or -1.</summary>
    public int IndexOfTarget(string target)
    {
        for (int i = 0; i < current.Length; i++)
        {
            if (current[i].Target == target)
                return i;
        }
        return -1;
    }

    /// <summary>The other line of the same context that <paramref name="key"/> works now, or -1.</summary>
    public int KeyOwner(int index, Key key)
    {
        for (int i = 0; i < current.Length; i++)
        {
            if (i != index && current[i].Context == current[index].Context && current[i].KeysCanChange && current[i].Uses(key))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The line of the same context that stands for <paramref name="key"/> itself (P pauses), or -1: such a key
    /// cannot be given to another line, since it would do both.
    /// </summary>
    public int ReservedBy(int index, Key key)
    {
        for (int i = 0; i < current.Length; i++)
        {
            if (i != index && current[i].Context == current[index].Context && !current[i].KeysCanChange && current[i].Uses(key))
                return i;
        }
        return -1;
    }

    /// <summary>The other line of the same context that <paramref name="pad"/> works now, or -1.</summary>
    public int PadOwner(int index, PadControl pad)
    {
        for (int i = 0; i < current.Length; i++)
        {
            if (i != index && pad != PadControl.None && current[i].Context == current[index].Context && current[i].Pad == pad)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Makes <paramref name="key"/> the line's first key. The line that had it gets this line's old first key in its
    /// place; the answer is that line, or -1 when none had it. A line whose keys cannot change, or a key another line
    /// stands for (<see cref="ReservedBy"/>), leaves everything as it is (-1).
    /// </summary>
    public int SetKey(int index, Key key)
    {
        var line = current[index];
        if (!line.KeysCanChange || key == Key.None || line.Key == key || ReservedBy(index, key) >= 0)
            return -1;
        int owner = KeyOwner(index, key);
        if (owner >= 0)
        {
            var other = current[owner];
            current[owner] = other.Key == key ? other with { Key = line.Key } : other with { AlternateKey = line.Key };
        }
        // The line's second key is the one it was given: the old first key takes its place rather than both being the same.
        current[index] = line.AlternateKey == key ? line with { Key = key, AlternateKey = line.Key } : line with { Key = key };
        Version++;
        return owner;
    }

    /// <summary>Makes <paramref name="pad"/> the line's pad control, swapping with the line that had it (answered, or -1).</summary>
    public int SetPad(int index, PadControl pad)
    {
        var line = current[index];
        if (pad == PadControl.None || line.Pad == pad)
            return -1;
        int owner = PadOwner(index, pad);
        if (owner >= 0)
            current[owner] = current[owner] with { Pad = line.Pad };
        current[index] = line with { Pad = pad };
        Version++;
        return owner;
    }

    /// <summary>Puts back a whole line as stored (no swapping: a stored set was consistent when it was saved).</summary>
    public void Restore(int index, Key key, Key alternateKey, PadControl pad)
    {
        var line = current[index];
        var restored = line.KeysCanChange ? line with { Key = key, AlternateKey = alternateKey, Pad = pad } : line with { Pad = pad };
        if (restored == line)
            return;
        current[index] = restored;
        Version++;
    }

    public void ResetToDefaults()
    {
        bool changed = false;
        for (int i = 0; i < current.Length; i++)
        {
            if (current[i] == defaults[i])
                continue;
            current[i] = defaults[i];
            changed = true;
        }
        if (changed)
            Version++;
    }

    /// <summary>The keys a line shows: "W / ↑", "Q".</summary>
    public string KeyText(int index)
    {
        var line = current[index];
        if (line.Key == Key.None)
            return "-";
        return line.AlternateKey == Key.None ? Labels.Key(line.Key) : $"{Labels.Key(line.Key)} / {Labels.Key(line.AlternateKey)}";
    }

    /// <summary>The pad control a line shows, or "-" when it has none.</summary>
    public string PadText(int index) => current[index].Pad == PadControl.None ? "-" : Labels.Pad(current[index].Pad);
}
