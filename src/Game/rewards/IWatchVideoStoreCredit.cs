namespace Pawsome.Game.Rewards;

/// <summary>What the watch-video store offers the reward dispatcher: a watched video credited to one of its offers.</summary>
public interface IWatchVideoStoreCredit
{
    void WatchVideoSuccess(int offerIndex);
}
