namespace Engine;

/// <summary>One piece of launch work: what it is called in the log, and the work itself.</summary>
/// <param name="Name">How a failure of the step is named in the log, usually the method it calls.</param>
/// <param name="Run">The work; it runs once, on the main thread.</param>
public sealed record StartupStep(string Name, Action Run);
