namespace Orvanta;

public sealed partial class AdProvider
{
    /// <summary>One full-screen ad kind: its load state and the pending show's result.</summary>
    public sealed class AdInfo
    {
        /// <summary>Success callback of the pending show.</summary>
        public Action? onSucceed;

        /// <summary>Failure callback of the pending show.</summary>
        public Action<string>? onFailed;

        /// <summary>-1: nothing to deliver; 0 or more: updates to wait before delivering.</summary>
        public int delayFrame = -1;

        /// <summary>The failure reason to deliver.</summary>
        public string reason = "";

        /// <summary>The load state of this kind.</summary>
        public AdState state = AdState.Empty;

        /// <summary>Whether the reward was earned during the pending show.</summary>
        public bool rewarded;

        /// <summary>Starts a show: no reward yet, nothing armed; the load state stays as it is.</summary>
        public void Setup(Action? succeed, Action<string>? failed)
        {
            rewarded = false;
            delayFrame = -1;
            onSucceed = succeed;
            onFailed = failed;
        }

        /// <summary>Arms the success, to be delivered after <paramref name="delay"/> more updates.</summary>
        public void Succeed(int delay)
        {
            onFailed = null;
            delayFrame = delay;
        }

        /// <summary>Arms the failure with <paramref name="failReason"/>, to be delivered after <paramref name="delay"/> more updates.</summary>
        public void Failed(string failReason, int delay)
        {
            onSucceed = null;
            reason = failReason;
            delayFrame = delay;
        }

        /// <summary>
        /// Called once per update: counts an armed result down and delivers it when it is due. A
        /// delivery always leaves the kind empty, so the next tick loads the next ad, and clears
        /// both callbacks, also when one of them throws.
        /// </summary>
        public void Invoke()
        {
            if (delayFrame < 0)
            {
                return;
            }

            if (delayFrame-- != 0)
            {
                return;
            }

            state = AdState.Empty;
            var succeed = onSucceed;
            var failed = onFailed;
            onSucceed = null;
            onFailed = null;
            if (succeed != null)
            {
                Orvanta.SafeInvoke(succeed);
            }

            if (failed != null)
            {
                Orvanta.SafeInvoke(failed, reason);
            }
        }
    }
}
