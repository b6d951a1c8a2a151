using Engine;

namespace Infrastructure;

public static partial class Ad
{
    /// <summary>
    /// One show request and its single answer. The provider promises exactly one callback, but a
    /// late second one (a failure after a success, or an answer followed by a throw) must not
    /// pay a reward twice or undo one, so only the first is taken.
    /// </summary>
    private sealed class Showing(Place place, Action<bool, bool>? callback)
    {
        private bool answered;

        /// <summary>The ad was shown: reported, answered, then counted, even when the answer throws.</summary>
        public void Succeed(bool rewarded)
        {
            if (!TakeAnswer())
            {
                return;
            }

            Analytics.Ad.Succeed(place);
            Answer(true, rewarded);
            Guard("CountImpression " + place.name, () => CountImpression(place));
        }

        /// <summary>The ad failed: reported with the network's reason, then answered.</summary>
        public void Failed(string reason)
        {
            if (!TakeAnswer())
            {
                return;
            }

            Analytics.Ad.Failed(place, reason);
            Answer(false, false);
        }

        /// <summary>No ad was asked for; answered without a report.</summary>
        public void Refuse()
        {
            answered = true;
            Answer(false, false);
        }

        private bool TakeAnswer()
        {
            if (answered)
            {
                Log.Warning("[Ad] A second answer for " + place + " is ignored");
                return false;
            }

            answered = true;
            return true;
        }

        private void Answer(bool success, bool rewarded) =>
            Guard("Callback of " + place.name, () => callback?.Invoke(success, rewarded));
    }
}
