/*
 * Pins how the ad fill, remote configuration and cloud folder options are parsed, with the
 * expected result written as one line of text. The lambda puts the parsed options into that form,
 * and a row starting with "error:" expects a refusal instead. A second test checks the usage text.
 */
using StackDash;

namespace StackDash.Tests;

public sealed class SdkOptionTests
{
    /// <summary>Arguments, and either the SDK options they mean or the start of the error they give.</summary>
    public static TheoryData<string[], string> Cases => new()
    {
        { [], "fill= config= cloud=" },
        { ["--ad-fill", "never"], "fill=never config= cloud=" },
        { ["--ad-fill=FAIL-SHOW"], "fill=fail-show config= cloud=" },
        { ["--remote-config", "rc.json", "--cloud-dir=/tmp/cloud"], "fill= config=rc.json cloud=/tmp/cloud" },
        { ["--ad-fill", "sometimes"], "error:option '--ad-fill' needs one of always, never, fail-show, not 'sometimes'" },
        { ["--ad-fill"], "error:option '--ad-fill' needs a value (MODE)" },
        { ["--cloud-dir="], "error:option '--cloud-dir' needs a non-empty DIR" },
    };

    /// <summary>
    /// The FAIL-SHOW row expects fail-show: the word is accepted in capitals but comes out in lower
    /// case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void SdkOptionsParseToTheirValuesOrAClearError(string[] args, string expected)
    {
        ParseExpectation.Check(args, expected, o => $"fill={o.AdFill} config={o.RemoteConfigPath} cloud={o.CloudDirectory}");
    }

    [Fact]
    public void TheUsageNamesTheAdFillWords()
    {
        var usage = CommandLine.Usage();

        Assert.Contains("--ad-fill MODE", usage);
        Assert.Contains("fail-show", usage);
    }
}
