/*
 * Checks that actions posted to the Java interface thread run there one after another, in posting
 * order. The test thread posts twenty, waits for the countdown and then reads what they recorded.
 */
using System.Collections.Concurrent;
using Engine.Interop;

namespace OrvantaTests.Interop;

public sealed class InterfaceThreadTests
{
    [Fact]
    public void PostedActionsRunInOrderOnTheInterfaceThread()
    {
        var seen = new ConcurrentQueue<(int Index, bool OnUiThread, int Thread)>();
        using var done = new CountdownEvent(20);

        for (var i = 0; i < 20; i++)
        {
            // A for loop has one variable shared by its closures; without this copy, late actions
            // would record a later index.
            var index = i;
            JavaVm.RunOnUiThread(() =>
            {
                // Recording comes before the signal, so all twenty entries are present once the
                // wait ends.
                seen.Enqueue((index, JavaVm.IsUiThread, Environment.CurrentManagedThreadId));
                done.Signal();
            });
        }

        Assert.True(done.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal(Enumerable.Range(0, 20), seen.Select(s => s.Index));
        Assert.All(seen, s => Assert.True(s.OnUiThread));
        Assert.Single(seen.Select(s => s.Thread).Distinct());
        Assert.False(JavaVm.IsUiThread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, seen.First().Thread);
    }
}
