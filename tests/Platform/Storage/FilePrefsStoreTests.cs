/*
 * Checks that player data written through FilePrefsStore survives on disk and that a bad file
 * never costs more than it must. Most tests write through one store or place a file by hand, then
 * open a new store on the same folder, so what they read has come from the file. Three outcomes
 * are kept apart: readable data is used, damaged data is moved or copied aside and logged, and
 * something that cannot be read at all is left alone while the store refuses to open. The last
 * tests cover interrupted and failed saves, including the engine's own retry.
 */
using System.Text;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Storage;
using Pawsome.Platform.Tests.Support;

namespace Pawsome.Platform.Tests.Storage;

public sealed class FilePrefsStoreTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test, so no test sees
    /// another's folder or log entries.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly CapturingLogSink logged = new();
    private readonly GameLog log = new();

    /// <summary>
    /// The sink is attached before any store is opened, because a store already logs what it finds
    /// wrong while it is being constructed.
    /// </summary>
    public FilePrefsStoreTests() => log.AddSink(logged);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The constructor reads the file, so each call gives a store that knows only what is on disk
    /// at that moment.
    /// </summary>
    private FilePrefsStore Open() => new(folder.Path, log);

    /// <summary>Saves, then reads the file back through a new store, as the next launch of the game would.</summary>
    private FilePrefsStore SaveAndReopen(FilePrefsStore store)
    {
        store.Save();
        return Open();
    }

    public enum ValueKind
    {
        Int,
        Float,
        String,
    }

    private static void Write(IPrefsStore store, string key, ValueKind kind)
    {
        switch (kind)
        {
            case ValueKind.Int:
                store.SetInt(key, 42);
                break;
            case ValueKind.Float:
                store.SetFloat(key, 4.5f);
                break;
            default:
                store.SetString(key, "forty-two");
                break;
        }
    }

    private static void AssertHolds(IPrefsStore store, string key, ValueKind kind)
    {
        Assert.True(store.HasKey(key));
        // All three getters are asked, and only the one for the stored kind may return the value.
        // The others must fall back to their defaults, so a value left behind under an old type is
        // caught.
        Assert.Equal(kind == ValueKind.Int ? 42 : -1, store.GetInt(key, -1));
        Assert.Equal(kind == ValueKind.Float ? 4.5f : -1f, store.GetFloat(key, -1f));
        Assert.Equal(kind == ValueKind.String ? "forty-two" : "none", store.GetString(key, "none"));
    }

    [Fact]
    public void AFreshFolderGivesEveryDefaultAndReadsCreateNothing()
    {
        var store = Open();

        Assert.Equal(7, store.GetInt("Coins", 7));
        Assert.Equal(0.7f, store.GetFloat("MusicVolume", 0.7f));
        Assert.Equal("none", store.GetString("Name", "none"));
        Assert.False(store.HasKey("Coins"));
        Assert.False(store.IsDirty);
        // Asking with a default only hands the default back. It is not stored, does not make the
        // store dirty and creates no file.
        Assert.False(File.Exists(store.Path));

        var reopened = SaveAndReopen(store);
        Assert.False(reopened.HasKey("Coins") || reopened.HasKey("MusicVolume") || reopened.HasKey("Name"));
        // A missing file is the normal first start, so it must not be logged as a problem.
        Assert.Empty(logged.Entries);
    }

    [Theory]
    [InlineData(ValueKind.Int, ValueKind.Float)]
    [InlineData(ValueKind.Int, ValueKind.String)]
    [InlineData(ValueKind.Float, ValueKind.Int)]
    [InlineData(ValueKind.Float, ValueKind.String)]
    [InlineData(ValueKind.String, ValueKind.Int)]
    [InlineData(ValueKind.String, ValueKind.Float)]
    public void WritingAKeyUnderAnotherTypeReplacesItOnDiskToo(ValueKind first, ValueKind second)
    {
        var store = Open();
        Write(store, "key", first);
        Write(store, "key", second);

        AssertHolds(store, "key", second);
        // The first check covers the store's memory, this one the file: an old value left in
        // another section would come back on reopening.
        AssertHolds(SaveAndReopen(store), "key", second);
    }

    /// <summary>
    /// The values are picked for what a text format can lose: digits (0.1, a third), the sign of
    /// zero, the smallest and largest magnitudes, and NaN and the infinities, which JSON has no
    /// number for.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(0.7f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(1.17549435E-38f)]
    [InlineData(16777216f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsReadBackBitForBit(float value)
    {
        var store = Open();
        store.SetFloat("f", value);

        float read = SaveAndReopen(store).GetFloat("f", 123f);

        // Compares bits because ordinary comparison is too lax for one case and useless for
        // another: -0 equals 0, and NaN does not equal itself.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
        Assert.Empty(logged.Entries);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void IntsReadBack(int value)
    {
        var store = Open();
        store.SetInt("i", value);

        // The default 123 is none of the tested values, so a lost entry cannot pass as a stored
        // one.
        Assert.Equal(value, SaveAndReopen(store).GetInt("i", 123));
    }

    /// <summary>
    /// Covers the empty text, characters with a meaning in JSON, control characters including NUL,
    /// and characters outside ASCII, one of which takes two chars in a C# string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("quote \" backslash \\ slash / brace } bracket ]")]
    [InlineData("line\nbreak\ttab\u0000nul")]
    [InlineData("Grüße, 犬, 🐕")]
    public void StringsReadBack(string value)
    {
        var store = Open();
        store.SetString("s", value);

        // The default differs from every case, which separates a stored empty text from a missing
        // entry.
        Assert.Equal(value, SaveAndReopen(store).GetString("s", "absent"));
    }

    [Fact]
    public void AMissingTextIsStoredAsEmptySoTheFileStaysReadable()
    {
        var store = Open();
        // The store has to turn null into an empty text when it is set. A null in the file would
        // count as an unreadable entry at the next start and cause a copy set aside and a logged
        // error.
        store.SetString("s", null!);
        store.SetInt("coins", 5);

        var reopened = SaveAndReopen(store);

        Assert.Equal("", reopened.GetString("s", "absent"));
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Empty(logged.Entries);
    }

    [Fact]
    public void KeysDifferingOnlyInCaseAreSeparateEntries()
    {
        var store = Open();
        store.SetInt("Coins", 1);
        store.SetInt("coins", 2);
        store.SetInt("COINS", 3);

        var reopened = SaveAndReopen(store);

        // Three different numbers show that no spelling overwrote another, in memory or in the
        // file.
        Assert.Equal(new[] { 1, 2, 3 }, new[] { reopened.GetInt("Coins"), reopened.GetInt("coins"), reopened.GetInt("COINS") });
        Assert.False(reopened.HasKey("cOins"));
    }

    [Fact]
    public void WritesMarkTheStoreDirtyAndASaveClearsIt()
    {
        var store = Open();
        // Deleting a key that is not there changes nothing, so it must not cause a save. Deleting
        // an existing key further down does.
        store.DeleteKey("absent");
        Assert.False(store.IsDirty);

        store.SetInt("a", 1);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        store.DeleteKey("a");
        Assert.True(store.IsDirty);
        Assert.False(SaveAndReopen(store).HasKey("a"));
    }

    [Fact]
    public void DeleteAllEmptiesTheFile()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        // Puts the entries on disk first, so the check after DeleteAll shows that the save removed
        // them from the file and not just from memory.
        store.Save();

        store.DeleteAll();
        var reopened = SaveAndReopen(store);

        Assert.False(reopened.HasKey("a") || reopened.HasKey("b") || reopened.HasKey("c"));
    }

    [Fact]
    public void TheEngineSavesAtTheEndOfAFrameThatWrote()
    {
        using (var engine = new Engine(new EngineOptions { Prefs = Open(), ThrowComponentErrors = true }))
        {
            engine.Prefs.SetInt("Coins", 250);
            engine.RunFrame();
            Assert.False(engine.Prefs.IsDirty);
            // Read through a second store while the engine is still alive, so the value must have
            // been written by the frame and not by the engine's disposal.
            Assert.Equal(250, Open().GetInt("Coins"));
        }
    }

    /// <summary>
    /// Contents that are useless as a whole. Some are not JSON; the array and the number are valid
    /// JSON, but the top level is not an object with sections.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "garbage", Encoding.UTF8.GetBytes("this is not json") },
        { "empty file", Array.Empty<byte>() },
        { "truncated", Encoding.UTF8.GetBytes("{\"int\": {\"Coins\": 12") },
        { "array at the top", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "number at the top", Encoding.UTF8.GetBytes("17") },
        { "broken UTF-8", new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}' } },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsMovedAsideLoggedAndTheGameStartsFromDefaults(string what, byte[] content)
    {
        // Serves only as a label that tells the cases apart in the test results.
        _ = what;
        File.WriteAllBytes(folder.File(FilePrefsStore.FileName), content);

        var store = Open();

        Assert.False(store.HasKey("Coins") || store.HasKey("Volume") || store.HasKey("Name"));
        Assert.Equal(3, store.GetInt("Coins", 3));
        // The damaged file has to be moved, not copied: its old place is empty until the next
        // save.
        Assert.False(File.Exists(store.Path));
        string aside = Assert.Single(folder.FilesMatching(FilePrefsStore.FileName + ".bad-*"));
        // Compared byte by byte, since the content may not be valid text and must be preserved
        // exactly.
        Assert.Equal(content, File.ReadAllBytes(folder.File(aside)));
        var entry = Assert.Single(logged.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        // The log entry names the file set aside, so whoever reads the log can find it.
        Assert.Contains(aside, entry.Text, StringComparison.Ordinal);

        // The next save starts a good file and the damaged one stays for whoever wants to look at it.
        store.SetInt("Coins", 9);
        Assert.Equal(9, SaveAndReopen(store).GetInt("Coins"));
        Assert.Single(folder.FilesMatching(FilePrefsStore.FileName + ".bad-*"));
    }

    /// <summary>Each file holds the player's coins and one entry that cannot be read in its section.</summary>
    [Theory]
    [InlineData("text where an int belongs", "{\"int\": {\"Coins\": 250, \"Level\": \"abc\"}}", "Level")]
    [InlineData("null where an int belongs", "{\"int\": {\"Level\": null, \"Coins\": 250}}", "Level")]
    [InlineData("fraction where an int belongs", "{\"int\": {\"Coins\": 250, \"Level\": 1.5}}", "Level")]
    [InlineData("int out of range", "{\"int\": {\"Coins\": 250, \"Level\": 3000000000}}", "Level")]
    [InlineData("object where an int belongs", "{\"int\": {\"Coins\": 250, \"Level\": {\"a\": 1}}}", "Level")]
    [InlineData("word where a float belongs", "{\"int\": {\"Coins\": 250}, \"float\": {\"Volume\": \"loud\"}}", "Volume")]
    [InlineData("float out of range", "{\"int\": {\"Coins\": 250}, \"float\": {\"Volume\": 1e39}}", "Volume")]
    [InlineData("null where a string belongs", "{\"int\": {\"Coins\": 250}, \"string\": {\"Name\": null}}", "Name")]
    [InlineData("number where a string belongs", "{\"string\": {\"Name\": 5}, \"int\": {\"Coins\": 250}}", "Name")]
    [InlineData("section is not an object", "{\"int\": {\"Coins\": 250}, \"float\": [1, 2]}", "float")]
    public void AnUnreadableEntryIsSetAsideAndEveryOtherEntryKept(string what, string text, string badName)
    {
        _ = what;
        File.WriteAllText(folder.File(FilePrefsStore.FileName), text);

        // The file is sound JSON, so only the bad entry is dropped. In the range cases 3000000000
        // exceeds the int maximum of 2147483647, and 1e39 exceeds the float maximum of about
        // 3.4e38.
        var store = Open();

        Assert.Equal(250, store.GetInt("Coins"));
        Assert.False(store.HasKey(badName));
        string aside = Assert.Single(folder.FilesMatching(FilePrefsStore.FileName + ".bad-*"));
        // The file set aside holds the complete original text, good entries included, so the
        // rejected value is still there after the next save rewrites the data file.
        Assert.Equal(text, File.ReadAllText(folder.File(aside)));
        var entry = Assert.Single(logged.Entries, e => e.Level == LogLevel.Error);
        // The message quotes the name of the rejected entry. In the last case that is the section
        // itself, because no entry in it could be read.
        Assert.Contains($"\"{badName}\"", entry.Text, StringComparison.Ordinal);
        Assert.Contains(aside, entry.Text, StringComparison.Ordinal);
        Assert.Equal(250, SaveAndReopen(store).GetInt("Coins"));
    }

    [Fact]
    public void ManyUnreadableEntriesAreLoggedAsAFewAndACount()
    {
        var entries = Enumerable.Range(0, 500).Select(i => $"\"bad{i}\": \"x\"");
        File.WriteAllText(folder.File(FilePrefsStore.FileName), "{\"int\": {\"Coins\": 7, " + string.Join(", ", entries) + "}}");

        var store = Open();

        Assert.Equal(7, store.GetInt("Coins"));
        // At least a sample and a summary must be logged, but nowhere near one line for each of
        // the 500 entries.
        Assert.InRange(logged.Entries.Count, 2, 12);
        // The names run from bad0 to bad499 and none contains 500, so the text cannot match
        // through a listed name.
        Assert.Contains(logged.Texts, t => t.Contains("500", StringComparison.Ordinal));
    }

    /// <summary>
    /// What counts is the value, not the notation: 100.0 and 1e2 are whole and accepted, while 1.5
    /// is rejected in the test above. The largest int rules out a detour through float, which would
    /// round 2147483647 up to 2147483648 and out of range.
    /// </summary>
    [Theory]
    [InlineData("100.0", 100)]
    [InlineData("1e2", 100)]
    [InlineData("-3.00", -3)]
    [InlineData("2147483647.0", int.MaxValue)]
    public void AWholeNumberWrittenAsAFloatIsReadAsItsInt(string written, int expected)
    {
        File.WriteAllText(folder.File(FilePrefsStore.FileName), $"{{\"int\": {{\"Coins\": {written}}}}}");

        var store = Open();

        Assert.Equal(expected, store.GetInt("Coins"));
        Assert.Empty(logged.Entries);
        Assert.Empty(folder.FilesMatching("*.bad-*"));
    }

    /// <summary>
    /// A hand-edited or older file may hold one key in two sections. Whichever type the game reads finds its value,
    /// and both survive a save until the game writes the key.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": {\"Coins\": 250}, \"string\": {\"Coins\": \"abc\"}}")]
    [InlineData("{\"string\": {\"Coins\": \"abc\"}, \"int\": {\"Coins\": 250}}")]
    [InlineData("{\"float\": {\"Coins\": 1.5}, \"int\": {\"Coins\": 250}, \"string\": {\"Coins\": \"abc\"}}")]
    public void AKeyStoredUnderTwoTypesKeepsEachUntilTheGameWritesIt(string text)
    {
        File.WriteAllText(folder.File(FilePrefsStore.FileName), text);

        // The file is opened, saved and opened again without any write by the game, so both values
        // must come through that round.
        var store = SaveAndReopen(Open());

        Assert.Equal(250, store.GetInt("Coins"));
        Assert.Equal("abc", store.GetString("Coins"));
        // One key under two types does not count as damage, so nothing is set aside.
        Assert.Empty(folder.FilesMatching("*.bad-*"));

        // The first write settles the type: the int becomes 300, and the entries under the other
        // types must be gone from the file as well.
        store.SetInt("Coins", 300);
        var rewritten = SaveAndReopen(store);
        Assert.Equal(300, rewritten.GetInt("Coins"));
        Assert.Equal("none", rewritten.GetString("Coins", "none"));
        Assert.Equal(-1f, rewritten.GetFloat("Coins", -1f));
    }

    [Fact]
    public void AFileTooLargeToBeTheGamesOwnIsSetAside()
    {
        string text = "{\"int\": {\"Coins\": 250}, \"string\": {\"Filler\": \"" + new string('x', 200) + "\"}}";
        File.WriteAllText(folder.File(FilePrefsStore.FileName), text);

        // The text is valid and its coins are readable, but it is longer than the 100 bytes
        // allowed here. Size alone is enough to set it aside.
        var store = new FilePrefsStore(folder.Path, log, maxFileBytes: 100);

        Assert.False(store.HasKey("Coins"));
        string aside = Assert.Single(folder.FilesMatching(FilePrefsStore.FileName + ".bad-*"));
        Assert.Equal(text, File.ReadAllText(folder.File(aside)));
        Assert.Contains(logged.Entries, e => e.Level == LogLevel.Error && e.Text.Contains(aside, StringComparison.Ordinal));
    }

    public enum Unusable
    {
        Folder,
        NamedPipe,
        EndlessDevice,
        NoPermission,
    }

    /// <summary>
    /// Something that cannot be read stands where the data file belongs. It may be the player's progress behind a
    /// permission, or not a file at all: either way it is left as it is and the store refuses to start over it, in
    /// bounded time (a pipe with no writer must not hang the start). Tests run as root, where a mode of 000 still
    /// reads, so a refused permission comes through the store's file reader.
    /// </summary>
    [Theory]
    [InlineData(Unusable.Folder)]
    [InlineData(Unusable.NamedPipe)]
    [InlineData(Unusable.EndlessDevice)]
    [InlineData(Unusable.NoPermission)]
    public async Task AnUnreadableDataFileIsLeftInPlaceAndTheStoreRefusesToStart(Unusable what)
    {
        string path = folder.File(FilePrefsStore.FileName);
        // Stays null when a real obstacle is put in the folder. Only the permission case replaces
        // the way the store reads its file.
        Func<string, byte[]>? reader = null;
        switch (what)
        {
            case Unusable.Folder:
                Directory.CreateDirectory(path);
                break;
            case Unusable.NamedPipe:
                folder.NamedPipe(FilePrefsStore.FileName);
                break;
            case Unusable.EndlessDevice:
                // Reading this device never reaches an end, so a store that read until the end of
                // the file would never finish opening.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Unusable.NoPermission:
                File.WriteAllText(path, "{\"int\": {\"Coins\": 250}}");
                reader = p => throw new UnauthorizedAccessException($"Access to the path '{p}' is denied.");
                break;
        }

        var refused = await Assert.ThrowsAsync<PrefsUnavailableException>(
            () => Bounded.Run(() => reader is null ? Open() : new FilePrefsStore(folder.Path, log, reader)));
        // The message has to fit on one line and, as checked next, name the path that stands in
        // the way.
        Assert.DoesNotContain('\n', refused.Message);
        Assert.Contains(path, refused.Message, StringComparison.Ordinal);
        // Path.Exists also accepts a folder, for which File.Exists would return false.
        Assert.True(Path.Exists(path));
        // This is the difference from a damaged file: what could not be read is not known to be
        // bad, so it must not be moved.
        Assert.Empty(folder.FilesMatching("*.bad-*"));
        Assert.Contains(logged.Entries, e => e.Level == LogLevel.Error);
        if (what == Unusable.NoPermission)
            Assert.Equal("{\"int\": {\"Coins\": 250}}", File.ReadAllText(path));
    }

    [Fact]
    public void EachDamagedFileGetsItsOwnPlaceAside()
    {
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(folder.File(FilePrefsStore.FileName), "broken " + i);
            // Opening is enough to move the file aside, which clears the place for the next broken
            // one.
            _ = Open();
        }

        var aside = folder.FilesMatching(FilePrefsStore.FileName + ".bad-*");
        Assert.Equal(3, aside.Length);
        // The three opens follow each other closely, so the names must differ even then. The
        // contents are sorted because the order of the file names is not part of the rule.
        Assert.Equal(new[] { "broken 0", "broken 1", "broken 2" }, aside.Select(f => File.ReadAllText(folder.File(f))).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Missing sections count as empty, and unknown top-level keys such as "version" are skipped
    /// without a log entry. A byte order mark at the start is accepted too.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"int\": {\"Coins\": 12}}")]
    [InlineData("{\"int\": {\"Coins\": 12}, \"float\": {}, \"version\": 3}")]
    [InlineData("\uFEFF{\"int\": {\"Coins\": 12}}")]
    public void AFileWithMissingSectionsOrExtraKeysIsStillRead(string text)
    {
        // This encoding adds no byte order mark of its own, so only the case that carries one in
        // its text has it in the file.
        File.WriteAllText(folder.File(FilePrefsStore.FileName), text, new UTF8Encoding(false));

        var store = Open();

        Assert.Equal(text.Contains("Coins", StringComparison.Ordinal) ? 12 : 0, store.GetInt("Coins"));
        Assert.Empty(logged.Entries);
        Assert.True(File.Exists(store.Path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATemporaryFileLeftByAKilledSaveIsIgnoredAndRemoved(bool withSavedFile)
    {
        if (withSavedFile)
            File.WriteAllText(folder.File(FilePrefsStore.FileName), "{\"int\": {\"Coins\": 12}}");
        // The leftover is cut off and holds another amount, 99. Using it would show as wrong coins
        // or as a logged error.
        File.WriteAllText(folder.File(FilePrefsStore.TemporaryFileName), "{\"int\": {\"Coins\": 99");

        var store = Open();

        // Without a saved file the result is the default 0: the temporary file is not used even
        // when it is the only one there.
        Assert.Equal(withSavedFile ? 12 : 0, store.GetInt("Coins"));
        Assert.False(File.Exists(store.TemporaryPath));
        Assert.Empty(logged.Entries);
        Assert.Empty(folder.FilesMatching("*.bad-*"));
    }

    [Fact]
    public void AFailedSaveKeepsTheLastGoodFileAndTheStoreDirtyForTheNextTry()
    {
        var store = Open();
        store.SetInt("Coins", 1);
        store.Save();
        store.SetInt("Coins", 2);

        // Something in the way of the temporary file: the save cannot be written.
        Directory.CreateDirectory(store.TemporaryPath);
        // Called directly, Save passes the failure on to its caller. The kind of exception is left
        // open because it depends on how the system reports the blocked path.
        Assert.ThrowsAny<Exception>(store.Save);
        Assert.True(store.IsDirty);
        // The old value is still on disk, so a save must not touch the data file before the
        // temporary one has been written in full.
        Assert.Equal(1, SavedCoins(store.Path));

        Directory.Delete(store.TemporaryPath);
        // No new write is needed before the second try: the store stayed dirty and still holds the
        // 2.
        store.Save();
        Assert.Equal(2, Open().GetInt("Coins"));
    }

    [Fact]
    public void TheEngineLogsAFailedSaveAndSavesWhenTheDiskTakesItAgain()
    {
        var store = Open();
        using var engine = new Engine(new EngineOptions { Prefs = store, Log = log, ThrowComponentErrors = true });
        Directory.CreateDirectory(store.TemporaryPath);

        engine.Prefs.SetInt("Coins", 5);
        // The failed save must not escape from the frame, even with ThrowComponentErrors on. It
        // shows up in the log and in Autosave.Problem instead.
        engine.RunFrame();
        Assert.Contains(logged.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("Saving the player's data failed", StringComparison.Ordinal));
        Assert.True(store.IsDirty);
        Assert.NotEqual(string.Empty, engine.Autosave.Problem);

        Directory.Delete(store.TemporaryPath);
        // The engine tries again by itself only after a pause, so frames are stepped until the
        // store is clean. The limit is the retry time at 60 frames a second plus one frame, so a
        // retry that never comes ends in a failed check and not in an endless loop.
        for (int frame = 0; frame <= PrefsAutosave.DefaultRetrySeconds * 60 && store.IsDirty; frame++)
            engine.RunFrame();
        Assert.False(store.IsDirty);
        Assert.Equal(5, Open().GetInt("Coins"));
    }

    /// <summary>Reads the saved coins without a store, so a failed save cannot be hidden by the store's own memory.</summary>
    private static int SavedCoins(string path)
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        // Relies on the layout of the file: a section named "int" that maps each key to a number.
        // A missing section or key throws, which fails the test.
        return document.RootElement.GetProperty("int").GetProperty("Coins").GetInt32();
    }
}
