namespace StackDash;

/// <summary>One row of the command-line table.</summary>
/// <param name="Name">The option as typed, with its leading dashes.</param>
/// <param name="Kind">What must follow the name.</param>
/// <param name="ValueName">How the usage text names the value (ignored for flags).</param>
/// <param name="Help">One line for the usage text.</param>
/// <param name="Apply">Stores a checked value into the options.</param>
/// <param name="Choices">The words a <see cref="OptionKind.Choice"/> accepts; empty for other kinds.</param>
/// <param name="Aliases">Other spellings of the same option (short forms such as <c>-h</c>).</param>
public sealed record OptionSpec(
    string Name,
    OptionKind Kind,
    string ValueName,
    string Help,
    Action<LaunchOptions, OptionValue> Apply,
    IReadOnlyList<string>? Choices = null,
    IReadOnlyList<string>? Aliases = null);
