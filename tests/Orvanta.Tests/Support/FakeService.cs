using System.Collections.Concurrent;

namespace OrvantaTests.Support;

/// <summary>One service object of the contract fake: every call it gets, with the Java signature it matched, and canned answers.</summary>
public sealed class FakeService(string className)
{
    public string ClassName { get; } = className;

    public ConcurrentQueue<FakeCall> Calls { get; } = new();

    /// <summary>What a method returning text answers, by method name.</summary>
    public Dictionary<string, string?> Answers { get; } = [];

    public object? Record(string method, string signature, object?[] args)
    {
        Calls.Enqueue(new FakeCall(method, signature, args));
        return Answers.GetValueOrDefault(method);
    }
}
