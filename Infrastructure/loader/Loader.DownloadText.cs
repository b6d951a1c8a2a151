namespace Infrastructure;

public sealed partial class Loader
{
    /// <summary>One registered download and what it brought.</summary>
    public sealed class DownloadText
    {
        /// <summary>True when the last text that arrived differs from the one stored before it.</summary>
        public bool changed;

        /// <summary>The key callers read the text by; also names its stored digest.</summary>
        public string name = "";

        public string url = "";

        /// <summary>Empty until a non-empty answer arrives.</summary>
        public string text = "";
    }
}
