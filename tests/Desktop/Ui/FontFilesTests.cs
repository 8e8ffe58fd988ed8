/*
 * Tests where a font file is looked for, and whether the shipped fonts can draw what the game
 * writes. The coverage test joins three sources: the literals SourceTexts scans from the src
 * folder, the code points FontCache loads, and the glyphs TrueTypeCmap finds in the font file. The
 * scanner has its own cases here, because the coverage result is worth no more than the scan
 * behind it.
 */
using Pawsome.Desktop.Ui;

namespace Pawsome.Desktop.Tests.Ui;

/// <summary>The user interface's fonts ship with the game, and hold every character the game writes.</summary>
public sealed class FontFilesTests
{
    [Theory]
    [InlineData(FontFiles.RegularName)]
    [InlineData(FontFiles.BoldName)]
    public void The_fonts_are_beside_the_executable_and_found_there_first(string name)
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", name);

        Assert.True(File.Exists(shipped), $"{shipped} is missing: the build did not copy the font beside the game");
        Assert.Equal(shipped, FontFiles.Find(name));
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "LICENSE.txt")), "the fonts' licence must travel with them");
    }

    [Fact]
    public void A_copy_without_its_fonts_falls_back_to_the_system_folders_and_then_names_the_shipped_path()
    {
        // Only the last folder holds the file at first, so the search must pass the shipped folder
        // and folders[1]. Once the shipped folder has a copy too, that one wins. A name found
        // nowhere gives its path in the shipped folder.
        using var folders = new TempFolders(3);
        string shipped = folders[0];
        File.WriteAllText(Path.Combine(folders[2], "Font.ttf"), "");

        Assert.Equal(Path.Combine(folders[2], "Font.ttf"), FontFiles.Find("Font.ttf", shipped, [folders[1], folders[2]]));
        File.WriteAllText(Path.Combine(shipped, "Font.ttf"), "");
        Assert.Equal(Path.Combine(shipped, "Font.ttf"), FontFiles.Find("Font.ttf", shipped, [folders[1], folders[2]]));
        Assert.Equal(Path.Combine(shipped, "Other.ttf"), FontFiles.Find("Other.ttf", shipped, [folders[1], folders[2]]));
    }

    [Fact]
    public void Every_character_in_the_games_texts_is_loaded_and_drawn_by_both_fonts()
    {
        var loaded = new HashSet<int>(FontCache.LoadedCodepoints);
        var used = SourceTexts.LiteralCharacters(SourceTexts.SourceFolder());
        Assert.Contains('…', used.Keys); // the scan reads the literals, or it would prove nothing

        // Control characters below the space, such as a line break, need no glyph and are left
        // out.
        var missing = used.Where(u => u.Key >= ' ' && !loaded.Contains(u.Key)).Select(u => $"'{u.Key}' (U+{(int)u.Key:X4}) in {u.Value}").ToList();
        Assert.True(missing.Count == 0, "characters the fonts are not loaded with: " + string.Join(", ", missing));

        foreach (string name in new[] { FontFiles.RegularName, FontFiles.BoldName })
        {
            var hasGlyph = TrueTypeCmap.Read(File.ReadAllBytes(FontFiles.Find(name)));
            // Tests the reader before its answers are used: 'A' must have a glyph and U+E000, a
            // private use character, must not, so a reader that gives one answer to everything
            // fails here.
            Assert.True(hasGlyph('A') && !hasGlyph(0xE000), "the character map reads wrongly");
            var blank = FontCache.LoadedCodepoints.Where(c => !hasGlyph(c)).Select(c => $"U+{c:X4}").ToList();
            Assert.True(blank.Count == 0, $"{name} has no glyph for " + string.Join(", ", blank));
        }
    }

    /// <summary>
    /// In the last case the escaped quote is dropped with its backslash, which leaves xy, and the
    /// raw string follows without its delimiters.
    /// </summary>
    [Theory]
    [InlineData("s = \"a // b\";", "a // b")]
    [InlineData("x = \"a\"; // \"b\"", "a")]
    [InlineData("/* \"c\" */ y = 'é'; /// <c>\"d\"</c>", "é")]
    [InlineData("z = @\"p\"\"q\";", "p\"q")]
    [InlineData("e = \"x\\\"y\" + \"\"\"raw “”\"\"\";", "xyraw “”")]
    public void The_scan_reads_literals_and_skips_comments(string code, string literals)
    {
        Assert.Equal(literals, SourceTexts.Literals(code));
    }

    private sealed class TempFolders : IDisposable
    {
        /// <summary>
        /// Set by a field initialiser, so it is ready when the constructor body builds paths
        /// through the indexer.
        /// </summary>
        private readonly string root = Directory.CreateTempSubdirectory("pawsome-fonts-").FullName;

        public TempFolders(int count)
        {
            for (int i = 0; i < count; i++)
                Directory.CreateDirectory(this[i]);
        }

        public string this[int index] => Path.Combine(root, index.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public void Dispose() => Directory.Delete(root, recursive: true);
    }
}
