using System.Globalization;
using Pawsome.Game.Rewards;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Menus;

/// <summary>
/// A coin label that follows the balance's changed event: it refreshes on enable and then at every write through
/// <see cref="Data_Container.Coins"/> while it is enabled. A balance changed behind the container's back (straight
/// through the store) shows at the next enable. A label enabled before the container exists shows nothing and listens
/// only from its next enable. Main thread only.
/// </summary>
public sealed class CoinsUpdater : Component
{
    public UiText? coinsText;

    private readonly Action refresh;
    private Data_Container? subscribedTo;

    public CoinsUpdater() => refresh = UpdateCoins;

    /// <summary>Writes the balance into the label; nothing without a label or a container.</summary>
    public void UpdateCoins()
    {
        try
        {
            if (coinsText is not null && Data_Container.Instance is { } container)
                coinsText.Text = container.Coins.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception ex)
        {
            Engine.Log.Error(ex.Message);
            throw;
        }
    }

    protected override void OnEnable()
    {
        try
        {
            UpdateCoins();
            if (Data_Container.Instance is { } container)
            {
                container.onCoinsUpdate += refresh;
                subscribedTo = container;
            }
        }
        catch (Exception ex)
        {
            Engine.Log.Error(ex.Message);
            throw;
        }
    }

    /// <summary>Stops listening to the container it listened to, even if another one is registered by now.</summary>
    protected override void OnDisable()
    {
        if (subscribedTo is null)
            return;
        subscribedTo.onCoinsUpdate -= refresh;
        subscribedTo = null;
    }
}
