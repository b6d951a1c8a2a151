namespace Engine;

/// <summary>
/// Runs engine callbacks so that one component's exception is logged and the frame goes on,
/// the way players expect a game to keep running past a bug in one object.
/// </summary>
internal static class Safe
{
    internal static void Call(Component owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, owner.ToString());
        }
    }

    /// <summary>Runs a lifecycle call given as a static lambda, so a call allocates no delegate.</summary>
    internal static void Call(Component owner, Action<Component> call)
    {
        try
        {
            call(owner);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, owner.ToString());
        }
    }

    internal static void Call(string context, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, context);
        }
    }
}
