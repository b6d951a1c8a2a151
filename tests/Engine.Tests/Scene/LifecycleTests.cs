/*
 * Runs game objects through an engine host frame by frame and checks which lifecycle calls their
 * components get, and in what order. Recorder components add entries such as "a:Awake" to the
 * static list Recorder.Calls, which the constructor empties before a test acts. A test then builds
 * objects, changes their active or enabled state, steps the host with RunFrame and compares the
 * list. Private components at the end cover what the list can't show: a lookup made during Awake
 * and an exception thrown from Update.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Scene;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();

    /// <summary>
    /// The call list is static and outlives a test, while xUnit builds a new instance of this class
    /// for each case. Clearing here keeps earlier entries out of the exact comparisons.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first value of a row picks the branches in LifecycleCallsComeInOrder. A name that
    /// matches no branch takes the plain active path, so a misspelled one would run as "active".
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        // An active object is created at once and started before its first frame.
        { "active", ["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate"] },
        // An inactive object gets nothing until it is switched on.
        { "inactive", [] },
        // Activated during a frame: created then, started on the next frame before its update.
        { "activatedLater", ["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate"] },
        // A disabled component on an active object is created but not enabled or started.
        { "disabledComponent", ["a:Awake"] },
        // Deactivated and destroyed: disabled once, destroyed once.
        { "destroyed", ["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LifecycleCallsComeInOrder(string situation, string[] expected)
    {
        var go = new GameObject("a");
        // Switched off before the component is added, because adding it to an active object would
        // record Awake and OnEnable at once, before the test can change anything.
        if (situation is "inactive" or "activatedLater" or "disabledComponent")
        {
            go.SetActive(false);
        }

        var recorder = go.AddComponent<Recorder>();
        if (situation == "disabledComponent")
        {
            recorder.Enabled = false;
            go.SetActive(true);
        }

        if (situation == "activatedLater")
        {
            // An idle frame passes first, then the list is cleared, so the expected calls cover
            // just the activation and the frame after it.
            host.RunFrame();
            Recorder.Calls.Clear();
            go.SetActive(true);
        }

        // In the destroyed case this is the first of two frames. It gives Start, Update and
        // LateUpdate; the second gives Update and LateUpdate again, then OnDisable and OnDestroy
        // at its end.
        host.RunFrame();
        if (situation == "destroyed")
        {
            GameObject.Destroy(go);
            Assert.False(go.IsDestroyed); // deferred to the end of the frame
            host.RunFrame();
            Assert.True(go.IsDestroyed);
            Assert.Null(GameObject.Find("a"));
        }

        Assert.Equal(expected, Recorder.Calls);
    }

    [Fact]
    public void ChildOfInactiveParentIsCreatedWhenTheParentActivates()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Recorder>();
        host.RunFrame();
        Assert.Empty(Recorder.Calls);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; ActiveInHierarchy also depends on the
        // parent.
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        // No frame has run since the switch, so these calls come from within SetActive itself.
        // Start is absent because it waits for the next frame.
        Assert.Equal(["child:Awake", "child:OnEnable"], Recorder.Calls);
        parent.SetActive(false);
        Assert.Equal("child:OnDisable", Recorder.Calls[^1]);
    }

    [Fact]
    public void ToggledWithinOneFrameStillUpdatesOncePerFrame()
    {
        var go = new GameObject("a");
        var recorder = go.AddComponent<Recorder>();
        host.RunFrame();
        // Off and on again with no frame between. If this registered the component twice, the next
        // frame would record two "a:Update" entries and Assert.Single would fail.
        recorder.Enabled = false;
        recorder.Enabled = true;
        Recorder.Calls.Clear();
        host.RunFrame();
        Assert.Single(Recorder.Calls, c => c == "a:Update");
    }

    [Fact]
    public void AParentSwitchedOnSeesItsChildrenActiveWhenItIsCreated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        var marker = child.AddComponent<Marker>();
        // Added while the parent is off, so its Awake waits for SetActive below and does its
        // lookup in the middle of the activation.
        var finder = parent.AddComponent<ChildFinder>();

        parent.SetActive(true);

        Assert.Same(marker, finder.foundOnAwake);
    }

    [Fact]
    public void ComponentRemovedAtRunTimeStopsUpdating()
    {
        var go = new GameObject("a");
        var recorder = go.AddComponent<Recorder>();
        host.RunFrame();
        GameObject.Destroy(recorder);
        // This frame completes the removal. What it records is thrown away, and the frame after it
        // must record nothing.
        host.RunFrame();
        Recorder.Calls.Clear();
        host.RunFrame();
        Assert.Empty(Recorder.Calls);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.False(go.IsDestroyed);
    }

    [Fact]
    public void DestroyAfterDelayWaitsForScaledTime()
    {
        var go = new GameObject("a");
        GameObject.Destroy(go, 0.5f);
        host.RunFrames(20); // 0.33 s
        Assert.False(go.IsDestroyed);
        // Forty frames in all make about 0.67 s, past the delay of 0.5 s.
        host.RunFrames(20);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ExceptionInOneComponentDoesNotStopTheOthers()
    {
        var logged = new List<LogEntry>();
        Log.MessageLogged += logged.Add;
        var echo = Log.Echo;
        // The log is static, so the echo is silenced for the expected exception and put back in
        // the finally block, even if a frame throws.
        Log.Echo = TextWriter.Null;
        try
        {
            var go = new GameObject("a");
            go.AddComponent<Throwing>();
            go.AddComponent<Recorder>();
            host.RunFrame();
        }
        finally
        {
            // This removes the handler added above, although logged.Add makes a new delegate here:
            // delegates with the same target and method compare equal.
            Log.MessageLogged -= logged.Add;
            Log.Echo = echo;
        }

        Assert.Contains("a:Update", Recorder.Calls);
        Assert.Contains(logged, e => e.Level == LogLevel.Exception && e.Text.Contains("boom", StringComparison.Ordinal));
    }

    private sealed class Marker : Component;

    private sealed class ChildFinder : Component
    {
        public Marker? foundOnAwake;

        protected internal override void Awake() => foundOnAwake = GetComponentInChildren<Marker>();
    }

    private sealed class Throwing : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom (expected by the test)");
    }
}
