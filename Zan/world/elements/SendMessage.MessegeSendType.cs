namespace Zan;

public sealed partial class SendMessage
{
    /// <summary>Which objects hear the message.</summary>
    public enum MessegeSendType
    {
        /// <summary>This object and its ancestors.</summary>
        UpWard = 0,

        /// <summary>Reserved: nothing is sent.</summary>
        DownWard = 1,

        /// <summary>Reserved: nothing is sent.</summary>
        Both = 2,
    }
}
