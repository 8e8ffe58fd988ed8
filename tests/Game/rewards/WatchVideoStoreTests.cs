/*
 * Runs the watch-video store in a small scene with in-memory preferences, so tests can set stored
 * counts beforehand and read them back. Load builds the scene through the registered Build method
 * and must come before the store, coin container or labels are used. Watched then turns an offer
 * index into a reward id and reports it to the coin container, which passes the credit to the
 * store. Results show in the coins, the counter labels and the GetWatchVideo entries.
 */
using Pawsome.Game.Gameplay;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Storage;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Rewards;

/// <summary>
/// The watch-video store on its own: a coin container and a store with two offers, credited through the reward
/// dispatcher as a watched video would be.
/// </summary>
public sealed class WatchVideoStoreTests : IDisposable
{
    private readonly MemoryPrefsStore prefs = new();
    private readonly Engine engine;
    private WatchVideoStore store = null!;
    private Data_Container coins = null!;
    private SceneObject storeObject = null!;
    private SceneObject errorPanel = null!;
    private UiText[] counters = null!;

    public WatchVideoStoreTests()
    {
        engine = new Engine(new EngineOptions { Prefs = prefs, ThrowComponentErrors = true });
        // Only registers the builder. The scene is made in Load, which lets a test change
        // preferences or the device first.
        engine.Scenes.Register("Store", Build);
    }

    public void Dispose()
    {
        Data_Container.currentRewardedAdId = 0;
        engine.Dispose();
    }

    private void Build(Scene scene)
    {
        coins = scene.Add("Coins").AddComponent(new Data_Container());
        storeObject = scene.Add("Store");
        errorPanel = scene.Add("Error");
        errorPanel.SetActive(false);
        counters = [new UiText(), new UiText()];
        var labels = scene.Add("Labels");
        foreach (var label in counters)
            labels.AddComponent(label);
        // Offer 0 needs 3 videos and pays 500; offer 1 needs 1 and pays 40. The arrays and labels
        // are matched by index, so they must keep the same length and order. The store's own
        // object also serves as its inner panel.
        store = storeObject.AddComponent(new WatchVideoStore
        {
            numberOfvideo = [3, 1],
            watchVideoReward = [500, 40],
            watchedVideosCountText = counters,
            storeInnerPanel = storeObject,
            erroPanel = errorPanel,
        });
    }

    private void Load()
    {
        engine.Scenes.LoadSceneNow("Store");
        engine.RunFrames(2);
    }

    private void Watched(int offer)
    {
        Data_Container.currentRewardedAdId = StoreOfferIds.ForOffer(offer);
        coins.RewardedAdWatched();
    }

    [Fact]
    public void An_offer_pays_when_its_last_video_is_watched_and_starts_again()
    {
        Load();
        Watched(0);
        Watched(0);
        // Two of three videos are counted, and nothing is paid yet.
        Assert.Equal("2", counters[0].Text);
        Assert.Equal(0, coins.Coins);

        Watched(0);
        Assert.Equal("0", counters[0].Text);
        Assert.Equal(500, coins.Coins);
        // The default of -1 shows that the 0 was really written and the entry is not just missing.
        Assert.Equal(0, prefs.GetInt("GetWatchVideo0", -1));
    }

    /// <summary>
    /// In the third row 7 stored plus 1 watched is past the needed 3, so it pays once and restarts
    /// from 0, with no credit for the surplus. In the last row 1 becomes 2, still short of 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 1000, 0)] // an offer needing no video pays on every one
    [InlineData(1, 0, 2, 1000, 0)]
    [InlineData(3, 7, 1, 500, 0)]  // the needed count was lowered below what was stored
    [InlineData(3, 1, 1, 0, 2)]
    public void A_video_moves_the_counter_or_pays(int needed, int stored, int videos, int coinsAfter, int counterAfter)
    {
        // The stored count goes in before Load, but the needed count must be set after it, because
        // Build creates that array afresh.
        prefs.SetInt("GetWatchVideo0", stored);
        Load();
        store.numberOfvideo[0] = needed;
        for (int i = 0; i < videos; i++)
            Watched(0);
        Assert.Equal(coinsAfter, coins.Coins);
        Assert.Equal(counterAfter, prefs.GetInt("GetWatchVideo0", -1));
    }

