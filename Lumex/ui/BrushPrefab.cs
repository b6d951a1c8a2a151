namespace Lumex;

/// <summary>A marker without behaviour: templates carry it so that code can find them by type.</summary>
public sealed class BrushPrefab : Base
{
}
