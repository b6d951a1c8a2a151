/*
 * Checks when a playing clip calls its events, on which component, and what happens when a call
 * fails or changes the player. Probed puts a ClipPlayer and an EventProbe on one object; a test
 * then plays "Clip", runs frames of 1/60 s and reads what the probe recorded. Several tests set
 * the speed to 30, so that one frame covers 0.5 s of clip time and passes more than one event.
 * Failures are read from the log that AnimationScope captures.
 */
namespace Engine.Tests.Animation;

public sealed class ClipEventTests : IDisposable
{
    private readonly AnimationScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    // event time in a 1 s loop, calls after 3 1/6 seconds
    [InlineData(0.5f, 3)]
    [InlineData(1f, 3)]
    [InlineData(0f, 4)]
    public void ALoopingClipCallsItsEventOncePerPass(float time, int expected)
    {
        // 190 frames are 3.17 s. An event at 0.5 falls at 0.5, 1.5 and 2.5; one at 1 falls at 1, 2
        // and 3; one at 0 is also called as play begins, so it falls at 0, 1, 2 and 3.
        var (player, probe) = Probed(Clips.Marks(1f, ClipWrapMode.Loop, (time, "e")));
        player.Play("Clip");

        scope.Frames(190);

        Assert.Equal(expected, probe.Calls.Count);
    }

    [Fact]
    public void AFrameThatJumpsOverTwoEventsCallsBothInTimeOrder()
    {
        // Written out of order on purpose: the clip's time decides, not the list.
        var (player, probe) = Probed(Clips.Marks(1f, ClipWrapMode.Once, (0.3f, "second"), (0.2f, "first")));
        // At speed 30 the first frame runs from 0 to 0.5 s and so passes both 0.2 and 0.3.
        player.Play("Clip")!.Speed = 30f;

        scope.Frames(1);

        Assert.Equal(["first", "second"], probe.Calls);
        // The clip ends in the next frame or so; the extra frames show that neither event is
        // called a second time.
        scope.Frames(5);
        Assert.Equal(2, probe.Calls.Count);
    }

    [Fact]
    public void AFrameAcrossTheWrapOfALoopCallsTheEndThenTheStart()
    {
        var (player, probe) = Probed(Clips.Marks(1f, ClipWrapMode.Loop, (0.1f, "start"), (0.9f, "end")));
        var state = player.Play("Clip")!;
        // One frame goes from 0.8 to 1.3, which wraps to 0.3: it passes 0.9 before the wrap and
        // 0.1 after it.
        state.Time = 0.8f;
        state.Speed = 30f;

        scope.Frames(1);

        Assert.Equal(["end", "start"], probe.Calls);
        Assert.Equal(0.3f, state.Time, 3);
    }

    [Fact]
    public void AnEventOnTheLastInstantOfAOnceClipIsCalledAsItEnds()
    {
        var (player, probe) = Probed(Clips.Marks(0.5f, ClipWrapMode.Once, (0.5f, "end")));
        player.Play("Clip");

        // 29 frames reach 0.483 s, just short of the event at 0.5. The next 40 run well past the
        // end, so a repeated call would show too.
        scope.Frames(29);
        Assert.Empty(probe.Calls);
        scope.Frames(40);

        Assert.Equal(["end"], probe.Calls);
    }

    [Fact]
    public void AHeldClipMakesNoFurtherCalls()
    {
        var (player, probe) = Probed(Clips.Marks(1f, ClipWrapMode.Loop, (0f, "start"), (0.25f, "quarter")));
        var state = player.Play("Clip")!;
        // 20 frames reach 0.333 s, past both events. The hold then lasts two seconds, long enough
        // for two more passes if time still moved.
        scope.Frames(20);
        state.Speed = 0f;

        scope.Frames(120);

        Assert.Equal(["start", "quarter"], probe.Calls);
    }

    [Theory]
    [InlineData("Add", "3", 3)]
    [InlineData("Add", "-2", -2)]
    public void AnEventPassesItsArgumentAsTheMethodsParameterType(string method, string argument, int total)
    {
        // The clip ends after 6 of the 10 frames. The total equals a single argument, so the event
        // must be called once and its text converted to a number.
        var clip = new AnimationClip { length = 0.1f, events = [new ClipEvent { time = 0.05f, method = method, argument = argument }] };
        var (player, probe) = Probed(clip);
        player.Play("Clip");

        scope.Frames(10);

        Assert.Equal(total, probe.Total);
    }

    [Fact]
    public void AnEventNamingAComponentCallsThatComponentOnly()
    {
        // EventProbe has a Hit method as well, so its empty call list shows that the component
        // name decides the target.
        var clip = new AnimationClip { length = 0.1f, events = [new ClipEvent { time = 0.05f, method = "Hit", component = nameof(OtherProbe) }] };
        var (player, probe) = Probed(clip);
        var other = player.GameObject.AddComponent<OtherProbe>();
        player.Play("Clip");

        scope.Frames(10);

        Assert.Empty(probe.Calls);
        Assert.Equal(1, other.Hits);
    }

