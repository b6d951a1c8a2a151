using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// A material as the game's content writes it, in a ".material.json" file: the shader, the main
/// colour and any other named colours and numbers the shader reads.
/// </summary>
public sealed class MaterialData : DataAsset
{
    /// <summary>The shader's name; see <see cref="ShaderNames"/>.</summary>
    public string shader = ShaderNames.Standard;

    /// <summary>The main colour.</summary>
    public Color color = Color.White;

    /// <summary>Further named colours ("_Color1" of the sky, for instance).</summary>
    public Dictionary<string, Color> colors = [];

    /// <summary>Named numbers.</summary>
    public Dictionary<string, float> floats = [];

    /// <summary>A new material with these values, called <paramref name="name"/>.</summary>
    public Material ToMaterial(string name)
    {
        var material = new Material(shader) { Name = name, Color = color };
        foreach (var (property, value) in colors)
        {
            material.SetColor(property, value);
        }

        foreach (var (property, value) in floats)
        {
            material.SetFloat(property, value);
        }

        return material;
    }
}
