/*
 * Holds the readme and the startup plan to each other: the backquoted step names in a phase's
 * readme item must equal, in order, the steps Composition.Build plans for that phase.
 */
using System.Text.RegularExpressions;
using Engine;
using StackDash;

namespace StackDash.Tests;

public sealed partial class CompositionTests
{
    [Theory]
    [InlineData(StartupPhase.First, "1. First of all:")]
    [InlineData(StartupPhase.BeforeFirstScene, "2. Before the first scene:")]
    [InlineData(StartupPhase.AfterFirstScene, "4. After the first scene:")]
    public void The_launch_runs_each_phases_steps_in_the_order_the_readme_gives(StartupPhase phase, string readmeItem)
    {
        // Single also fails when the item is missing or appears twice.
        var line = Readme.Text.Split('\n').Single(l => l.TrimStart().StartsWith(readmeItem, StringComparison.Ordinal));
        var documented = StepName().Matches(line).Select(m => m.Groups[1].Value);

        var sdk = new DesktopSdk.SdkRuntime(1.0 / 60, 1);
        StartupPlan startup;
        try
        {
            startup = Composition.Build(new LaunchOptions(), sdk);
        }
        finally
        {
            // Build runs against static SDK state, so it is cleared even when Build throws.
            Orvanta.Orvanta.UseSdk(null);
            sdk.Shutdown(TimeSpan.Zero);
        }

        Assert.Equal(documented, startup.Steps(phase).Select(s => s.Name));
    }

    [GeneratedRegex("`([A-Za-z_.]+)`")]
    private static partial Regex StepName();
}
