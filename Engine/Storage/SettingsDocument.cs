namespace Engine;

/// <summary>The settings file's shape: one section per value type, so a float read back is still a float.</summary>
internal sealed class SettingsDocument
{
    public Dictionary<string, int>? Ints { get; set; }

    public Dictionary<string, float>? Floats { get; set; }

    public Dictionary<string, string>? Strings { get; set; }
}
