using System.Net.NetworkInformation;

namespace Pawsome.Platform.Devices;

/// <summary>
/// The default reachability answer: some network interface other than loopback is up. That is what a phone's
/// "reachable by carrier or Wi-Fi" amounts to on a desktop; it does not prove a server answers. Tunnels (a VPN)
/// report their state as unknown and count as up; an interface that is down does not. Listing the interfaces makes
/// tens of kilobytes of garbage, so the game asks through <see cref="Cached"/>, which lists them again only once its
/// last answer is <see cref="AnswerLifetime"/> old.
/// </summary>
public static class NetworkInterfaceProbe
{
    /// <summary>How long a cable pulled or a Wi-Fi lost may go unnoticed.</summary>
    public static readonly TimeSpan AnswerLifetime = TimeSpan.FromSeconds(5);

    /// <summary>A probe that remembers its answer for <see cref="AnswerLifetime"/>.</summary>
    public static Func<bool> Cached() => new CachedAnswer(AnyInterfaceUp, AnswerLifetime).Get;

    public static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                bool up = nic.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown;
                if (up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
            }
            return false;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
