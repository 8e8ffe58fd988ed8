namespace Pawsome.Platform.Input;

/// <summary>Turns the names people type ("P", "Space", "f1", "7") into keys; used by the input scripts.</summary>
public static class KeyNames
{
    /// <summary>The key a name stands for, ignoring case; a lone digit means its digit key. Numbers are not key names.</summary>
    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name))
            return false;
        if (name.Length == 1 && name[0] is >= '0' and <= '9')
        {
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }
        // Enum parsing would also take "12" as the twelfth slot; a key name always starts with a letter.
        if (!char.IsAsciiLetter(name[0]))
            return false;
        if (!Enum.TryParse(name, ignoreCase: true, out Key parsed) || parsed == Key.None)
            return false;
        key = parsed;
        return true;
    }
}
