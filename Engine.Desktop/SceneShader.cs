/*
 * Compiles the scene's shader, looks up its uniforms once, and keeps them with a raylib material
 * whose albedo map is rewritten for each surface. SetFrame comes first in a frame, then SetSurface
 * before each draw that needs a different look. Both write to the same shader, so values stay in
 * force until the next call. RaylibBackend creates this after opening the window and disposes it
 * before closing it, as the calls need a live OpenGL context.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The compiled <see cref="LitShader"/>, its uniform slots, and the raylib material that carries it.</summary>
internal sealed unsafe class SceneShader : IDisposable
{
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int lit;
    private readonly int fogMode;
    private readonly int fogColor;
    private readonly int fogParams;
    private readonly Texture2D whiteTexture;
    /// <summary>
    /// The lit value last uploaded; -1 matches neither 0 nor 1, so the next SetSurface must upload.
    /// </summary>
    private int litValue = -1;

    public SceneShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The scene shader did not compile; see raylib's messages above.");
        }

        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        lit = Raylib.GetShaderLocation(Shader, "lit");
        fogMode = Raylib.GetShaderLocation(Shader, "fogMode");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogParams = Raylib.GetShaderLocation(Shader, "fogParams");

        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        // Taken before SetSurface can replace it, so an untextured surface can put it back instead
        // of inheriting the previous surface's texture.
        whiteTexture = Material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public Shader Shader { get; }

    /// <summary>
    /// A field, because a property would return a copy of the struct and its Shader could not be
    /// assigned in place.
    /// </summary>
    public Material Material;

    /// <summary>Sets what stays the same for a whole frame (all positions in raylib space).</summary>
    public void SetFrame(Vector3 lightDirectionRaylib, Vector3 light, Vector3 ambient, Vector3 eye, int fog, Vector3 fogRgb, Vector3 fogNumbers)
    {
        Set(lightDirection, lightDirectionRaylib);
        Set(lightColor, light);
        Set(ambientColor, ambient);
        Set(viewPosition, eye);
        Raylib.SetShaderValue(Shader, fogMode, fog, ShaderUniformDataType.Int);
        Set(fogColor, fogRgb);
        Set(fogParams, fogNumbers);
        litValue = -1;
    }

    /// <summary>Sets the per-draw surface: colour, texture (null for none) and whether it is lit.</summary>
    public void SetSurface(Vector4 color, Texture2D? texture, bool isLit)
    {
        // Maps points to raylib's own memory, so writing through the pointer also reaches copies
        // of Material passed to draw calls.
        var map = &Material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = new Raylib_cs.Color(Byte(color.X), Byte(color.Y), Byte(color.Z), Byte(color.W));
        map->Texture = texture ?? whiteTexture;
        var value = isLit ? 1 : 0;
        // Skips repeated uploads: lit, lit, unlit sends 1, nothing, then 0.
        if (value != litValue)
        {
            Raylib.SetShaderValue(Shader, lit, value, ShaderUniformDataType.Int);
            litValue = value;
        }
    }

    public void Dispose()
    {
        // The material's maps were allocated by raylib; its texture is the shared default, not ours to free.
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(Shader);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
