namespace Infrastructure;

public sealed partial class Loader
{
    /// <summary>One registered start-up action.</summary>
    public sealed class OrderedAction
    {
        /// <summary>Sort key; lower runs earlier.</summary>
        public int order;

        /// <summary>Called once; its task is awaited before the next action starts.</summary>
        public Func<Task> action = () => Task.CompletedTask;
    }
}
