namespace Zan;

public sealed partial class GameSettings
{
    /// <summary>The stored record; its field names are the stored keys.</summary>
    public sealed class Data
    {
        /// <summary>A terms text, copied from the component.</summary>
        public string terms = "";

        /// <summary>Carried in the record; nothing reads it.</summary>
        public bool termsAgree;

        /// <summary>Whether the game vibrates.</summary>
        public bool vibration = true;
    }
}
