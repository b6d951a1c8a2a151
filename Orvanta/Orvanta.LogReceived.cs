using Engine;

namespace Orvanta;

public sealed partial class Orvanta
{
    private static readonly Color grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>An SDK error line: red dimmed by the console's grey.</summary>
    public static readonly Color logErrorColor = new Color(1f, 0f, 0f, 1f) * grey;

    /// <summary>An SDK warning line: yellow dimmed by the console's grey.</summary>
    public static readonly Color logWarningColor = new Color(1f, 0.9215686f, 0.0156863f, 1f) * grey;

    /// <summary>Any other SDK line.</summary>
    public static readonly Color logInfoColor = grey;

    /// <summary>
    /// Where the SDK's own log lines go with their colour: the debug console's AddLog once the
    /// console installs it. Called on the SDK's thread, so it must be safe from any thread. Until
    /// then the lines go to the engine's log.
    /// </summary>
    public static Action<string, Color>? AddLog { get; set; }

    /// <summary>
    /// A line of the SDK's own log. Neither logged as a message nor queued: it goes straight to the
    /// console, coloured by its first letter (E error, W warning, anything else plain).
    /// </summary>
    public void OnLogReceived(string log)
    {
        if (string.IsNullOrEmpty(log))
        {
            return;
        }

        var color = log[0] switch
        {
            'E' => logErrorColor,
            'W' => logWarningColor,
            _ => logInfoColor,
        };

        if (AddLog is { } addLog)
        {
            addLog(log, color);
        }
        else if (color == logErrorColor)
        {
            Log.Error(log);
        }
        else if (color == logWarningColor)
        {
            Log.Warning(log);
        }
        else
        {
            Log.Info(log);
        }
    }
}
