/*
 * Pins down the order of the loader's sequence: pre-load actions, post-load actions, then
 * `OnLoadCompleted`. Tests register actions or handlers, call `StartLoader` and run frames, while
 * the shared `Events` list records what happened. `Step` builds actions that end a frame after
 * they begin, which makes overlapping runs visible. Failures must be logged without stopping what
 * follows.
 */
using Engine;

namespace Infrastructure.Tests;

public sealed class LoaderSequenceTests : LoaderTestBase
{
    [Fact]
    public void WithNothingRegisteredCompletionComesInTheLoadersFirstFrame()
    {
        var frames = new List<int>();
        Loader.OnLoadCompleted += () => frames.Add(Time.FrameCount);
        StartLoader();

        Host.RunFrames(3);

        // The single entry proves both the frame and that the two later frames raise nothing.
        Assert.Equal([1], frames);
    }

    [Fact]
    public void ActionsRunByOrderEachAwaitedBeforeTheNextAndPostLoadAfterPreLoad()
    {
        // Registered against their order numbers, so a pass can't come from registration order.
        Loader.AddPostloadAction(50, Step("post 50"));
        Loader.AddPreloadAction(50, Step("pre 50"));
        Loader.AddPreloadAction(20, () =>
        {
            // Joins the post-load list while the pre-load list runs, and is sorted in with the rest.
            Loader.AddPostloadAction(10, Step("post 10"));
            return Step("pre 20")();
        });
        RecordCompletion();
        StartLoader();

        Host.RunFrames(10);

        Assert.Equal(
            ["pre 20 begins", "pre 20 ends", "pre 50 begins", "pre 50 ends", "post 10 begins", "post 10 ends", "post 50 begins", "post 50 ends", "completed"],
            Events);
        // Actions leave their lists once they have run, so nothing stays queued.
        Assert.Empty(Loader.preloadActions);
        Assert.Empty(Loader.postloadActions);
    }

    [Theory]
    [InlineData("throws when called")]
    [InlineData("task faults later")]
    [InlineData("task is cancelled")]
    public void AFailingActionIsLoggedAndTheNextStillRuns(string failure)
    {
        // The three failures reach the loader differently: an exception before any task exists, a
        // task that faults a frame later, and a task already cancelled when returned.
        Loader.AddPostloadAction(10, failure switch
        {
            "throws when called" => () => throw new InvalidOperationException("broken action"),
            "task faults later" => async () =>
            {
                await Awaitable.NextFrame().ConfigureAwait(true);
                throw new InvalidOperationException("broken action");
            },
            _ => () => Task.FromCanceled(new CancellationToken(canceled: true)),
        });
        Loader.AddPostloadAction(20, Step("post 20"));
        RecordCompletion();
        StartLoader();

        Host.RunFrames(10);

        Assert.Equal(["post 20 begins", "post 20 ends", "completed"], Events);
        // Cancellation is logged as an exception too, and the message names the list and the order
        // number.
        Assert.Single(Log.Texts(LogLevel.Exception), t => t.StartsWith("Loader post-load action 10", StringComparison.Ordinal));
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheNextHandlerStillRuns()
    {
        // Subscribed first on purpose: a plain multicast call would stop at this exception and
        // never reach the recording handler.
        Loader.OnLoadCompleted += () => throw new InvalidOperationException("broken handler");
        RecordCompletion();
        StartLoader();

        Host.RunFrames(2);

        Assert.Equal(["completed"], Events);
        Assert.Single(Log.Texts(LogLevel.Exception), t => t.Contains("broken handler", StringComparison.Ordinal));
    }

    [Fact]
    public void CompletionIsRaisedOnceAndAHandlerSubscribedAfterItIsNeverCalled()
    {
        RecordCompletion();
        StartLoader();
        Host.RunFrames(2);

        Loader.OnLoadCompleted += () => Events.Add("late");
        Host.RunFrames(30);

        Assert.Equal(["completed"], Events);
    }

    [Fact]
    public void RaisingTheCompletionForgetsItsHandlers()
    {
        RecordCompletion();
        StartLoader();
        Host.RunFrames(2);

        // Nothing restarts the sequence in the game; a second loader is the only way to raise again.
        StartLoader();
        Host.RunFrames(2);

        // The second loader raises completion again, but the handler went with the first raise, so
        // no second entry appears.
        Assert.Equal(["completed"], Events);
    }

    [Fact]
    public void HandlersSubscribedFromManyThreadsAtOnceAreAllCalledOnce()
    {
        var calls = 0;
        // Held in a variable because `-=` removes only an equal delegate; a second, identical
        // lambda would not match.
        Action removed = () => Events.Add("removed");
        Loader.OnLoadCompleted += removed;
        // Unsynchronised subscribing would lose handlers when two threads replace the same
        // delegate, and the count would fall below 200.
        Parallel.For(0, 200, _ => Loader.OnLoadCompleted += () => Interlocked.Increment(ref calls));
        Loader.OnLoadCompleted -= removed;
        StartLoader();

        Host.RunFrames(2);

        Assert.Equal(200, calls);
        Assert.Empty(Events);
    }

    /// <summary>An action that spans a frame, so running the next one early would show.</summary>
    private Func<Task> Step(string name) => async () =>
    {
        Events.Add(name + " begins");
        await Awaitable.NextFrame().ConfigureAwait(true);
        Events.Add(name + " ends");
    };
}
