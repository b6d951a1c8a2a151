namespace Engine.Tests.Content.Parts;

/// <summary>A resource type another layer would register, read by a custom loader.</summary>
public sealed class Note(string text)
{
    public string Text => text;
}
