namespace StackDash;

/// <summary>What an option expects after its name.</summary>
public enum OptionKind
{
    /// <summary>A switch: no value follows.</summary>
    Flag,

    /// <summary>A whole number of at least 1.</summary>
    PositiveInteger,

    /// <summary>Any whole number that fits 32 bits, negative or not.</summary>
    Integer,

    /// <summary>A finite number of seconds greater than 0.</summary>
    PositiveSeconds,

    /// <summary>A file or folder path (any non-empty text).</summary>
    Path,

    /// <summary>One of the row's words, in any case.</summary>
    Choice,
}
