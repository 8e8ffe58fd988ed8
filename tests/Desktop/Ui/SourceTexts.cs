/*
 * Collects the characters the game can write by scanning its source text with a small hand-written
 * reader, not a C# parser. SourceFolder finds the sources, LiteralCharacters runs Literals over
 * each file, and Literals hands over to SkipTo at a comment and to ReadQuoted at a quote. Both
 * helpers return the index at which the scan goes on, which is always past where they began.
 */
using System.Text;

namespace Pawsome.Desktop.Tests.Ui;

/// <summary>The characters of every string and character literal in the game's C# sources (comments left out).</summary>
internal static class SourceTexts
{
    public static string SourceFolder()
    {
        // The tests run from a build output folder, so this climbs towards the root until it meets
        // the folder with the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pawsome.sln")))
                return Path.Combine(dir.FullName, "src");
        }
        throw new DirectoryNotFoundException("The repository's src folder was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Each character found, with the first file it was found in.</summary>
    public static Dictionary<char, string> LiteralCharacters(string folder)
    {
        var found = new Dictionary<char, string>();
        foreach (string file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            // Files under obj are generated by the build and are not the game's own texts.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                continue;
            foreach (char c in Literals(File.ReadAllText(file)))
                found.TryAdd(c, Path.GetRelativePath(folder, file));
        }
        return found;
    }

    /// <summary>The contents of the literals of <paramref name="code"/>, run together.</summary>
    internal static string Literals(string code)
    {
        var text = new StringBuilder();
        int i = 0;
        while (i < code.Length)
        {
            char c = code[i];
            char next = i + 1 < code.Length ? code[i + 1] : '\0';
            if (c == '/' && next == '/')
                i = SkipTo(code, i, "\n");
            else if (c == '/' && next == '*')
                i = SkipTo(code, i + 2, "*/");
            else if (c is '"' or '\'')
                i = ReadQuoted(code, i, text);
            else
                i++;
        }
        return text.ToString();
    }

    private static int SkipTo(string code, int from, string end)
    {
        int at = code.IndexOf(end, from, StringComparison.Ordinal);
        // A comment that is never closed runs to the end of the text.
        return at < 0 ? code.Length : at + end.Length;
    }

    /// <summary>Reads one quoted literal from its opening quote; verbatim (@"") and raw (""") strings are read as they stand.</summary>
    private static int ReadQuoted(string code, int open, StringBuilder text)
    {
        char quote = code[open];
        bool verbatim = open > 0 && code[open - 1] == '@';
        // Tested before the plain case, which would take the first two of the three quotes for an
        // empty string.
        if (quote == '"' && code.AsSpan(open).StartsWith("\"\"\""))
        {
            int close = code.IndexOf("\"\"\"", open + 3, StringComparison.Ordinal);
            close = close < 0 ? code.Length : close;
            text.Append(code, open + 3, close - open - 3);
            return Math.Min(code.Length, close + 3);
        }
        int i = open + 1;
        while (i < code.Length && code[i] != '\n')
        {
            char c = code[i];
            if (c == '\\' && !verbatim)
            {
                // Skips the backslash and the character after it, so an escaped quote does not end
                // the literal. At the end of the text this may pass code.Length, which ends both
                // loops.
                i += 2;
                continue;
            }
            if (c == quote)
            {
                if (verbatim && i + 1 < code.Length && code[i + 1] == quote)
                {
                    // A doubled quote in a verbatim string stands for one: @"p""q" gives p"q.
                    text.Append(quote);
                    i += 2;
                    continue;
                }
                return i + 1;
            }
            text.Append(c);
            i++;
        }
        return i;
    }
}
