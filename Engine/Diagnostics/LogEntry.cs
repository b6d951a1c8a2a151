namespace Engine;

/// <summary>One logged message, as handed to <see cref="Log.MessageLogged"/> subscribers.</summary>
/// <param name="Level">How severe the message is.</param>
/// <param name="Text">The message text (for exceptions: context, type, message and stack trace).</param>
/// <param name="ThreadId">Managed thread id of the thread that logged it.</param>
public readonly record struct LogEntry(LogLevel Level, string Text, int ThreadId);
