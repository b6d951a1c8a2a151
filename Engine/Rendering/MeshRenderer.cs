namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Mesh"/> at its object's transform, sub-mesh i with material i.
/// </summary>
/// <remarks>
/// <see cref="SharedMaterial"/> is the material as assigned, usually shared with other renderers.
/// Reading <see cref="Material"/> the first time copies it into an instance only this renderer uses
/// (and puts that instance in the shared slot); later reads return the same instance.
/// </remarks>
public sealed class MeshRenderer : Component
{
    private Material?[] materials = [null];
    private bool[] owned = [false];

    /// <summary>The geometry to draw.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The first material as assigned, without copying.</summary>
    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => SetSlot(0, value, false);
    }

    /// <summary>Number of material slots.</summary>
    public int MaterialCount => materials.Length;

    /// <summary>The material in slot <paramref name="index"/> as assigned, without copying or allocating.</summary>
    public Material? GetSharedMaterial(int index) => index >= 0 && index < materials.Length ? materials[index] : null;

    /// <summary>This renderer's own first material, copied from the shared one on first read.</summary>
    public Material Material
    {
        get => InstanceAt(0);
        set => SetSlot(0, value, true);
    }

    /// <summary>This renderer's own materials, each copied from its shared one on first read.</summary>
    public Material[] Materials => [.. Enumerable.Range(0, materials.Length).Select(InstanceAt)];

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.MeshRenderers.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.MeshRenderers.Remove(this);

    private Material InstanceAt(int slot)
    {
        if (!owned[slot] || materials[slot] is null)
        {
            var source = materials[slot];
            var instance = source is null ? new Material() : new Material(source) { Name = $"{source.Name} (Instance)" };
            materials[slot] = instance;
            owned[slot] = true;
        }

        return materials[slot]!;
    }

    private void SetSlot(int slot, Material? material, bool isInstance)
    {
        if (materials.Length <= slot)
        {
            Array.Resize(ref materials, slot + 1);
            Array.Resize(ref owned, slot + 1);
        }

        materials[slot] = material;
        owned[slot] = isInstance && material is not null;
    }
}
