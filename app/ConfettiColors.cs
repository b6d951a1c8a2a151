/*
 * Adds up frame time and, for each SecondsPerColor that has passed, makes the next palette entry
 * the start colour of the particle system Awake looked up.
 */
using Engine;
using Engine.Rendering;

namespace StackDash;

/// <summary>Steps a particle system's start colour through the block colours while it plays.</summary>
internal sealed class ConfettiColors : Component
{
    private static readonly Color[] Colors = [Palette.Blue, Palette.Pink, Palette.Yellow, Palette.Green, Palette.Purple];
    private ParticleSystem? system;
    private float elapsed;
    private int index;

    public float SecondsPerColor { get; set; } = 0.12f;

    protected override void Awake() => system = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (system is null)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        // Looping lets a long frame catch up: at 0.12 s per colour, a 0.30 s frame steps twice and
        // keeps 0.06 s.
        while (elapsed >= SecondsPerColor)
        {
            elapsed -= SecondsPerColor;
            index = (index + 1) % Colors.Length;
            system.StartColor = Colors[index];
        }
    }
}
