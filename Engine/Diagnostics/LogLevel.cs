namespace Engine;

/// <summary>Severity of a log line, from chatter to a caught exception.</summary>
public enum LogLevel
{
    /// <summary>Developer chatter, off the console echo by default.</summary>
    Debug,

    /// <summary>Normal progress worth a line.</summary>
    Info,

    /// <summary>Something odd that the program recovered from.</summary>
    Warning,

    /// <summary>Something failed; the program carries on without it.</summary>
    Error,

    /// <summary>A caught exception, with its type, message and stack trace.</summary>
    Exception,
}
