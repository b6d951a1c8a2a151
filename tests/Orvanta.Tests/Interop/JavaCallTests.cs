/*
 * Describes the rules for calling native classes through JavaObject and JavaClass. A call builds a
 * Java signature from its arguments and the requested result type, and looks for a declared member
 * that fits; a failure surfaces as a JavaException carrying the Java error class, the names and
 * the signature. References are counted and must be disposed, which some tests check through
 * JavaVm.LiveReferences. The classes called come from InteropScope, besides java.lang.String and
 * java.util.HashMap.
 */
using Engine.Interop;

namespace OrvantaTests.Interop;

public sealed class JavaCallTests : InteropScope
{
    [Fact]
    public void UnknownClassThrowsClassNotFoundNamingTheClass()
    {
        // The lookup happens in the constructor, so a wrong name fails before any call is made.
        var error = Assert.Throws<JavaException>(() => new JavaObject("io.nowhere.Missing"));

        Assert.Equal("java.lang.ClassNotFoundException", error.JavaClassName);
        Assert.Equal("io.nowhere.Missing", error.ClassName);
        Assert.Contains("io.nowhere.Missing", error.Message);
        Assert.Throws<JavaException>(() => new JavaClass("io.nowhere.Missing"));
    }

    [Fact]
    public void UnknownMethodThrowsNoSuchMethodNamingClassMethodAndSignature()
    {
        using var counter = new JavaObject(CounterClass);

        var error = Assert.Throws<JavaException>(() => counter.Call("reset", "now"));

        Assert.Equal("java.lang.NoSuchMethodError", error.JavaClassName);
        Assert.Equal(CounterClass, error.ClassName);
        Assert.Equal("reset", error.MemberName);
        // The signature comes from the call, not from a declaration: one string argument and no
        // result type give a String parameter and V.
        Assert.Equal("(Ljava/lang/String;)V", error.Signature);
        Assert.Contains("test.Counter.reset(Ljava/lang/String;)V", error.Message);
    }

    /// <summary>Arguments, and the signature the failed lookup reports ("" when the call fits).</summary>
    public static TheoryData<object?[], string> AddCalls => new()
    {
        { [5L], "" },
        { [5], "(I)V" },
        { [5.0], "(D)V" },
        { [5L, "label"], "" },
        { [5, "label"], "(ILjava/lang/String;)V" },
        { [5L, null], "" },
        { [null], "(Ljava/lang/Object;)V" },
        { ["5"], "(Ljava/lang/String;)V" },
    };

    /// <summary>
    /// An int is not widened to long, so [5] looks for (I)V and fails while [5L] fits. A null fits
    /// the String parameter but not a long; when the lookup fails it is reported as Object.
    /// </summary>
    [Theory]
    [MemberData(nameof(AddCalls))]
    public void PrimitivesMatchExactlySoAnIntIsNoLong(object?[] args, string failedSignature)
    {
        using var counter = new JavaObject(CounterClass);

        if (failedSignature.Length == 0)
        {
            counter.Call("add", args);
            // A new counter starts at 0, so adding 5 once gives 5.
            Assert.Equal(5L, counter.Call<long>("total"));
        }
        else
        {
            var error = Assert.Throws<JavaException>(() => counter.Call("add", args));
            Assert.Equal(failedSignature, error.Signature);
            // The message lists the overloads that do exist, which helps the caller spot a wrong
            // argument type.
            Assert.Contains("declared: add(J)V, add(JLjava/lang/String;)V", error.Message);
        }
    }

    [Fact]
    public void AResultIsAskedForByItsJavaType()
    {
        using var counter = new JavaObject(CounterClass, 7L);

        Assert.Equal(7L, counter.Call<long>("total"));
        var error = Assert.Throws<JavaException>(() => counter.Call<int>("total"));
        Assert.Equal("()I", error.Signature);
        Assert.Throws<JavaException>(() => counter.Call<string>("total"));
        Assert.Throws<JavaException>(() => new JavaObject(CounterClass, 7));
    }

    [Fact]
    public void NativeCodeThatBreaksItsDeclarationOrThrowsSurfacesAsJavaException()
    {
        using var counter = new JavaObject(CounterClass);

        // The .NET exception is kept as the inner one, so the real cause is not lost behind the
        // Java error name.
        var thrown = Assert.Throws<JavaException>(() => counter.Call("fail"));
        Assert.Equal("java.lang.RuntimeException", thrown.JavaClassName);
        Assert.IsType<InvalidOperationException>(thrown.InnerException);
        Assert.Throws<JavaException>(() => counter.Call<long>("badTotal"));
    }

