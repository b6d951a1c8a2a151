namespace Engine.Tests.Hosting;

public sealed class StartupOrderTests
{
    [Fact]
    public void TheFirstScenesEntryComponentIsCreatedBetweenSecondAndThirdHookPhases()
    {
        StartupProbe.Log.Clear();
        using var host = new EngineHost(new HostOptions
        {
            FixedFrameTime = 1.0 / 60,
            HookAssemblies = [typeof(StartupOrderTests).Assembly],
            FirstScene = () => new GameObject("Game").AddComponent<EntryComponent>(),
        });
        host.RunFrame();

        Assert.Equal(
            ["first", "before scene A", "before scene B", "entry Awake", "after scene", "entry Start"],
            StartupProbe.Log);
    }

    private sealed class EntryComponent : Component
    {
        protected internal override void Awake() => StartupProbe.Log.Add("entry Awake");

        protected internal override void Start() => StartupProbe.Log.Add("entry Start");
    }
}
