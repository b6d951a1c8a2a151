using System.Numerics;

namespace Engine.UI;

/// <summary>One line of a text draw: the string and the top-left corner of its glyph box in screen pixels.</summary>
public readonly record struct UiTextLine(string Text, Vector2 Position);
