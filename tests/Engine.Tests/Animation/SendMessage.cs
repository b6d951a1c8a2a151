namespace Engine.Tests.Animation;

/// <summary>Stands in for the game's message sender that the hero's throw clip calls at its release.</summary>
internal sealed class SendMessage : Component
{
    public int Sent { get; private set; }

    public float SentAt { get; private set; } = -1f;

    public void Send()
    {
        Sent++;
        SentAt = GetComponent<ClipPlayer>()!.Time;
    }
}
