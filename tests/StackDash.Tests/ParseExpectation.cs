using StackDash;

namespace StackDash.Tests;

/// <summary>
/// The check every option table shares: arguments either parse to the options the test
/// describes, or fail with the error it names after "error:".
/// </summary>
internal static class ParseExpectation
{
    private const string ErrorPrefix = "error:";

    /// <summary>
    /// Parses <paramref name="args"/> and checks the outcome against <paramref name="expected"/>:
    /// "error:" and the whole error (or only its start with <paramref name="errorStartOnly"/>),
    /// or the options as <paramref name="describe"/> writes them.
    /// </summary>
    public static void Check(string[] args, string expected, Func<LaunchOptions, string> describe, bool errorStartOnly = false)
    {
        var result = CommandLine.Parse(args);

        if (expected.StartsWith(ErrorPrefix, StringComparison.Ordinal))
        {
            Assert.False(result.IsValid);
            var error = expected[ErrorPrefix.Length..];
            if (errorStartOnly)
            {
                Assert.StartsWith(error, result.Error);
            }
            else
            {
                Assert.Equal(error, result.Error);
            }
        }
        else
        {
            Assert.True(result.IsValid, result.Error);
            Assert.Equal(expected, describe(result.Options));
        }
    }
}
