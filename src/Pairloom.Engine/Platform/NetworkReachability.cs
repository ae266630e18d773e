namespace Pairloom.Engine;

/// <summary>How the device can reach the internet, as far as the platform can tell.</summary>
public enum NetworkReachability
{
    /// <summary>No network interface other than loopback is up.</summary>
    NotReachable,

    /// <summary>Only a mobile data connection is up.</summary>
    ReachableViaCarrierDataNetwork,

    /// <summary>A wired or wireless local network is up.</summary>
    ReachableViaLocalAreaNetwork,
}
