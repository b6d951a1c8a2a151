namespace Engine;

/// <summary>
/// The game's settings, over <see cref="Store"/>. Until the host calls <see cref="Open"/> the values
/// live in memory, so code and tests that run without a host still work.
/// </summary>
public static class Settings
{
    /// <summary>The store every call goes to.</summary>
    public static SettingsStore Store { get; private set; } = new();

    /// <summary>True when there are changes that <see cref="Save"/> has not written yet.</summary>
    public static bool IsDirty => Store.IsDirty;

    /// <summary>Switches to the store kept in <paramref name="path"/>, loading it.</summary>
    /// <param name="path">The settings file, usually <see cref="SettingsStore.FileName"/> in the data folder.</param>
    public static SettingsStore Open(string path) => Store = new SettingsStore(path);

    /// <summary>Back to an empty in-memory store, for tests.</summary>
    public static void Reset() => Store = new SettingsStore();

    /// <inheritdoc cref="SettingsStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <inheritdoc cref="SettingsStore.SetInt"/>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <inheritdoc cref="SettingsStore.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <inheritdoc cref="SettingsStore.SetFloat"/>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <inheritdoc cref="SettingsStore.GetString"/>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <inheritdoc cref="SettingsStore.SetString"/>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <inheritdoc cref="SettingsStore.HasKey"/>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <inheritdoc cref="SettingsStore.DeleteKey"/>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <inheritdoc cref="SettingsStore.DeleteAll"/>
    public static void DeleteAll() => Store.DeleteAll();

    /// <inheritdoc cref="SettingsStore.Save"/>
    public static bool Save() => Store.Save();
}
