namespace Lumex;

public sealed partial class Core
{
    /// <summary>The texts the store's key is made from; the asset replaces these placeholders.</summary>
    public sealed class SecurityOptions
    {
        public string cryptokey = "Replace this crypto key";
        public string salt = "Replace salt";
    }
}
