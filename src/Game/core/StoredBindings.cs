using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Storage;

namespace Pawsome.Game.Core;

/// <summary>
/// The player's controls in the store: each line that differs from its default keeps "Binding.&lt;id&gt;.Key",
/// "Binding.&lt;id&gt;.AltKey" and "Binding.&lt;id&gt;.Pad" (the key and pad names, "Q", "LeftTrigger"); a line back at
/// its default has no entries. A stored name the game does not know is logged and that line keeps its default, and so
/// does a stored set that would give one key to two lines of a context (a hand-edited file), as a whole.
/// </summary>
public static class StoredBindings
{
    public static string KeyOf(string id, string part) => $"Binding.{id}.{part}";

    /// <summary>Puts the stored choices into <paramref name="bindings"/>; answers how many lines changed.</summary>
    public static int Load(InputBindings bindings, IPrefsStore prefs, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(log);
        int restored = 0;
        for (int i = 0; i < bindings.Count; i++)
        {
            var line = bindings[i];
            if (!prefs.HasKey(KeyOf(line.Id, "Key")) && !prefs.HasKey(KeyOf(line.Id, "Pad")))
                continue;
            if (TryRead(prefs, line, out var key, out var alternate, out var pad, out var bad))
            {
                bindings.Restore(i, key, alternate, pad);
                restored++;
            }
            else
            {
                log.Warning($"The stored controls for '{line.Label}' name '{bad}', which is no key or pad control; it keeps its default.");
            }
        }
        if (HasClash(bindings))
        {
            log.Warning("The stored controls give one key or pad control to two actions; every control is back at its default.");
            bindings.ResetToDefaults();
            return 0;
        }
        return restored;
    }

    /// <summary>Writes every line: its choices when they differ from the default, nothing when they do not.</summary>
    public static void Save(InputBindings bindings, IPrefsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(prefs);
        for (int i = 0; i < bindings.Count; i++)
        {
            var line = bindings[i];
            if (line == bindings.Default(i))
            {
                foreach (var part in Parts)
                    prefs.DeleteKey(KeyOf(line.Id, part));
                continue;
            }
            prefs.SetString(KeyOf(line.Id, "Key"), line.Key.ToString());
            prefs.SetString(KeyOf(line.Id, "AltKey"), line.AlternateKey.ToString());
            prefs.SetString(KeyOf(line.Id, "Pad"), line.Pad.ToString());
        }
    }

    private static readonly string[] Parts = ["Key", "AltKey", "Pad"];

    private static bool TryRead(IPrefsStore prefs, KeyBinding line, out Key key, out Key alternate, out PadControl pad, out string bad)
    {
        key = alternate = Key.None;
        pad = PadControl.None;
        bad = prefs.GetString(KeyOf(line.Id, "Key"), line.Key.ToString());
        if (!Enum.TryParse(bad, out key) || !Enum.IsDefined(key))
            return false;
        bad = prefs.GetString(KeyOf(line.Id, "AltKey"), line.AlternateKey.ToString());
        if (!Enum.TryParse(bad, out alternate) || !Enum.IsDefined(alternate))
            return false;
        bad = prefs.GetString(KeyOf(line.Id, "Pad"), line.Pad.ToString());
        return Enum.TryParse(bad, out pad) && Enum.IsDefined(pad);
    }

    private static bool HasClash(InputBindings bindings)
    {
        for (int i = 0; i < bindings.Count; i++)
        {
            var line = bindings[i];
            if ((line.KeysCanChange && (bindings.KeyOwner(i, line.Key) >= 0 || bindings.KeyOwner(i, line.AlternateKey) >= 0))
                || bindings.PadOwner(i, line.Pad) >= 0)
                return true;
        }
        return false;
    }
}
