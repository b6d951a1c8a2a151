using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Engine;

/// <summary>
/// Looks at the machine's network interfaces for one that could reach the internet. Listing them
/// reads a good many system files and allocates for each interface, and the ad and analytics paths
/// ask often, from the main thread and the SDK's: the answer is kept for a few seconds of the engine's
/// clock, and dropped at once when the system reports an address or availability change.
/// </summary>
internal static class NetworkReachability
{
    /// <summary>Seconds an answer is kept without a change reported.</summary>
    internal const double KeepSeconds = 5;

    private static readonly Lock Gate = new();
    private static bool known;
    private static bool answer;
    private static double askedAt;
    private static bool watching;

    /// <summary>What is asked when no kept answer will do; tests swap it.</summary>
    internal static Func<bool> probe = ListInterfaces;

    /// <summary>Whether a usable interface is there, as of at most <see cref="KeepSeconds"/> before <paramref name="now"/>.</summary>
    public static bool HasUsableInterface(double now)
    {
        lock (Gate)
        {
            if (known && now >= askedAt && now - askedAt < KeepSeconds)
            {
                return answer;
            }
        }

        Watch();
        var fresh = probe();
        lock (Gate)
        {
            known = true;
            answer = fresh;
            askedAt = now;
        }

        return fresh;
    }

    /// <summary>Drops the kept answer, so the next question asks again.</summary>
    internal static void Forget()
    {
        lock (Gate)
        {
            known = false;
        }
    }

    private static void Watch()
    {
        lock (Gate)
        {
            if (watching)
            {
                return;
            }

            watching = true;
        }

        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => Forget();
            NetworkChange.NetworkAvailabilityChanged += (_, _) => Forget();
        }
        catch (Exception ex) when (ex is PlatformNotSupportedException or NetworkInformationException)
        {
            // No change reports here: the answer is still refreshed every few seconds.
        }
    }

    private static bool ListInterfaces()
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
