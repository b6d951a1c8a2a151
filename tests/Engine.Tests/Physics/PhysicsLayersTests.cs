/*
 * Checks that layer names, masks and ignored pairs can be set and looked up, and that they do not
 * outlive their host. PhysicsLayers is static, so the second block looks for what the first one
 * changed and expects the defaults.
 */
namespace Engine.Tests.Physics;

public sealed class PhysicsLayersTests
{
    [Fact]
    public void Names_map_to_layers_and_masks_and_a_new_host_starts_from_the_defaults()
    {
        using (PhysicsScene.NewHost())
        {
            PhysicsLayers.SetName(12, "Stack");
            PhysicsLayers.IgnoreLayerCollision(12, 3);

            Assert.Equal(12, PhysicsLayers.NameToLayer("Stack"));
            Assert.Equal(-1, PhysicsLayers.NameToLayer("Nobody"));
            Assert.Equal("Stack", PhysicsLayers.LayerToName(12));
            // Bit 12 for Stack and bit 0 for Default, 4096 + 1 = 4097.
            Assert.Equal((1 << 12) | 1, PhysicsLayers.GetMask("Stack", "Default"));
            // Set as (12, 3) and read as (3, 12): the order of the pair does not matter.
            Assert.True(PhysicsLayers.GetIgnoreLayerCollision(3, 12));
        }

        using (PhysicsScene.NewHost())
        {
            Assert.Equal(-1, PhysicsLayers.NameToLayer("Stack"));
            Assert.Equal(0, PhysicsLayers.NameToLayer("Default"));
            Assert.False(PhysicsLayers.GetIgnoreLayerCollision(3, 12));
        }
    }
}
