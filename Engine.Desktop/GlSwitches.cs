using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The few OpenGL switches raylib does not wrap, called through the function pointers its own
/// loader filled in, so they reach the same context raylib draws with.
/// </summary>
internal static unsafe class GlSwitches
{
    /// <summary>
    /// Waits until every queued draw has been rasterised; only for measuring where a frame goes,
    /// since it stops the driver from overlapping its work with the next frame's.
    /// </summary>
    public static void Finish()
    {
        if (Function("glad_glFinish") is { } slot)
        {
            ((delegate* unmanaged<void>)slot)();
        }
    }

    private static nint? Function(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(GlSwitches).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, name, out var slot))
        {
            return null;
        }

        var function = *(nint*)slot;
        return function == 0 ? null : function;
    }
}
