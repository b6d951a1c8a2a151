namespace Lumex;

/// <summary>A command of the debug console: typed as its space and name, then its arguments.</summary>
/// <param name="Space">The first word, in lower case.</param>
/// <param name="Name">The second word, in lower case.</param>
/// <param name="Help">What "help" prints after the two words.</param>
/// <param name="Function">What runs; its parameters (bool, int, string, float) take the remaining words.</param>
public sealed record ConsoleCommand(string Space, string Name, string Help, Delegate Function);
