/*
 * Compares two coin labels that learn of the balance in different ways. CoinsUpdater writes its
 * text when enabled and then listens to the container's event, while CoinsBar refreshes on every
 * frame. Writes through Data_Container raise the event, but writes through PlayerPrefsHandler only
 * change the store. The order of creation therefore matters: the container has to exist before a
 * CoinsUpdater is enabled, or the label has nothing to listen to.
 */
using Pawsome.Game.Core;
using Pawsome.Game.Menus;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.Logging;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Menus;

public sealed class CoinLabelTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_visible_label_shows_the_balance_and_follows_writes_through_the_container_at_once()
    {
        var container = NewContainer(250);
        var label = NewUpdater();
        Assert.Equal("250", label.Text);

        container.Coins = 1300;
        Assert.Equal("1300", label.Text); // same frame, no frame run

        // 1300 - 2000 would be -700, so the balance is cut off at 0.
        Data_Container.CoinsAddition(-2000);
        Assert.Equal("0", label.Text); // the balance stops at zero
    }

    [Fact]
    public void A_purchase_through_the_store_shows_in_the_per_frame_label_next_frame_and_in_the_other_at_its_next_enable()
    {
        NewContainer(5000);
        var updater = NewUpdater();
        var bar = NewBar();
        engine.RunFrame();
        Assert.Equal(("5000", "5000"), (updater.Text, bar.Text));

        // This write bypasses the container, so no event is raised and both labels still show the
        // old 5000.
        PlayerPrefsHandler.Coins = 3000;
        Assert.Equal(("5000", "5000"), (updater.Text, bar.Text));

        engine.RunFrame();
        Assert.Equal(("5000", "3000"), (updater.Text, bar.Text));

        var updaterObject = updater.SceneObject;
        // Hiding and showing the object enables the component again, which makes it read the
        // current balance.
        updaterObject.SetActive(false);
        updaterObject.SetActive(true);
        Assert.Equal("3000", updater.Text);
    }

    /// <summary>
    /// The names pick the case in the switch below; "object destroyed" is handled by the default
    /// branch.
    /// </summary>
    public static TheoryData<string> WaysToStopListening => new() { "component disabled", "object hidden", "object destroyed" };

    [Theory]
    [MemberData(nameof(WaysToStopListening))]
    public void A_label_that_is_not_enabled_stops_listening(string how)
    {
        var container = NewContainer(10);
        var label = NewUpdater();
        var updater = label.SceneObject.GetComponent<CoinsUpdater>()!;
        switch (how)
        {
            case "component disabled": updater.Enabled = false; break;
            case "object hidden": label.SceneObject.SetActive(false); break;
            // Destruction gets a frame to take effect before the balance changes.
            default: engine.Destroy(label.SceneObject); engine.RunFrame(); break;
        }

        container.Coins = 99;

        Assert.Equal("10", label.Text);
    }

    [Fact]
    public void Enabling_a_label_again_does_not_make_it_listen_twice()
    {
        var container = NewContainer(0);
        var text = NewUpdater();
        var updater = text.SceneObject.GetComponent<CoinsUpdater>()!;
        // The component was already enabled when added, so this makes two enables and two
        // disables. If a disable failed to remove its subscription, the leftover one would write
        // 42.
        updater.Enabled = false;
        updater.Enabled = true;
        updater.Enabled = false;

        container.Coins = 42;

        Assert.Equal("0", text.Text); // one disable took away the one subscription
    }

    [Fact]
    public void A_label_enabled_before_the_container_exists_shows_nothing_until_its_next_enable()
    {
        var label = NewUpdater();
        var container = NewContainer(70);

        // The label was enabled without a container and so never subscribed; this event passes it
        // by.
        container.Coins = 80;
        Assert.Equal(string.Empty, label.Text);

        var updater = label.SceneObject.GetComponent<CoinsUpdater>()!;
        updater.Enabled = false;
        updater.Enabled = true;
        Assert.Equal("80", label.Text);
        container.Coins = 90;
        Assert.Equal("90", label.Text);
    }

    [Fact]
    public void A_label_without_a_text_does_nothing()
    {
        var log = new CapturingLogSink();
        engine.Log.AddSink(log);
        var container = NewContainer(1);
        // Neither component is given a text, so both have to cope with a null reference when the
        // event or the frame comes.
        engine.CreateObject("Coins").AddComponent<CoinsUpdater>();
        engine.CreateObject("Bar").AddComponent<CoinsBar>();
        var label = NewUpdater(); // listens after the empty one: an error there would stop the event before it
        var bar = NewBar();

        container.Coins = 2;
        engine.RunFrame();

        Assert.Equal(("2", "2"), (label.Text, bar.Text));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void The_per_frame_label_leaves_its_text_alone_without_a_container()
    {
        var bar = NewBar();
        // The dash is something the label would not write itself, so a blank or a 0 in its place
        // would be noticed.
        bar.Text = "—";

        engine.RunFrames(2);

        Assert.Equal("—", bar.Text);
    }

    private Data_Container NewContainer(int coins)
    {
        var container = engine.CreateObject("Data_Container").AddComponent<Data_Container>();
        // The balance is set through the store and raises no event. A CoinsUpdater shows it only
        // if created or enabled after this call.
        PlayerPrefsHandler.Coins = coins;
        return container;
    }

    private UiText NewUpdater()
    {
        var obj = engine.CreateObject("CoinsText");
        var text = obj.AddComponent<UiText>();
        // The text is set before the component is added, because adding it enables it and fills
        // the label at once, without a frame.
        obj.AddComponent(new CoinsUpdater { coinsText = text });
        return text;
    }

    private UiText NewBar()
    {
        var obj = engine.CreateObject("CoinsBar");
        var text = obj.AddComponent<UiText>();
        // Unlike the updater's, this label is expected to show the balance only after a frame has
        // run.
        obj.AddComponent(new CoinsBar { totalCoins = text });
        return text;
    }
}
