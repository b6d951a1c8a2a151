/*
 * Supplies two made-up native classes to the interop tests. The constructor registers them with
 * the static JavaVm and Dispose removes them; xUnit does both around each test, so the names are
 * free again for the next one.
 */
using Engine.Interop;

namespace OrvantaTests.Interop;

/// <summary>Registers the interop tests' classes and removes them afterwards.</summary>
public abstract class InteropScope : IDisposable
{
    public const string CounterClass = "test.Counter";
    public const string RecorderClass = "test.Recorder";

    protected InteropScope()
    {
        // Arguments arrive boxed, and unboxing to long works only on a real long, which the
        // declared parameter types ensure. "fail" and "badTotal" misbehave on purpose: one throws,
        // the other returns an int where a long is declared.
        JavaVm.Register(new NativeClass<Counter>(CounterClass)
            .Extends("test.Countable")
            .Constructor(() => new Counter())
            .Constructor([JavaType.Long], a => new Counter { Total = (long)a[0]! })
            .Method("add", [JavaType.Long], (c, a) => c.Total += (long)a[0]!)
            .Method("add", [JavaType.Long, JavaType.String], (c, a) =>
            {
                c.Total += (long)a[0]!;
                // A null label is stored as the text "null", which keeps it apart from the empty
                // default.
                c.Label = (string?)a[1] ?? "null";
            })
            .Method("total", JavaType.Long, c => c.Total)
            .Method("label", JavaType.String, c => c.Label)
            .Method("fail", c => throw new InvalidOperationException("native failure"))
            .Method("badTotal", JavaType.Long, c => (int)c.Total)
            .Field("label", JavaType.String, c => c.Label)
            .StaticMethod("make", JavaType.Class(CounterClass), [JavaType.Long], a => new Counter { Total = (long)a[0]! })
            .StaticField("limit", JavaType.Int, () => 100));
        // The instance is a plain list of strings. Each overload of "take" adds a different line,
        // so "lines" reveals which one was chosen.
        JavaVm.Register(new NativeClass<List<string>>(RecorderClass)
            .Constructor(() => [])
            .Method("take", [JavaType.Class("test.Countable")], (r, a) => r.Add("countable"))
            .Method("take", [JavaType.Object], (r, a) => r.Add("object " + a[0]))
            .Method("takeMap", [JavaType.Class("java.util.Map")], (r, a) => r.Add("map " + a[0]))
            .Method("lines", JavaType.String, r => string.Join(";", r)));
    }

    public void Dispose()
    {
        JavaVm.Unregister(CounterClass);
        JavaVm.Unregister(RecorderClass);
        GC.SuppressFinalize(this);
    }
}
