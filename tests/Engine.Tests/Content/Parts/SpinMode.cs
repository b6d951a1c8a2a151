/*
 * Names the values that content may give for an enum field.
 */
namespace Engine.Tests.Content.Parts;

public enum SpinMode
{
    Still,
    Slow,
    Fast,
}
