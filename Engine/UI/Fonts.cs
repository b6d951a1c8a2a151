namespace Engine.UI;

/// <summary>
/// The game's fonts. They are Inter (SIL Open Font License 1.1) in three weights, kept with the
/// engine's sources and copied into the "Fonts" folder next to the program, so nothing depends on
/// fonts installed on the player's machine.
/// </summary>
public static class Fonts
{
    /// <summary>Body text.</summary>
    public const string Regular = "Inter-Regular";

    /// <summary>Labels.</summary>
    public const string SemiBold = "Inter-SemiBold";

    /// <summary>Titles, numbers and buttons.</summary>
    public const string Bold = "Inter-Bold";

    /// <summary>The font new texts get.</summary>
    public const string DefaultFont = Bold;

    private static IFontMetrics metrics = new FixedFontMetrics();

    /// <summary>Every font the build ships.</summary>
    public static IReadOnlyList<string> All { get; } = [Regular, SemiBold, Bold];

    /// <summary>The folder the font files are in.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    /// <summary>How text is measured; the host starts each run with <see cref="FixedFontMetrics"/> and a window backend plugs in its own.</summary>
    public static IFontMetrics Metrics
    {
        get => metrics;
        set => metrics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The file of a font by name, such as "Inter-Bold".</summary>
    public static string PathOf(string font) => Path.Combine(Folder, font + ".ttf");

    internal static void Reset() => metrics = new FixedFontMetrics();
}
