namespace Lumex.Tests.Support;

/// <summary>A record shaped like the ones the game stores: text, numbers, a protected counter and a list.</summary>
public sealed class SampleRecord
{
    public string name = "";
    public int level;
    public CryptoInt gems;
    public List<int> items = [];
}
