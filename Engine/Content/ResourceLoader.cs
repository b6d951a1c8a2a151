namespace Engine;

/// <summary>How one resource type is read: the file extensions tried in order, and the reader.</summary>
internal sealed record ResourceLoader(string[] Extensions, Func<ResourceFile, object?> Load);
