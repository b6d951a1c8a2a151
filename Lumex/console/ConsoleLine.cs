using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>One entry of the console's log: a line with how often it came in a row, where it sits and, while near the view, its text element.</summary>
public sealed class ConsoleLine
{
    /// <summary>How many times the line came in a row.</summary>
    public int repeated = 1;

    /// <summary>Its colour.</summary>
    public Color color = Color.White;

    /// <summary>What was logged.</summary>
    public string text = string.Empty;

    /// <summary>Offset of its top from the log's top: 0 or negative.</summary>
    public float top;

    /// <summary>Its height in canvas units.</summary>
    public float height;

    /// <summary>Its text element while it is near the view.</summary>
    public Text? visual;

    /// <summary>The text as shown: repeats are counted in front of it from the second one on.</summary>
    public string ShownText => repeated > 1 ? "(" + repeated + ") " + text : text;
}
