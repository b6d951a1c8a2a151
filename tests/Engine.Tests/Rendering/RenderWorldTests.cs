/*
 * Checks the static state behind rendering: the lists of live renderers and lights, the choice of
 * main camera, and the render settings. Components enter and leave the lists as they are enabled,
 * activated or destroyed, and creating a host clears what an earlier one left.
 */
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class RenderWorldTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RenderersAreListedOnlyWhileActiveAndEnabled()
    {
        var go = Primitives.Create(PrimitiveType.Cube);
        var renderer = go.GetComponent<MeshRenderer>()!;
        Assert.Contains(renderer, RenderWorld.MeshRenderers.Items);

        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, RenderWorld.MeshRenderers.Items);

        renderer.Enabled = true;
        go.SetActive(false);
        Assert.DoesNotContain(renderer, RenderWorld.MeshRenderers.Items);

        // Made active again first, so that its later absence is due to Destroy and not to being
        // inactive. The frame run lets the destruction take effect.
        go.SetActive(true);
        GameObject.Destroy(go);
        host.RunFrame();
        Assert.DoesNotContain(renderer, RenderWorld.MeshRenderers.Items);
    }

    [Fact]
    public void MainCameraPrefersTheTaggedOne()
    {
        var first = new GameObject("first").AddComponent<Camera>();
        Assert.Same(first, Camera.Main);

        var tagged = new GameObject("tagged") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);

        // An inactive tagged camera does not count, so the choice falls back to the untagged one.
        tagged.GameObject.SetActive(false);
        Assert.Same(first, Camera.Main);
    }

    [Fact]
    public void ANewHostStartsWithEmptyListsAndDefaultSettings()
    {
        Primitives.Create(PrimitiveType.Sphere);
        new GameObject("light").AddComponent<Light>();
        RenderSettings.Fog = true;

        // The first host is still alive here, so it is creating a host that clears the state, not
        // disposing one.
        using var next = TestHost.Create();

        Assert.Equal(0, RenderWorld.MeshRenderers.Count);
        Assert.Equal(0, RenderWorld.Lights.Count);
        Assert.False(RenderSettings.Fog);
    }
}
