/*
 * Checks where the bridge sends a received log line. With a delegate in the static AddLog slot,
 * the line goes there with a colour chosen by its first letter; with the slot empty it goes to the
 * engine log at the matching level. The tests read the outcome right after OnLogReceived, so
 * delivery must not wait for a frame.
 */
using Engine;
using OrvantaTests.Support;

namespace OrvantaTests.Core;

public sealed class LogReceivedTests : BridgeTestBase
{
    public LogReceivedTests()
    {
        _ = new FakeNimbra();
        LaunchBridgeOnly();
    }

    /// <summary>
    /// The match is case-sensitive: "e lower case" gets the same grey as an "I" line, not the red
    /// of "E".
    /// </summary>
    public static TheoryData<string, float, float, float> Lines => new()
    {
        { "E/Nimbra: broken", 0.5f, 0f, 0f },
        { "W/Nimbra: careful", 0.5f, 0.4607843f, 0.0078431f },
        { "warning in lower case", 0.5f, 0.5f, 0.5f },
        { "e lower case", 0.5f, 0.5f, 0.5f },
        { "I/Nimbra: fine", 0.5f, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void TheFirstLetterPicksTheLinesColour(string line, float r, float g, float b)
    {
        var received = new List<(string Line, Color Color)>();
        Orvanta.Orvanta.AddLog = (text, color) => received.Add((text, color));

        Bridge.OnLogReceived(line);

        var (text, color) = Assert.Single(received);
        Assert.Equal(line, text);
        Assert.Equal(r, color.r, 5);
        Assert.Equal(g, color.g, 5);
        Assert.Equal(b, color.b, 5);
        Assert.Equal(1f, color.a);
        Assert.False(Logged("[Nimbra] OnLogReceived"));
    }

    [Fact]
    public void AnEmptyLineDoesNothing()
    {
        var received = 0;
        Orvanta.Orvanta.AddLog = (_, _) => received++;
        var before = Log.Lines.Count;

        Bridge.OnLogReceived("");
        // Running a frame also catches a delivery that was queued instead of made at once.
        Host.RunFrames(1);

        Assert.Equal(0, received);
        Assert.Equal(before, Log.Lines.Count);
    }

    [Fact]
    public void WithoutAConsoleTheLinesGoToTheLogAtTheirLevel()
    {
        // AddLog stays unset here, since a delegate left in the slot would take these lines away
        // from the log.
        Bridge.OnLogReceived("E/Nimbra: broken");
        Bridge.OnLogReceived("W/Nimbra: careful");
        Bridge.OnLogReceived("I/Nimbra: fine");

        Assert.Contains("E/Nimbra: broken", Log.Texts(LogLevel.Error));
        Assert.Contains("W/Nimbra: careful", Log.Texts(LogLevel.Warning));
        Assert.Contains("I/Nimbra: fine", Log.Texts(LogLevel.Info));
    }
}
