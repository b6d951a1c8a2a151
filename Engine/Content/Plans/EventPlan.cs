namespace Engine;

/// <summary>A <see cref="GameEvent"/> with its persistent calls bound to the copy's own targets.</summary>
internal sealed class EventPlan : ValuePlan
{
    /// <summary>Filled once the whole file is read, when the targets' components are known.</summary>
    internal List<CallPlan> Calls { get; } = [];

    internal override object? Create(BindScope scope)
    {
        var e = new GameEvent();
        foreach (var call in Calls)
        {
            e.AddPersistentCall(call.Create(scope));
        }

        return e;
    }
}
