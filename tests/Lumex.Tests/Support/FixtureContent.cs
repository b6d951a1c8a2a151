using Engine;

namespace Lumex.Tests.Support;

/// <summary>
/// A fresh installation (see <see cref="TestEnvironment"/>) whose content is the test project's
/// "ResourceFixtures" folder with its build-time index: three music tracks and one in a
/// subfolder, road templates, and localisation files.
/// </summary>
public sealed class FixtureContent : IDisposable
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "ResourceFixtures");

    public FixtureContent()
    {
        Resources.Root = Folder;
    }

    public TestEnvironment Env { get; } = new();

    /// <summary>Ends the "process" and starts a new one on the same data and the same fixtures.</summary>
    public void Restart()
    {
        Env.Restart();
        Resources.Root = Folder;
    }

    public void Dispose()
    {
        Env.Dispose();
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "content");
    }
}
