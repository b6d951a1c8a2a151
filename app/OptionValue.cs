namespace StackDash;

/// <summary>An option's value after its kind has checked it.</summary>
/// <param name="Text">The value as typed (empty for a flag).</param>
/// <param name="Number">The parsed number for numeric kinds, otherwise 0.</param>
public readonly record struct OptionValue(string Text, double Number);
