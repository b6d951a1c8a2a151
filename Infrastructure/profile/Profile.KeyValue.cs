namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>One free key-value pair; numbers are kept as their text.</summary>
    public sealed class KeyValue
    {
        public string k = "";

        public string v = "";
    }
}
