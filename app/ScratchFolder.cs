namespace StackDash;

/// <summary>
/// A throwaway data folder for a session that must start from a new player: its cloud folder
/// sits beside it inside the same temporary parent, and both go when the session ends.
/// </summary>
internal sealed class ScratchFolder : IDisposable
{
    private readonly DirectoryInfo parent = Directory.CreateTempSubdirectory("stackdash-session-");

    /// <summary>The data folder.</summary>
    public string DataPath => Path.Combine(parent.FullName, "StackDash");

    public void Dispose()
    {
        try
        {
            parent.Delete(recursive: true);
        }
        catch (IOException)
        {
            // Another process may still hold a file; the system clears temporary folders.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
