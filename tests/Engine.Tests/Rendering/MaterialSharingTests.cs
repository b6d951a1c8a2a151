/*
 * Checks when renderers share one material and when a renderer gets its own. TwoRenderers sets up
 * two cubes on the same material; the tests then change it through SharedMaterial or Material and
 * compare both object identity and values. A last test copies a material directly, without
 * renderers.
 */
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class MaterialSharingTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ChangingASharedMaterialReachesEveryRendererUsingIt()
    {
        var shared = new Material { Color = Color.Red };
        var (a, b) = TwoRenderers(shared);

        shared.Color = Color.Blue;

        Assert.Same(a.SharedMaterial, b.SharedMaterial);
        Assert.Equal(Color.Blue, a.SharedMaterial!.Color);
        Assert.Equal(Color.Blue, b.SharedMaterial!.Color);
    }

    [Fact]
    public void TakingMaterialGivesOneRendererItsOwnCopy()
    {
        var shared = new Material { Color = Color.Red };
        shared.SetFloat("_Glow", 0.5f);
        var (a, b) = TwoRenderers(shared);

        // The first read of Material makes a copy and stores it in the renderer. Later reads,
        // SharedMaterial included, return that same copy.
        var own = a.Material;
        own.Color = Color.Green;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(0.5f, own.GetFloat("_Glow"));
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.Red, b.SharedMaterial!.Color);
    }

    [Fact]
    public void AssigningASharedMaterialAgainDropsTheOwnCopy()
    {
        var shared = new Material { Color = Color.Red };
        var (a, _) = TwoRenderers(shared);
        var first = a.Material;

        a.SharedMaterial = shared;
        // Assigning SharedMaterial replaced the stored copy, so this read has to make a new one,
        // and edits made to the first do not come back.
        var second = a.Material;

        Assert.NotSame(first, second);
        Assert.NotSame(shared, second);
    }

    [Fact]
    public void CopiedMaterialPropertiesChangeIndependently()
    {
        var texture = new Texture("content/blocks.png");
        var source = new Material(ShaderNames.Unlit) { Color = Color.Gray, Texture = texture };
        source.SetColor("_Tint", Color.Blue);

        var copy = new Material(source);
        // Changes come after the copy, so a property table shared by the two materials would show
        // up as a green tint in the source.
        copy.SetColor("_Tint", Color.Green);
        copy.Texture = null;

        Assert.Equal(ShaderNames.Unlit, copy.ShaderName);
        Assert.Equal(Color.Gray, copy.Color);
        Assert.Equal(Color.Blue, source.GetColor("_Tint"));
        Assert.Same(texture, source.Texture);
        Assert.True(copy.HasProperty("_Tint"));
        Assert.False(copy.HasProperty("_Missing"));
    }

    /// <summary>
    /// Both cubes receive the same instance, which is what lets the tests compare with Same and
    /// NotSame. The cube primitive carries a MeshRenderer, hence the null-forgiving lookups.
    /// </summary>
    private static (MeshRenderer A, MeshRenderer B) TwoRenderers(Material shared)
    {
        var a = Primitives.Create(PrimitiveType.Cube, shared, "a").GetComponent<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveType.Cube, shared, "b").GetComponent<MeshRenderer>()!;
        return (a, b);
    }
}
