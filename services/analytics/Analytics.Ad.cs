namespace Infrastructure;

public static partial class Analytics
{
    /// <summary>
    /// Ad requests and outcomes by place: an ad kind (0 interstitial, 1 rewarded, 2 banner,
    /// 3 rewarded interstitial) and the place's name. Sent only while the device is online.
    /// </summary>
    public static partial class Ad
    {
        public static void Request(int adType, string placement)
        {
            if (!IsOffline)
            {
                Call("AdShowRequest " + placement, backend => backend.AdShowRequest(adType, placement));
            }
        }

        public static void Succeed(int adType, string placement)
        {
            if (!IsOffline)
            {
                Call("AdShowSucceed " + placement, backend => backend.AdShowSucceed(adType, placement));
            }
        }

        public static void Failed(int adType, string placement, string reason)
        {
            if (!IsOffline)
            {
                Call("AdShowFailed " + placement, backend => backend.AdShowFailed(adType, placement, reason));
            }
        }
    }
}
