using Infrastructure;

namespace TestSupport;

/// <summary>Stands in for the developer console and remembers what debug mode did to it.</summary>
public sealed class FakeConsole : IDebugConsole
{
    private bool enabled;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Switches++;
        }
    }

    public Func<string, string>? OnDisplayInfo { get; set; }

    public string DisplayDeviceID => "ABCD EFGH 1234";

    /// <summary>How often <see cref="Enabled"/> was set, so "left alone" can be told from "switched off".</summary>
    public int Switches { get; private set; }
}
