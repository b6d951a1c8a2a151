namespace Engine;

public sealed partial class EngineHost
{
    /// <summary>Most fixed steps one frame may run, so a slow frame cannot snowball.</summary>
    private const int MaxFixedStepsPerFrame = 8;

    /// <summary>Runs one phase's steps in their order; one that throws is logged and the next still runs.</summary>
    private static void RunSteps(StartupPlan plan, StartupPhase phase)
    {
        foreach (var step in plan.Steps(phase))
        {
            Safe.Call("start-up step " + step.Name, step.Run);
        }
    }

    private static void RunStarts()
    {
        // A Start can create objects whose Start is also due before this frame's updates.
        while (World.pendingStart.Count > 0)
        {
            var batch = ListPool<Component>.Rent();
            batch.AddRange(World.pendingStart);
            World.pendingStart.Clear();
            foreach (var c in batch)
            {
                c.RunStart();
            }

            ListPool<Component>.Return(batch);
        }
    }

    private void RunFixedSteps()
    {
        if (Time.FixedRealignRequested)
        {
            Time.FixedRealignRequested = false;
            fixedAccumulator = 0d;
        }

        fixedAccumulator += Time.FrameDeltaTime;
        var steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-6 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.EnterFixedStep(Time.FixedTime + Time.FixedDeltaTime);
            ForEachLive(static c => c.FixedUpdate());
            FixedStepSystems?.Invoke(Time.FixedDeltaTime);
            Time.ExitFixedStep();
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            fixedAccumulator = 0d;
        }
    }

    private void ForEachLive(Action<Component> call)
    {
        // Snapshot: components added during the pass start next frame, removed ones are skipped.
        frameBuffer.Clear();
        World.live.CopyTo(frameBuffer);
        foreach (var c in frameBuffer)
        {
            if (c.IsRegistered && c.IsStarted && !c.IsDestroyed)
            {
                try
                {
                    call(c);
                }
                catch (Exception ex)
                {
                    // One component's bug is logged; the frame goes on for the others.
                    Log.Exception(ex, c.ToString());
                }
            }
        }
    }

    private static void ForEachOnActiveObjects(Action<Component> call)
    {
        var all = new List<Component>();
        foreach (var root in World.roots.ToArray())
        {
            all.AddRange(root.GetComponentsInChildren<Component>());
        }

        foreach (var c in all)
        {
            if (!c.IsDestroyed)
            {
                call(c);
            }
        }
    }

    private void FollowWindowState(IFrameBackend backend)
    {
        Application.IsFocused = backend.HasFocus;
        var shouldPause = backend.IsMinimized || !backend.HasFocus;
        if (shouldPause)
        {
            Pause();
        }
        else
        {
            Resume();
        }
    }

    private static void SaveSettings()
    {
        if (Settings.IsDirty)
        {
            Settings.Save();
        }
    }
}
