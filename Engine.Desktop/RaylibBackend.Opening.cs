using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

public sealed partial class RaylibBackend
{
    /// <summary>
    /// The process's exit code when raylib finds out only inside <c>InitWindow</c> that no window can
    /// open: the process ends there with the one line logged as an error, since raylib would crash it next.
    /// </summary>
    public const int WindowFailureExitCode = 1;

    // Read by the log callback while InitWindow runs; raylib calls back on the opening thread.
    private static WindowFailure? opening;

    private static unsafe void OpenWindow(int width, int height, string title)
    {
        opening = new WindowFailure();
        Raylib.SetTraceLogCallback(&OnOpeningLog);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            if (opening.HeldBack is { } error)
            {
                Log.Warning("raylib: " + error);
            }

            opening = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnOpeningLog(int level, sbyte* text, sbyte* args)
    {
        // Nothing may be thrown back into raylib.
        try
        {
            var line = Logging.GetLogMessage((nint)text, (nint)args);
            string? log = line;
            if (opening?.Read(line, out log) is { } failure)
            {
                Log.Error(failure);
                Log.CloseFile();
                Environment.Exit(WindowFailureExitCode);
            }

            if (log == null)
            {
                return;
            }

            if (level >= (int)TraceLogLevel.Error)
            {
                Log.Error("raylib: " + log);
            }
            else
            {
                Log.Warning("raylib: " + log);
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "raylib log");
        }
    }
}
