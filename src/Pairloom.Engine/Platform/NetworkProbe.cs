/*
 * Reduces the system's interface list to one value, which Application.InternetReachability caches;
 * it reads interface state only, so a positive answer does not prove that the internet answers.
 */
using System.Net.NetworkInformation;

namespace Pairloom.Engine;

/// <summary>Asks the operating system which network interfaces are up.</summary>
internal static class NetworkProbe
{
    public static NetworkReachability Probe()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable())
                return NetworkReachability.NotReachable;
            bool carrier = false;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                    continue;
                // A mobile link is only remembered, since a local one later in the list outranks
                // it: Wwanpp then Ethernet gives local, Wwanpp alone gives carrier. Every other
                // type that is up, even a tunnel, counts as local.
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
                    carrier = true;
                else
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
            return carrier ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException e)
        {
            Debug.LogWarning($"Network interfaces cannot be listed ({e.Message}); assuming no network.");
            return NetworkReachability.NotReachable;
        }
    }
}
