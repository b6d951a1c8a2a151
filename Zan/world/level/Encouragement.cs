using Engine;

namespace Zan;

/// <summary>The praise texts shown when the stack is thrown, one drawn at random each time.</summary>
public sealed class Encouragement : DataAsset
{
    public List<string> texts = [];
}
