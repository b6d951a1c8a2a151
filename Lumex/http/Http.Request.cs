namespace Lumex;

public sealed partial class Http
{
    /// <summary>One text download and its progress.</summary>
    public sealed class Request
    {
        /// <summary>Where the request stands; updated on every attempt.</summary>
        public Status status = Status.Ready;

        /// <summary>Seconds of scaled game time one attempt may take; 0 or less waits as long as it takes.</summary>
        public int timeout;

        /// <summary>Attempts still allowed; a value below 1 still makes one attempt.</summary>
        public int efforts = 1;

        /// <summary>When set, the request starts at least one second of game time after the previous queued one.</summary>
        public bool queued;

        public string url = "";

        /// <summary>JSON body; when given, even empty, the request is a POST.</summary>
        public string? postData;

        /// <summary>Extra request headers, applied after the fixed ones and replacing them by name.</summary>
        public IReadOnlyDictionary<string, string>? header;

        /// <summary>Called once at the end with the final status and the body, or null on failure.</summary>
        public Action<Status, string?>? onCompleted;

        /// <summary>Called every frame while an attempt runs, with the transfer progress from 0 to 1.</summary>
        public Action<float>? onProgress;
    }
}
