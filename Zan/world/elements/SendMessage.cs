using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// Sends a game message when a designer-set event calls <see cref="Send"/>: the hero's throwing
/// clip calls it as the hand lets go, and the runner throws its stack on the message.
/// </summary>
public sealed class SendMessage : Component
{
    /// <summary>The message sent.</summary>
    public GameMessage gameMessage = GameMessage.OnShoot;

    /// <summary>Which way it goes; only upward sends anything.</summary>
    public MessageSendType messageSendType = MessageSendType.UpWard;

    /// <summary>Sends <see cref="gameMessage"/> up from this object, without a value.</summary>
    public void Send()
    {
        if (messageSendType == MessageSendType.UpWard)
        {
            this.SendMessageUpward(GameMessageBoxes.Of(gameMessage));
        }
    }

    /// <summary>Which objects hear the message.</summary>
    public enum MessageSendType
    {
        /// <summary>This object and its ancestors.</summary>
        UpWard = 0,

        /// <summary>Reserved: nothing is sent.</summary>
        DownWard = 1,

        /// <summary>Reserved: nothing is sent.</summary>
        Both = 2,
    }
}
