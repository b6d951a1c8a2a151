namespace Engine.Rendering;

/// <summary>
/// How a surface looks: a shader name plus named colours, numbers and textures.
/// One material is usually shared by many renderers, so changing it changes all of them;
/// <see cref="MeshRenderer.Material"/> hands out a private copy when one object must differ.
/// </summary>
public sealed class Material
{
    /// <summary>The main colour's property name.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The main texture's property name.</summary>
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The sky gradient's top colour.</summary>
    public const string TopColorProperty = "_Color1";

    /// <summary>The sky gradient's bottom colour.</summary>
    public const string BottomColorProperty = "_Color2";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);

    /// <summary>Creates a white material drawn with <paramref name="shaderName"/>.</summary>
    public Material(string shaderName = ShaderNames.Standard)
    {
        ShaderName = shaderName;
        Name = shaderName;
        colors[ColorProperty] = Color.White;
    }

    /// <summary>Creates a copy of <paramref name="source"/> that can then change on its own.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        ShaderName = source.ShaderName;
        Name = source.Name;
        colors = new Dictionary<string, Color>(source.colors, StringComparer.Ordinal);
        floats = new Dictionary<string, float>(source.floats, StringComparer.Ordinal);
        textures = new Dictionary<string, Texture?>(source.textures, StringComparer.Ordinal);
    }

    /// <summary>A label for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>Which shader draws it; see <see cref="ShaderNames"/>.</summary>
    public string ShaderName { get; set; }

    /// <summary>The main colour (<c>_Color</c>), multiplied with the texture and vertex colours.</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The main texture (<c>_MainTex</c>), or null for plain colour.</summary>
    public Texture? Texture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>Sets a named colour.</summary>
    public void SetColor(string name, Color value) => colors[name] = value;

    /// <summary>A named colour, or white when it was never set.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var value) ? value : Color.White;

    /// <summary>Sets a named number.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>A named number, or 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var value) ? value : 0f;

    /// <summary>Sets a named texture (null removes it).</summary>
    public void SetTexture(string name, Texture? value) => textures[name] = value;

    /// <summary>A named texture, or null.</summary>
    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var value) ? value : null;

    /// <summary>True when a colour, number or texture of this name was set.</summary>
    public bool HasProperty(string name) =>
        colors.ContainsKey(name) || floats.ContainsKey(name) || textures.ContainsKey(name);
}
