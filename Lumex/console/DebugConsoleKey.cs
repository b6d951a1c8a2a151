using Engine;

namespace Lumex;

/// <summary>
/// The developers' key for the console: F1 opens it, and closes it again, while
/// <see cref="Allowed"/> says so (the game's debug switch); players never meet it.
/// </summary>
public sealed class DebugConsoleKey : Component
{
    /// <summary>The key that toggles the console.</summary>
    public const Key ToggleKey = Key.F1;

    /// <summary>Whether the key works now; without an answer it never does.</summary>
    public static Func<bool>? Allowed { get; set; }

    /// <summary>Creates the object that listens for the key; it survives scene changes.</summary>
    public static void Create()
    {
        if (GameObject.Find(nameof(DebugConsoleKey)) is null)
        {
            var node = new GameObject(nameof(DebugConsoleKey));
            GameObject.KeepAcrossScenes(node);
            node.AddComponent<DebugConsoleKey>();
        }
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(ToggleKey))
        {
            return;
        }

        var allowed = false;
        try
        {
            allowed = Allowed?.Invoke() ?? false;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Console key");
        }

        if (allowed)
        {
            DebugConsole.IsOpen = !DebugConsole.IsOpen;
        }
    }
}
