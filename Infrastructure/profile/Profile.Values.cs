using System.Globalization;

namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>Sets the value of the pair named <paramref name="key"/>, adding the pair when there is none.</summary>
    public static void SetString(string key, string value)
    {
        if (FindValue(key) is { } pair)
        {
            pair.v = value;
        }
        else
        {
            data.values.Add(new KeyValue { k = key, v = value });
        }
    }

    /// <summary>The value of the pair named <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue) => FindValue(key)?.v ?? defaultValue;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.CurrentCulture));

    /// <summary>The pair's value as an integer; <paramref name="defaultValue"/> when it is missing or does not read as one.</summary>
    public static int GetInt(string key, int defaultValue) =>
        int.TryParse(GetString(key, ""), NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : defaultValue;

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.CurrentCulture));

    /// <summary>The pair's value as a float; <paramref name="defaultValue"/> when it is missing or does not read as one.</summary>
    public static float GetFloat(string key, float defaultValue) =>
        float.TryParse(GetString(key, ""), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value) ? value : defaultValue;

    private static KeyValue? FindValue(string key) =>
        data.values.Find(pair => string.Equals(pair.k, key, StringComparison.Ordinal));
}
