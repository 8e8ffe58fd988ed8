/*
 * Checks RewardedVideoRequest by putting a test callback in its static Show hook and reading the
 * static id in Data_Container. A request has to store its id, then ask for the video, and return
 * the hook's answer. With no hook it returns false but still stores the id.
 */
using Pawsome.Game.Gameplay;
using Pawsome.Game.Rewards;

namespace Pawsome.Game.Tests.Gameplay;

public sealed class RewardedVideoRequestTests : IDisposable
{
    private readonly GameplayScene game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_stores_its_purpose_before_asking_for_the_video(bool available)
    {
        int idWhenAsked = -1;
        // Capturing the id inside the callback proves the order; a check after the call would pass
        // even if the id were stored last.
        RewardedVideoRequest.Show = () =>
        {
            idWhenAsked = Data_Container.currentRewardedAdId;
            return available;
        };
        Data_Container.currentRewardedAdId = 0;

        RewardedVideoRequest.SkipLevel();
        Assert.Equal(RewardedVideoRequest.SkipLevelId, idWhenAsked);

        Assert.Equal(available, RewardedVideoRequest.Request(RewardedVideoRequest.TripleLevelRewardId));
        Assert.Equal(RewardedVideoRequest.TripleLevelRewardId, idWhenAsked);
        Assert.Equal(!available, game.Log.Exists(e => e.Text == "Rewarded video is not available."));
    }

    [Fact]
    public void Without_an_ad_orchestrator_a_request_only_stores_the_id()
    {
        RewardedVideoRequest.Show = null;

        Assert.False(RewardedVideoRequest.Request(RewardedVideoRequest.TripleLevelRewardId));
        Assert.Equal(RewardedVideoRequest.TripleLevelRewardId, Data_Container.currentRewardedAdId);
    }
}
