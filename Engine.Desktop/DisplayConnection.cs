namespace Engine.Desktop;

/// <summary>The X connection <see cref="DisplayProbe.Check"/> got through with, closed once.</summary>
internal sealed class DisplayConnection(IntPtr display) : IDisposable
{
    private IntPtr display = display;

    public void Dispose()
    {
        if (display != IntPtr.Zero)
        {
            DisplayProbe.Close(display);
            display = IntPtr.Zero;
        }
    }
}
