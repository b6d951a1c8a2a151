/*
 * Pins the rules for the options that steer a session: the values they take, the companions they
 * need and the pairs that exclude each other. Rows hold arguments and one line of expected text,
 * which the lambda builds from the parsed options. --levels needs --autoplay, --record needs
 * --fixed-dt, and --replay refuses --autoplay, --record and --seed.
 */
using StackDash;

namespace StackDash.Tests;

public sealed class SessionOptionTests
{
    /// <summary>Arguments, and either the session options they mean or the error they give.</summary>
    public static TheoryData<string[], string> Cases => new()
    {
        { [], "autoplay=False levels= seed= record= replay=" },
        { ["--autoplay", "--levels", "20", "--fixed-dt", "0.0166667"], "autoplay=True levels=20 seed= record= replay=" },
        { ["--autoplay", "--seed", "-42"], "autoplay=True levels= seed=-42 record= replay=" },
        { ["--seed=0", "--record", "out/s.json", "--fixed-dt=0.02"], "autoplay=False levels= seed=0 record=out/s.json replay=" },
        { ["--replay", "s.json"], "autoplay=False levels= seed= record= replay=s.json" },
        { ["--levels", "3"], "error:option '--levels' needs --autoplay" },
        { ["--autoplay", "--levels", "0"], "error:option '--levels' needs a whole number of at least 1, not '0'" },
        { ["--seed", "many"], "error:option '--seed' needs a whole number, not 'many'" },
        { ["--record", "s.json"], "error:option '--record' needs --fixed-dt, so that the session can be played back frame for frame" },
        { ["--replay", "s.json", "--autoplay"], "error:options '--replay' and '--autoplay' cannot be used together" },
        { ["--replay", "s.json", "--record", "t.json", "--fixed-dt", "0.02"], "error:options '--replay' and '--record' cannot be used together" },
        { ["--replay", "s.json", "--seed", "4"], "error:option '--seed' cannot be used with '--replay', which brings its own" },
    };

    /// <summary>
    /// The number ranges differ: --levels starts at 1, so 0 is an error, while --seed takes 0 and
    /// -42.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void SessionOptionsParseToTheirValuesOrAClearError(string[] args, string expected)
    {
        // An unset number prints as nothing, so "seed=" and "seed=0" stay apart and a seed of 0
        // counts as given.
        ParseExpectation.Check(args, expected, o => $"autoplay={o.Autoplay} levels={o.Levels} seed={o.Seed} record={o.RecordPath} replay={o.ReplayPath}");
    }
}
