/*
 * Reports ad requests and outcomes to the analytics back-end. The Place overloads unpack type and
 * name for the overloads that check IsOffline and then go through Call. Ad.Showing sends at most
 * one outcome per show, before running the caller's callback.
 */
namespace Infrastructure;

public static partial class Analytics
{
    /// <summary>Ad requests and outcomes by kind and place name. Sent only while the device is online.</summary>
    public static partial class Ad
    {
        /// <summary>
        /// Infrastructure is spelled out because a plain Ad here would mean this nested class.
        /// </summary>
        public static void Request(Infrastructure.Ad.Place adplace) => Request(adplace.type, adplace.name);

        public static void Request(Infrastructure.Ad.Type adType, string placement)
        {
            // Reachability is asked anew for each event; one raised offline is dropped, not
            // queued.
            if (!IsOffline)
            {
                Call("AdShowRequest " + placement, backend => backend.AdShowRequest(adType, placement));
            }
        }

        public static void Succeed(Infrastructure.Ad.Place adplace) => Succeed(adplace.type, adplace.name);

        public static void Succeed(Infrastructure.Ad.Type adType, string placement)
        {
            if (!IsOffline)
            {
                Call("AdShowSucceed " + placement, backend => backend.AdShowSucceed(adType, placement));
            }
        }

        public static void Failed(Infrastructure.Ad.Place adplace, string reason) => Failed(adplace.type, adplace.name, reason);

        public static void Failed(Infrastructure.Ad.Type adType, string placement, string reason)
        {
            // Offline only the report is skipped; Ad.Showing still answers its callback with
            // false.
            if (!IsOffline)
            {
                Call("AdShowFailed " + placement, backend => backend.AdShowFailed(adType, placement, reason));
            }
        }
    }
}
