/*
 * Saves changed controls to an in-memory store, reads them back into a fresh set, and feeds in
 * damaged entries to see them refused. The constructor attaches a capturing sink to the log, so
 * the tests can check the warnings as well as the bindings.
 */
using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Storage;

namespace Pawsome.Game.Tests.Core;

/// <summary>The player's controls in the store: only changes are kept, and bad stored controls never reach the game.</summary>
public sealed class StoredBindingsTests
{
    private readonly MemoryPrefsStore store = new();
    private readonly GameLog log = new();
    private readonly CapturingLogSink logged = new();

    public StoredBindingsTests() => log.AddSink(logged);

    /// <summary>
    /// Gives a new set at the defaults, so bindings read back are compared with an independent
    /// object and not with the one that was saved.
    /// </summary>
    private static InputBindings Fresh() => new(ControlBindings.Default);

    [Fact]
    public void A_change_is_kept_and_read_back_and_a_line_back_at_its_default_leaves_no_entry()
    {
        var bindings = Fresh();
        int jump = bindings.IndexOf("Jump");
        bindings.SetKey(jump, Key.J);
        bindings.SetPad(jump, PadControl.X);
        StoredBindings.Save(bindings, store);

        Assert.Equal("J", store.GetString("Binding.Jump.Key"));
        Assert.Equal("X", store.GetString("Binding.Jump.Pad"));
        // LT was never touched, so it must have no entry.
        Assert.False(store.HasKey("Binding.LT.Key"));
        var read = Fresh();
        Assert.Equal(2, StoredBindings.Load(read, store, log)); // Jump, and K that gave up its X
        Assert.Equal(bindings.Current, read.Current);

        bindings.ResetToDefaults();
        // The reset has to remove the entry written by the first save; merely skipping lines at
        // their default would leave "J" behind.
        StoredBindings.Save(bindings, store);
        Assert.False(store.HasKey("Binding.Jump.Key"));
    }

    [Theory]
    [InlineData("Binding.Jump.Key", "Banana", "'Banana'")]
    [InlineData("Binding.Jump.Pad", "99", "'99'")]
    [InlineData("Binding.Jump.Key", "Q", "two actions")] // Q is LT's: both would answer to it
    public void Bad_stored_controls_are_logged_and_the_defaults_kept(string key, string value, string said)
    {
        // This is the only entry in the store, so after the refusal the whole set must equal the
        // defaults.
        store.SetString(key, value);
        var bindings = Fresh();

        StoredBindings.Load(bindings, store, log);

        Assert.Equal(ControlBindings.Default, bindings.Current);
        // The warning has to name the rejected value or the clash, so a player's log shows which
        // entry was dropped.
        Assert.Contains(logged.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(said, StringComparison.Ordinal));
    }
}
