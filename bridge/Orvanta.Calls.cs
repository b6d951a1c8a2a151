using Engine;
using Engine.Interop;

namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>
    /// One call into a service object: nothing when the object is absent; a failed Java call is
    /// logged as an exception and goes no further, since failures are never thrown at the services.
    /// </summary>
    private static void Send(JavaObject? service, string methodName, params object?[] args)
    {
        if (service is null)
        {
            return;
        }

        try
        {
            service.Call(methodName, args);
        }
        catch (JavaException ex)
        {
            Log.Exception(ex, logName + methodName);
        }
    }

    /// <summary>A call that returns text; null when the object is absent or the call failed.</summary>
    private static string? Ask(JavaObject? service, string methodName, params object?[] args)
    {
        if (service is null)
        {
            return null;
        }

        try
        {
            return service.Call<string>(methodName, args);
        }
        catch (JavaException ex)
        {
            Log.Exception(ex, logName + methodName);
            return null;
        }
    }
}
