using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Lumex;

/// <summary>
/// A configuration asset loaded from "Configs/" + the name of <typeparamref name="TFileName"/> on
/// first use and shared from then on. The file-name type lets two assets with the same class name
/// in different namespaces live side by side.
/// </summary>
/// <typeparam name="T">The asset's own type.</typeparam>
/// <typeparam name="TFileName">The type whose name is the resource file's name.</typeparam>
public abstract class StaticConfig<T, TFileName> : StaticConfigBase
    where T : StaticConfig<T, TFileName>
{
    private static T? instance;

    /// <summary>The asset, loaded and initialised on first use.</summary>
    /// <exception cref="InvalidOperationException">The asset is missing: a packaging fault the game cannot run without.</exception>
    public static T Instance
    {
        get
        {
            if (instance == null)
            {
                instance = Resources.Load<T>(AssetPath)
                    ?? throw new InvalidOperationException($"Configuration asset '{AssetPath}' is missing.");
                instance.OnInitialize();
            }

            return instance;
        }
    }

    /// <summary>Where the asset is loaded from.</summary>
    public static string AssetPath => "Configs/" + typeof(TFileName).Name;

    /// <summary>Key of the asset's stored data: its name and version, so a new version starts empty.</summary>
    public static string DataKey => Instance.StoredName + Instance.version.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Keeps run-time data that belongs to this asset in the persistent object store.</summary>
    public static void SaveData<TData>(TData data) => PlayerPrefsEx.SetObject(DataKey, data);

    /// <summary>Reads the asset's stored data, or <paramref name="defaultObject"/> when none is stored.</summary>
    public static TData LoadData<TData>(TData defaultObject) => PlayerPrefsEx.GetObject(DataKey, defaultObject);

    /// <summary>
    /// Drops the loaded asset so the next use loads it again, as a restart would. Assets in other
    /// libraries reach it through their own internal reset, for their tests.
    /// </summary>
    protected internal static void Forget() => instance = null;
}
