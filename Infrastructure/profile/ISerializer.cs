namespace Infrastructure;

/// <summary>
/// The cloud save behind <see cref="Profile"/>, provided by the native bridge. Every callback is
/// called once, at once or later, on the main thread.
/// </summary>
public interface ISerializer
{
    /// <summary>Signs in to the cloud account; <paramref name="callback"/> gets true on success.</summary>
    void SignIn(Action<bool> callback);

    /// <summary>Reads the saved text; <paramref name="onCompleted"/> gets the JSON, or an empty text when nothing can be read.</summary>
    void Load(Action<string> onCompleted);

    /// <summary>Stores the JSON text; <paramref name="callback"/> gets the success.</summary>
    void Save(string data, Action<bool> callback);
}
