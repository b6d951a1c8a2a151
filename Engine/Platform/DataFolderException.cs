namespace Engine;

/// <summary>
/// The data folder (or its cache) cannot be found, made or used, or another running copy of the game
/// holds it. The message is one line meant for the player; the host prints it and exits with 1.
/// </summary>
public sealed class DataFolderException : Exception
{
    /// <summary>A failure with no more to say.</summary>
    public DataFolderException()
        : base("The data folder cannot be used.")
    {
    }

    /// <summary>A failure described by <paramref name="message"/>.</summary>
    /// <param name="message">One line for the player, naming the folder and what to do.</param>
    public DataFolderException(string message)
        : base(message)
    {
    }

    /// <summary>A failure described by <paramref name="message"/>, caused by <paramref name="innerException"/>.</summary>
    /// <param name="message">One line for the player, naming the folder and what to do.</param>
    /// <param name="innerException">What the file system said.</param>
    public DataFolderException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