    [Fact]
    public void ReferencesWidenToObjectAndToDeclaredSuperTypes()
    {
        using var recorder = new JavaObject(RecorderClass);
        using var counter = new JavaObject(CounterClass);
        using var map = new JavaObject("java.util.HashMap");

        // A counter fits both overloads of "take", as test.Countable and as Object, and the
        // narrower one wins. The string fits Object alone, and the empty map prints as {}.
        recorder.Call("take", counter);
        recorder.Call("take", "text");
        recorder.Call("takeMap", map);

        Assert.Equal("countable;object text;map {}", recorder.Call<string>("lines"));
        Assert.Throws<JavaException>(() => recorder.Call("takeMap", counter));
    }

    [Fact]
    public void StaticMethodsAndFieldsAreReachedThroughTheClass()
    {
        var type = new JavaClass(CounterClass);
        using var made = type.CallStatic<JavaObject>("make", 3L);
        using var counter = new JavaObject(CounterClass);
        counter.Call("add", 1L, "named");

        Assert.Equal(CounterClass, made!.ClassName);
        Assert.Equal(3L, made.Call<long>("total"));
        Assert.Equal(100, type.GetStatic<int>("limit"));
        Assert.Equal("named", counter.Get<string>("label"));
        // A field is looked up by name and type together, so asking the int field for a long
        // reports it as missing.
        Assert.Equal("java.lang.NoSuchFieldError", Assert.Throws<JavaException>(() => type.GetStatic<long>("limit")).JavaClassName);
        Assert.Throws<JavaException>(() => counter.Get<string>("missing"));
        Assert.Throws<JavaException>(() => type.CallStatic("make", 3));
    }

    [Fact]
    public void AReleasedReferenceCannotBeUsedAndTheCountComesBack()
    {
        // The count belongs to the whole process, so the test compares with a starting value and
        // not with zero.
        var before = JavaVm.LiveReferences;
        var counter = new JavaObject(CounterClass);
        Assert.Equal(before + 1, JavaVm.LiveReferences);

        counter.Dispose();
        // The second Dispose must not lower the count again.
        counter.Dispose();

        Assert.Equal(before, JavaVm.LiveReferences);
        Assert.True(counter.IsReleased);
        Assert.Equal("java.lang.IllegalStateException", Assert.Throws<JavaException>(() => counter.Call("add", 1L)).JavaClassName);
    }

    [Fact]
    public void RawCallsUseAMethodFoundByItsExactSignature()
    {
        var before = JavaVm.LiveReferences;
        using var map = new JavaObject("java.util.HashMap");
        // The exact signature is required here, without the widening of Call: the variant with
        // String parameters is not found.
        var put = new JavaClass("java.util.HashMap").GetMethodId("put", "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;");
        var args = new object?[2];

        foreach (var (key, value) in new[] { ("b", "1"), ("a", "2"), ("b", "3") })
        {
            using var javaKey = new JavaObject("java.lang.String", key);
            using var javaValue = new JavaObject("java.lang.String", value);
            // The argument array is reused for each raw call, and its elements must be Java
            // objects; plain ints are refused at the end of the test.
            args[0] = javaKey;
            args[1] = javaValue;
            (map.CallRaw(put, args) as JavaObject)?.Dispose();
        }

        // The third put replaces b's value, 1 with 3, and b keeps its first place. That put also
        // returns the old value as a new reference, which the loop has to dispose.
        Assert.Equal("{b=3, a=2}", map.ToString());
        Assert.Equal(2, map.Call<int>("size"));
        // Only the map is still alive. The JavaClass objects were not disposed, so they do not add
        // to this count.
        Assert.Equal(before + 1, JavaVm.LiveReferences);
        Assert.Throws<JavaException>(() => new JavaClass("java.util.HashMap").GetMethodId("put", "(Ljava/lang/String;Ljava/lang/String;)V"));
        Assert.Throws<JavaException>(() => map.CallRaw(put, [1, 2]));
    }

    [Fact]
    public void TextFormIsJavasToString()
    {
        using var counter = new JavaObject(CounterClass);
        using var text = new JavaObject("java.lang.String", "hello");

        Assert.Matches(@"^test\.Counter@[0-9a-f]+$", counter.ToString());
        Assert.Equal("hello", text.ToString());
        Assert.Equal(5, text.Call<int>("length"));
    }
}
