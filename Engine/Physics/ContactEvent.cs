namespace Engine;

/// <summary>One contact call to make to both objects of a pair once the step is done.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, ColliderPair Pair, SolidContact Contact);
