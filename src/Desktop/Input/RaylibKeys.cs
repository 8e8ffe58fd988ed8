/*
 * Translates between raylib's key codes and the game's Key values through two static tables. The
 * forward table is written out by hand and may send two raylib codes to one game key; the reverse
 * table is derived from it, so a new key is added in Build alone. Both lookups answer an unmapped
 * key without throwing.
 */
using Pawsome.Platform.Input;
using Raylib_cs;

namespace Pawsome.Desktop.Input;

/// <summary>The game's keys and raylib's key codes, both ways.</summary>
public static class RaylibKeys
{
    /// <summary>
    /// Must stay declared above ToRaylibKeys: static fields are initialised in the order they are
    /// written, and Invert reads this one.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ToGameKeys = Build();

    /// <summary>The raylib key codes of every game key, indexed by the game key.</summary>
    private static readonly KeyboardKey[] ToRaylibKeys = Invert();

    public static bool TryToGame(KeyboardKey key, out Key gameKey) => ToGameKeys.TryGetValue(key, out gameKey);

    /// <summary>
    /// Gives Null both for a value outside the array and for a game key that Build never maps,
    /// whose slot keeps its default.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => (int)key >= 0 && (int)key < ToRaylibKeys.Length ? ToRaylibKeys[(int)key] : KeyboardKey.Null;

    private static Dictionary<KeyboardKey, Key> Build()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        for (int i = 0; i < 26; i++)
            map[KeyboardKey.A + i] = Key.A + i;
        for (int i = 0; i < 10; i++)
        {
            map[KeyboardKey.Zero + i] = Key.Digit0 + i;
            map[KeyboardKey.Kp0 + i] = Key.Digit0 + i;
        }
        for (int i = 0; i < 12; i++)
            map[KeyboardKey.F1 + i] = Key.F1 + i;
        map[KeyboardKey.Up] = Key.UpArrow;
        map[KeyboardKey.Down] = Key.DownArrow;
        map[KeyboardKey.Left] = Key.LeftArrow;
        map[KeyboardKey.Right] = Key.RightArrow;
        map[KeyboardKey.Space] = Key.Space;
        map[KeyboardKey.Escape] = Key.Escape;
        map[KeyboardKey.Enter] = Key.Enter;
        map[KeyboardKey.KpEnter] = Key.Enter;
        map[KeyboardKey.Tab] = Key.Tab;
        map[KeyboardKey.Backspace] = Key.Backspace;
        map[KeyboardKey.Delete] = Key.Delete;
        map[KeyboardKey.LeftShift] = Key.LeftShift;
        map[KeyboardKey.RightShift] = Key.RightShift;
        map[KeyboardKey.LeftControl] = Key.LeftControl;
        map[KeyboardKey.RightControl] = Key.RightControl;
        map[KeyboardKey.LeftAlt] = Key.LeftAlt;
        map[KeyboardKey.RightAlt] = Key.RightAlt;
        return map;
    }

    private static KeyboardKey[] Invert()
    {
        // Indexing by Key value needs every mapped value to be below the number of Key members.
        var keys = new KeyboardKey[Enum.GetValues<Key>().Length];
        // The main keys win over the keypad ones that mean the same.
        foreach (var (raylibKey, gameKey) in ToGameKeys)
        {
            // The lower code wins, whatever order the dictionary gives: Digit0 gets Zero (48), not
            // Kp0 (320).
            if (keys[(int)gameKey] == KeyboardKey.Null || raylibKey < keys[(int)gameKey])
                keys[(int)gameKey] = raylibKey;
        }
        return keys;
    }
}
