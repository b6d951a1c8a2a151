using Engine;

namespace Zan;

/// <summary>
/// Lets content name physics surfaces: <c>Resources.Load&lt;PhysicsMaterial&gt;("Game/Materials/Shoot")</c>
/// reads "Game/Materials/Shoot.physics.json", and a field takes <c>{ "asset": "Game/Materials/Shoot" }</c>.
/// Loaded surfaces are shared by everything that names them.
/// </summary>
public static class PhysicsMaterialLoader
{
    /// <summary>The file ending of a physics surface.</summary>
    public const string Extension = ".physics.json";

    /// <summary>Registers the reader with <see cref="Resources"/>; runs at launch, before any asset is read, and tests call it directly.</summary>
    public static void Register() =>
        Resources.RegisterLoader<PhysicsMaterial>([Extension], (file, path) =>
            // Resources hands its readers the content file's path; reading it is this reader's job.
#pragma warning disable RS0030
            DataAsset.FromJson<PhysicsMaterialData>(File.ReadAllText(file), path + Extension).ToPhysicsMaterial(path[(path.LastIndexOf('/') + 1)..]));
#pragma warning restore RS0030
}
