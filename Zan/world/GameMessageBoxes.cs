namespace Zan;

/// <summary>
/// Each <see cref="GameMessage"/> boxed once. Messages travel as objects, and an enum passed as one
/// is boxed anew on every send: a level sends one for every block, gem and contact.
/// </summary>
internal static class GameMessageBoxes
{
    private static readonly Dictionary<GameMessage, object> Boxes =
        Enum.GetValues<GameMessage>().ToDictionary(m => m, m => (object)m);

    /// <summary>The one boxed <paramref name="message"/>; a value outside the enum is boxed as it comes.</summary>
    public static object Of(GameMessage message) => Boxes.TryGetValue(message, out var box) ? box : message;

    /// <summary>Makes the boxes and their lookup at start-up, so that the first contact of a level finds them made.</summary>
    public static void Prepare() => _ = Of(GameMessage.OnCombo);
}
