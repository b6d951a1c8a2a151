namespace Lumex;

public static partial class Messages
{
    /// <summary>
    /// A message: what happened (<see cref="type"/>) and what it carries (<see cref="value"/>).
    /// The one a receiver is told is lent for that call and reused for later messages.
    /// </summary>
    public sealed class Param
    {
        /// <summary>The type of a message without one: the integer 0.</summary>
        internal static readonly object NoType = 0;

        /// <summary>What the message is, usually an enumeration value; the integer 0 when not given.</summary>
        public object type = NoType;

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

        /// <summary>Whether this message is of type <paramref name="expected"/>; the same as <see cref="Is(object)"/>, without boxing it.</summary>
        public bool Is<TType>(TType expected)
            where TType : struct, Enum => type is TType actual && EqualityComparer<TType>.Default.Equals(actual, expected);

        /// <summary>The payload as a <typeparamref name="T"/>; default when there is none.</summary>
        /// <exception cref="InvalidCastException">The payload is of another type.</exception>
        public T? As<T>() => value is null ? default : (T)value;

        public override string ToString() => $"{type} ({value ?? "none"})";
    }
}
