using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The few OpenGL switches raylib does not wrap, called through the function pointers its own
/// loader filled in, so they reach the same context raylib draws with.
/// </summary>
internal static unsafe class GlSwitches
{
    private const uint Multisample = 0x809D;

    /// <summary>Switches multisampled rasterisation on or off; false when the functions cannot be found.</summary>
    public static bool SetMultisample(bool on)
    {
        var name = on ? "glad_glEnable" : "glad_glDisable";
        if (!NativeLibrary.TryLoad("raylib", typeof(GlSwitches).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, name, out var slot))
        {
            return false;
        }

        var function = *(delegate* unmanaged<uint, void>*)slot;
        if (function == null)
        {
            return false;
        }

        function(Multisample);
        return true;
    }
}
