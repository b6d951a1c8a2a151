using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Engine;

namespace Lumex;

/// <summary>Base of every configuration asset: a designer-made data file under "Configs/".</summary>
public abstract class StaticConfigBase : DataAsset
{
    /// <summary>
    /// Version of the asset's stored run-time data; raising it starts that data afresh, because
    /// the data is kept under the asset's name followed by this number.
    /// </summary>
    public int version = 1;

    /// <summary>
    /// Name the asset's stored run-time data is kept under: the asset's own name, unless the asset
    /// was renamed after players' devices had kept data under its old one.
    /// </summary>
    protected internal virtual string StoredName => Name;

    /// <summary>
    /// Reads replacement data sent as JSON (keys are the field names; a missing key keeps the
    /// default) in the form the object store keeps. A text shorter than 2 characters is ignored;
    /// one that does not read is logged under <paramref name="logTag"/>. True with the data.
    /// </summary>
    protected static bool TryReadData<TData>(string? json, string logTag, [NotNullWhen(true)] out TData? data)
        where TData : class
    {
        data = null;
        if (string.IsNullOrEmpty(json) || json.Length < 2)
        {
            return false;
        }

        try
        {
            data = JsonSerializer.Deserialize<TData>(json, PlayerPrefsEx.JsonOptions);
        }
        catch (JsonException ex)
        {
            Log.Error(logTag + " Can't read the dynamic model: " + ex.Message);
            return false;
        }

        return data is not null;
    }

    /// <summary>Runs once, right after the asset is loaded.</summary>
    protected virtual void OnInitialize()
    {
    }
}
