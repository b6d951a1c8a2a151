using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The signal registrations of one <see cref="QuitSignals.Install"/> call and what they do.</summary>
internal sealed class QuitSignalHandler(Action onQuit) : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private int signalsSeen;

    public void Register(PosixSignal signal) => registrations.Add(PosixSignalRegistration.Create(signal, Handle));

    public void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref signalsSeen) > 1)
        {
            return;
        }

        context.Cancel = true;
        Log.Info($"{context.Signal} received, quitting");
        try
        {
            onQuit();
        }
        catch (Exception ex)
        {
            // Thrown on the signal thread it would end the process without saving.
            Log.Exception(ex, "Quit signal handler");
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        registrations.Clear();
    }
}
