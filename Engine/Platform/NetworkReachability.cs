using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Engine;

/// <summary>Looks at the machine's network interfaces for one that could reach the internet.</summary>
internal static class NetworkReachability
{
    public static bool HasUsableInterface()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(IsUsable);
        }
        catch (NetworkInformationException ex)
        {
            Log.Warning($"Could not list network interfaces: {ex.Message}");
            return false;
        }
    }

    private static bool IsUsable(NetworkInterface nic) =>
        nic.OperationalStatus == OperationalStatus.Up
        && nic.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
        && nic.GetIPProperties().UnicastAddresses.Any(a => IsRoutable(a.Address));

    // Every up interface gets a link-local address on its own; that alone reaches no one.
    private static bool IsRoutable(IPAddress address) =>
        !IPAddress.IsLoopback(address)
        && !address.IsIPv6LinkLocal
        && !(address.AddressFamily == AddressFamily.InterNetwork && address.GetAddressBytes() is [169, 254, ..]);
}
