using Engine;

namespace Infrastructure;

/// <summary>
/// Sharing a file with a text through the platform. Without an installed <see cref="IUtils"/>
/// sharing only logs; a failing one is logged and never reaches the caller.
/// </summary>
public static class Utils
{
    /// <summary>The platform's sharing; the first one installed stays for the run.</summary>
    internal static IUtils? utils;

    /// <summary>Installs the platform's sharing. A missing instance, or a second one, is ignored.</summary>
    public static void Initialize(IUtils? utilsInstance)
    {
        if (utilsInstance == null || utils != null)
        {
            return;
        }

        utils = utilsInstance;
        Log.Info("[Utils] Initialized with instance: " + utilsInstance);
    }

    /// <summary>Shares the file at <paramref name="path"/> with <paramref name="text"/>.</summary>
    public static void ShareFile(string path, string text)
    {
        Log.Info("[Utils] ShareFile " + path + " " + text);
        try
        {
            utils?.ShareFile(path, text);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Utils] ShareFile");
        }
    }

    /// <summary>Back to a launch without sharing, as a new process starts; for tests.</summary>
    internal static void Forget() => utils = null;

    /// <summary>An answer that may also be unknown, for questions the platform cannot always answer.</summary>
    public enum Boolean
    {
        True = 0,
        False = 1,
        Unknown = 2,
    }
}
