/*
 * Checks the static preference properties against an in-memory store handed to the engine: their
 * defaults, the keys they use and when changes are saved. Level and unlocked count are kept per
 * environment, under a key that ends in the selected environment's number, so tests select the
 * environment before touching either. Writes reach the store immediately, and the engine saves
 * them when a frame ends.
 */
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Storage;

namespace Pawsome.Game.Tests.Core;

public sealed class PlayerPrefsHandlerTests : IDisposable
{
    private readonly MemoryPrefsStore store = new();
    private readonly Engine engine;

    public PlayerPrefsHandlerTests() => engine = new Engine(new EngineOptions { Prefs = store, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Holds delegates rather than values, so each property is read inside the test, after the
    /// constructor has set up the engine and its empty store.
    /// </summary>
    public static TheoryData<string, Func<int>, int> FreshDefaults => new()
    {
        { "coins", () => PlayerPrefsHandler.Coins, 0 },
        { "environment", () => PlayerPrefsHandler.SelectedEnvironment, 0 },
        { "level", () => PlayerPrefsHandler.SelectedLevelWRTEnv, 0 },
        { "unlocked levels", () => PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv, 1 },
        { "character", () => PlayerPrefsHandler.characterselected, 0 },
        { "privacy policy", () => PlayerPrefsHandler.privacyPolicy, 0 },
        { "first animal owned", () => PlayerPrefsHandler.player01, 0 },
        { "last animal owned", () => PlayerPrefsHandler.player08, 0 },
    };

    [Theory]
    [MemberData(nameof(FreshDefaults))]
    public void A_fresh_installation_reads_the_defaults_and_creates_nothing(string what, Func<int> read, int expected)
    {
        Assert.Equal(expected, read());
        // Reading must have no side effects: even the unlocked count, whose default is 1, may not
        // be written by a read.
        Assert.Empty(store.Data.Ints);
        Assert.False(store.IsDirty, what);
    }

    [Fact]
    public void The_selected_level_is_written_under_the_stored_environment_only()
    {
        // Has to come first, because the level's key is built from the environment selected at
        // that moment.
        PlayerPrefsHandler.SelectedEnvironment = 4;
        PlayerPrefsHandler.SelectedLevelWRTEnv = 2;

        // The fallback of -1 tells a missing key from a stored level.
        Assert.Equal(2, store.GetInt("SelectedLevelWRTEnv4", -1));
        foreach (var other in new[] { 0, 1, 2, 3, 5 })
            Assert.False(store.HasKey("SelectedLevelWRTEnv" + other));
    }

    [Fact]
    public void Each_environment_keeps_its_own_level_and_unlocked_count()
    {
        for (int env = 0; env < 6; env++)
        {
            PlayerPrefsHandler.SelectedEnvironment = env;
            PlayerPrefsHandler.SelectedLevelWRTEnv = env * 2;
            PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv = env + 10;
        }
        // Revisits the environments out of order, and 3 twice, to show that switching away loses
        // nothing. Environment 3 must give level 6 and count 13.
        foreach (var env in new[] { 3, 0, 5, 3 })
        {
            PlayerPrefsHandler.SelectedEnvironment = env;
            Assert.Equal(env * 2, PlayerPrefsHandler.SelectedLevelWRTEnv);
            Assert.Equal(env + 10, PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv);
        }
    }

    [Theory]
    [InlineData("UnlockLevelWRTEnv", 3, "UnlockLevelWRTEnv3")]
    [InlineData("GetWatchVideo", 12, "GetWatchVideo12")]
    [InlineData("SelectedLevelWRTEnv", -1, "SelectedLevelWRTEnv-1")]
    [InlineData("SelectedLevelWRTEnv", 0, "SelectedLevelWRTEnv0")]
    public void Numbered_keys_append_the_plain_decimal_digits(string prefix, int n, string expected) =>
        Assert.Equal(expected, PlayerPrefsHandler.KeyFor(prefix, n));

    [Fact]
    public void Writes_land_in_the_store_at_once_and_are_saved_at_the_end_of_the_frame()
    {
        PlayerPrefsHandler.Coins = 1500;
        PlayerPrefsHandler.player03 = 1;
        Assert.Equal(1500, store.GetInt("Coins"));
        // The key is capitalised, unlike the property.
        Assert.Equal(1, store.GetInt("Player03"));
        Assert.True(store.IsDirty);

        engine.RunFrame();

        Assert.False(store.IsDirty);
        // Two writes in one frame cost a single save, and the next frame, without writes, adds
        // none.
        Assert.Equal(1, store.SaveCount);
        engine.RunFrame();
        Assert.Equal(1, store.SaveCount);
    }
}
