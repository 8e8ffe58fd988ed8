using System.Net.NetworkInformation;

namespace Pawsome.Platform.Devices;

/// <summary>
/// The default reachability answer: some network interface other than loopback is up. That is what a phone's
/// "reachable by carrier or Wi-Fi" amounts to on a desktop; it does not prove a server answers. Tunnels (a VPN)
/// report their state as unknown and count as up; an interface that is down does not.
/// </summary>
public static class NetworkInterfaceProbe
{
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
