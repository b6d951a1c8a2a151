using System.Text.Json.Serialization;
using Lumex;

namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>
    /// The player's record. The game derives its own record from it; the stored JSON lists these
    /// fields first, in this order, then the derived record's. Counters are <see cref="CryptoInt"/>
    /// so an edited save reads as 0 instead of as the edit.
    /// </summary>
    public class Database
    {
        /// <summary>Application starts that loaded the profile.</summary>
        [JsonPropertyOrder(-16)]
        public CryptoInt sessions = 0;

        [JsonPropertyOrder(-15)]
        public CryptoInt level = 1;

        [JsonPropertyOrder(-14)]
        public CryptoInt score = 0;

        [JsonPropertyOrder(-13)]
        public CryptoInt highScore = 0;

        // The campaign trio rides along in saved profiles; nothing reads or writes it any more.
        [JsonPropertyOrder(-12)]
        [JsonPropertyName("campainLevel")]
        public CryptoInt campaignLevel = 1;

        [JsonPropertyOrder(-11)]
        [JsonPropertyName("campainScore")]
        public CryptoInt campaignScore = 0;

        [JsonPropertyOrder(-10)]
        [JsonPropertyName("campainHighScore")]
        public CryptoInt campaignHighScore = 0;

        [JsonPropertyOrder(-9)]
        public CryptoInt challengeLevel = 1;

        [JsonPropertyOrder(-8)]
        public CryptoInt challengeScore = 0;

        [JsonPropertyOrder(-7)]
        public CryptoInt challengeHighScore = 0;

        [JsonPropertyOrder(-6)]
        public CryptoInt gems = 0;

        [JsonPropertyOrder(-5)]
        public CryptoInt coins = 0;

        [JsonPropertyOrder(-4)]
        public CryptoInt keys = 0;

        [JsonPropertyOrder(-3)]
        public bool instagram;

        /// <summary>Owned items, in the order they were added.</summary>
        [JsonPropertyOrder(-2)]
        public List<Item> items = [];

        /// <summary>Free key-value pairs, in the order they were first set.</summary>
        [JsonPropertyOrder(-1)]
        public List<KeyValue> values = [];

        /// <summary>
        /// Brings every counter read from a stored copy back into its range: levels from 1 to
        /// <see cref="MaxLevel"/>, balances, scores and sessions from 0. A record edited by hand, or
        /// whose check copy failed (which reads 0), then plays on instead of wrapping round or
        /// asking the level world for level 0. Derived records add their own fields.
        /// </summary>
        public virtual void ClampToValidRanges()
        {
            sessions = Clamped(sessions, 0, int.MaxValue);
            level = Clamped(level, 1, MaxLevel);
            score = Clamped(score, 0, int.MaxValue);
            highScore = Clamped(highScore, 0, int.MaxValue);
            challengeLevel = Clamped(challengeLevel, 1, MaxLevel);
            challengeScore = Clamped(challengeScore, 0, int.MaxValue);
            challengeHighScore = Clamped(challengeHighScore, 0, int.MaxValue);
            gems = Clamped(gems, 0, int.MaxValue);
            coins = Clamped(coins, 0, int.MaxValue);
            keys = Clamped(keys, 0, int.MaxValue);
            items ??= [];
            values ??= [];
        }

        /// <summary><paramref name="value"/> held within [<paramref name="min"/>, <paramref name="max"/>], newly masked only when it was outside.</summary>
        protected static CryptoInt Clamped(CryptoInt value, int min, int max)
        {
            var plain = value.Value;
            return plain < min ? min : plain > max ? max : value;
        }
    }

    /// <summary>One owned item.</summary>
    public sealed class Item
    {
        /// <summary>The item's identifier.</summary>
        public string sku = "";

        /// <summary>When it was added, in seconds of the framework's online clock.</summary>
        public long time;
    }

    /// <summary>One free key-value pair; numbers are kept as their text.</summary>
    public sealed class KeyValue
    {
        public string k = "";

        public string v = "";
    }
}
