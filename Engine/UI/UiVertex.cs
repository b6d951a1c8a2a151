using System.Numerics;

namespace Engine.UI;

/// <summary>A corner of a UI triangle: screen pixels (top-left origin, y down) and texture coordinates (v = 0 at the image's top).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
