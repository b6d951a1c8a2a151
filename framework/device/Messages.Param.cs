namespace Lumex;

public static partial class Messages
{
    /// <summary>A message: what happened (<see cref="type"/>) and what it carries (<see cref="value"/>).</summary>
    public sealed class Param
    {
        /// <summary>What the message is, usually an enumeration value; the integer 0 when not given.</summary>
        public object type = 0;

        /// <summary>The payload, or null.</summary>
        public object? value;

        public Param()
        {
        }

        public Param(object type, object? value)
        {
            this.type = type;
            this.value = value;
        }

        /// <summary>Whether this message is of type <paramref name="expected"/>.</summary>
        public bool Is(object expected) => Equals(type, expected);

        /// <summary>The payload as a <typeparamref name="T"/>; default when there is none.</summary>
        /// <exception cref="InvalidCastException">The payload is of another type.</exception>
        public T? As<T>() => value is null ? default : (T)value;

        public override string ToString() => $"{type} ({value ?? "none"})";
    }
}