    [Fact]
    public void Each_offer_is_credited_by_its_own_id_and_no_other_reward_touches_the_store()
    {
        Load();
        Watched(1);
        Assert.Equal(40, coins.Coins);
        Assert.Equal(0, prefs.GetInt("GetWatchVideo0", 0));

        // These ids belong to other rewards. With no level in this scene they must leave both the
        // coins and the two counters as they were.
        foreach (int other in new[] { RewardedVideoRequest.TripleLevelRewardId, RewardedVideoRequest.SkipLevelId, 999, 9999 })
        {
            Data_Container.currentRewardedAdId = other;
            coins.RewardedAdWatched();
        }
        Assert.Equal(40, coins.Coins);
        Assert.Equal(0, prefs.GetInt("GetWatchVideo0", 0));
        Assert.Equal(0, prefs.GetInt("GetWatchVideo1", 0));
    }

    [Fact]
    public void Offer_ids_are_their_own_and_lead_back_to_their_offer()
    {
        // Starts with ids that already have another meaning. Add returns false for a repeat, so
        // the loop catches a clash with these as well as one between two offers.
        var taken = new HashSet<int> { 1, 2, 3, 999, 9999 };
        for (int offer = 0; offer < StoreOfferIds.MaxOffers; offer++)
        {
            int id = StoreOfferIds.ForOffer(offer);
            Assert.True(taken.Add(id), $"offer {offer} shares id {id}");
            Assert.True(StoreOfferIds.TryGetOffer(id, out int back));
            Assert.Equal(offer, back);
        }
        // An id wrongly accepted here would send another reward's video to the store.
        foreach (int id in new[] { -1, 1, 2, 3, 100, StoreOfferIds.FirstOtherOfferId + StoreOfferIds.MaxOffers - 1, 999, 9999 })
            Assert.False(StoreOfferIds.TryGetOffer(id, out _), $"id {id} was taken for an offer");
    }

    [Fact]
    public void A_video_finishing_after_the_store_closed_pays_nothing()
    {
        Load();
        store.BackButtonClick();
        // Offer 1 needs a single video, so a credit let through would show at once as 40 coins.
        Watched(1);
        Assert.Equal(0, coins.Coins);
        Assert.Equal(0, prefs.GetInt("GetWatchVideo1", 0));
    }

    [Fact]
    public void A_tap_without_a_connection_opens_the_error_panel_and_asks_for_no_video()
    {
        engine.Device.ReachabilityProbe = static () => false;
        Load();
        int asked = 0;
        // Show is a static hook. The fake counts requests and reports success, and the finally
        // block clears it so that later tests do not call it.
        RewardedVideoRequest.Show = () => { asked++; return true; };
        try
        {
            store.WatchVideoBtnClicked(0);
        }
        finally
        {
            RewardedVideoRequest.Show = null;
        }
        Assert.True(errorPanel.ActiveSelf);
        Assert.Equal(0, asked);
        Assert.Equal(0, prefs.GetInt("GetWatchVideo0", 0));
    }

    [Fact]
    public void Deleting_the_store_data_keeps_the_coins()
    {
        Load();
        coins.Coins = 750;
        // Gives the deletion something to remove. The coins sit in the same preferences, so this
        // also proves that they are kept while other entries go.
        prefs.SetInt("Ammo", 4);
        var data = storeObject.AddComponent(new GameDataWatchVideoStore());
        data.DeleteData();
        Assert.Equal(750, coins.Coins);
        Assert.False(prefs.HasKey("Ammo"));
    }

    /// <summary>
    /// One unreadable entry discards the whole list: "3,x" gives a single 0, not 3 followed by 0.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 0 })]
    [InlineData("3,5,8", new[] { 3, 5, 8 })]
    [InlineData("3,x", new[] { 0 })]
    public void The_purchased_item_list_reads_back_or_falls_back_to_one_zero(string stored, int[] expected)
    {
        Load();
        prefs.SetString("PurchasedItem", stored);
        Assert.Equal(expected, GameDataWatchVideoStore.GetPurchaseItemList());
        // Writing must replace whatever was stored, including the text that could not be read.
        GameDataWatchVideoStore.SetPurchasedItemList([4, 2]);
        Assert.Equal(new[] { 4, 2 }, GameDataWatchVideoStore.GetPurchaseItemList());
    }
}
