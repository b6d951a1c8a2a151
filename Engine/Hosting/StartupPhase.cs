namespace Engine;

/// <summary>The three points of launch at which start-up steps run (see <see cref="StartupPlan"/>).</summary>
public enum StartupPhase
{
    /// <summary>First of all, before anything else is set up.</summary>
    First = 0,

    /// <summary>After the first phase, before the first scene is created.</summary>
    BeforeFirstScene = 1,

    /// <summary>After the first scene's objects have been created, before the first frame.</summary>
    AfterFirstScene = 2,
}
