using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The launch, written out: for each of the three <see cref="StartupPhase"/>s the steps in the
/// order they run, and the first scene, built between the second and the third phase. The
/// program fills it in one place, each library adding its own steps from its install entry;
/// the host runs it once, before the first frame. Nothing is found by name or by attribute, so
/// the order is exactly the order of the calls that filled the plan.
/// </summary>
public sealed class StartupPlan
{
    private readonly List<StartupStep>[] phases = [[], [], []];

    /// <summary>Creates the first scene's objects; null launches without a scene.</summary>
    public Action? FirstScene { get; set; }

    /// <summary>
    /// Appends <paramref name="step"/> to <paramref name="phase"/>: it runs after every step added
    /// to that phase before it. <paramref name="name"/> defaults to the expression passed as the
    /// step ("Loader.OnRuntimeInitialize"), which is what a failure is logged under.
    /// </summary>
    /// <returns>This plan, so that a library's steps read as one chain.</returns>
    public StartupPlan Add(StartupPhase phase, Action step, [CallerArgumentExpression(nameof(step))] string name = "")
    {
        ArgumentNullException.ThrowIfNull(step);
        PhaseList(phase).Add(new StartupStep(name, step));
        return this;
    }

    /// <summary>The steps of <paramref name="phase"/>, in the order they run.</summary>
    public IReadOnlyList<StartupStep> Steps(StartupPhase phase) => PhaseList(phase);

    private List<StartupStep> PhaseList(StartupPhase phase) =>
        phase is >= StartupPhase.First and <= StartupPhase.AfterFirstScene
            ? phases[(int)phase]
            : throw new ArgumentOutOfRangeException(nameof(phase), phase, "not a launch phase");
}