    [Fact]
    public void AnEventWithoutAMethodToCallIsLoggedOnceAndPlayGoesOn()
    {
        // No SendMessage component is on the object, so the first event has nothing to call. In 60
        // frames the 0.25 s loop makes four passes: Hit is called four times, while the failing
        // event is reported once and not once per pass.
        var clip = new AnimationClip
        {
            length = 0.25f,
            wrapMode = ClipWrapMode.Loop,
            events = [new ClipEvent { time = 0.1f, method = "Send", component = "SendMessage" }, new ClipEvent { time = 0.2f, method = "Hit" }],
        };
        var (player, probe) = Probed(clip);
        player.Play("Clip");

        scope.Frames(60);

        Assert.Equal(4, probe.Calls.Count);
        Assert.Single(scope.Warnings, w => w.Contains("Send", StringComparison.Ordinal));
        Assert.True(player.IsPlaying());
    }

    [Fact]
    public void AnEventThatThrowsIsLoggedAndTheNextOneStillRuns()
    {
        var clip = new AnimationClip
        {
            length = 1f,
            events = [new ClipEvent { time = 0.2f, method = nameof(EventProbe.Explode) }, new ClipEvent { time = 0.3f, method = "Hit" }],
        };
        var (player, probe) = Probed(clip);
        // Both events fall in the same 0.5 s frame, so the exception from the first must not end
        // that frame's event handling.
        player.Play("Clip")!.Speed = 30f;

        scope.Frames(1);

        Assert.Equal(["hit"], probe.Calls);
        Assert.Contains(scope.Entries, e => e.Level == LogLevel.Exception && e.Text.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void AnArgumentTheParameterCannotTakeBindsNothing()
    {
        // "many" cannot become the number that Add takes. The method is not called at all, and the
        // warning quotes the argument.
        var clip = new AnimationClip { length = 0.1f, events = [new ClipEvent { time = 0.05f, method = "Add", argument = "many" }] };
        var (player, probe) = Probed(clip);
        player.Play("Clip");

        scope.Frames(10);

        Assert.Equal(0, probe.Total);
        Assert.Single(scope.Warnings, w => w.Contains("\"many\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEventThatStopsTheClipEndsTheFrameThere()
    {
        var clip = new AnimationClip
        {
            length = 1f,
            events = [new ClipEvent { time = 0.2f, method = nameof(EventProbe.StopPlayer) }, new ClipEvent { time = 0.3f, method = "Hit" }],
        };
        var (player, probe) = Probed(clip);
        // The first frame would pass 0.2 and 0.3. Once the event at 0.2 stops the player, the one
        // at 0.3 must stay uncalled, in this frame and the two after it.
        player.Play("Clip")!.Speed = 30f;

        scope.Frames(3);

        Assert.Empty(probe.Calls);
        Assert.False(player.IsPlaying());
    }

    [Fact]
    public void AnEventThatPlaysAnotherClipHandsThePlayerOver()
    {
        var clip = new AnimationClip
        {
            length = 1f,
            events = [new ClipEvent { time = 0.2f, method = nameof(EventProbe.PlayOther) }, new ClipEvent { time = 0.3f, method = "Hit" }],
        };
        var (player, probe) = Probed(clip);
        // The event at time 0 records the moment "Other" starts. It must be the only call: the
        // first clip's Hit at 0.3 lies in the frame that was cut short by the handover.
        player.AddClip(Clips.Marks(1f, ClipWrapMode.Once, (0f, "other started")), "Other");
        player.Play("Clip")!.Speed = 30f;

        scope.Frames(2);

        Assert.Equal(["other started"], probe.Calls);
        Assert.True(player.IsPlaying("Other"));
    }

    [Fact]
    public void TheThrowClipCallsSendOnceAtItsRelease()
    {
        var throwClip = Resources.Load<AnimationClip>("Animations/Hero/Throw")!;
        var player = new GameObject("Hero").AddComponent<ClipPlayer>();
        player.clips.Add(throwClip);
        var sender = player.GameObject.AddComponent<SendMessage>();
        // Single also requires that the shipped clip has exactly one event. Reading its time from
        // the clip lets the release be retimed without changing this test.
        var release = throwClip.events.Single().time;

        player.Play("Throw");
        scope.Frames(120);

        Assert.Equal(1, sender.Sent);
        // Events are called from frames, so the call can come up to one frame (1/60 s) after the
        // release time.
        Assert.InRange(sender.SentAt, release, release + 1f / 60f);
        Assert.False(player.IsPlaying());
    }

    /// <summary>
    /// Puts the probe on the player's own object, where events that name no component find their
    /// method. The clip is registered but not started, so a test can still add components or clips
    /// before Play.
    /// </summary>
    private static (ClipPlayer Player, EventProbe Probe) Probed(AnimationClip clip)
    {
        var player = AnimationScope.PlayerWith(clip);
        return (player, player.GameObject.AddComponent<EventProbe>());
    }
}
