using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// Lets content name materials: <c>Resources.Load&lt;Material&gt;("Game/Materials/Road")</c> reads
/// "Game/Materials/Road.material.json", and a template field takes
/// <c>{ "asset": "Game/Materials/Road" }</c>. Loaded materials are shared by everything that
/// names them.
/// </summary>
public static class MaterialLoader
{
    /// <summary>The file ending of a material.</summary>
    public const string Extension = ".material.json";

    /// <summary>Registers the reader with <see cref="Resources"/>; runs at launch, before any template is read, and tests call it directly.</summary>
    public static void Register() =>
        Resources.RegisterLoader<Material>([Extension], (file, path) =>
            // Resources hands its readers the content file's path; reading it is this reader's job.
#pragma warning disable RS0030
            DataAsset.FromJson<MaterialData>(File.ReadAllText(file), path + Extension).ToMaterial(path[(path.LastIndexOf('/') + 1)..]));
#pragma warning restore RS0030
}
