/*
 * Checks which receivers hear a message sent down or up an object tree, and how a message
 * parameter compares and casts. The constructor empties the static Receiver.Heard list and builds
 * the tree, so a test sees only its own deliveries. Tests then send from a Bystander or a
 * GameObject and compare the recorded lines, order included.
 */
using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.Device;

public sealed class MessagesTests : IDisposable
{
    private readonly TestEnvironment env = new();
    private readonly EngineHost host = TestHost.Create();
    private readonly Dictionary<string, GameObject> objects = [];

    // root ─┬─ child ── grandchild
    //       ├─ sibling (no receiver)
    //       └─ off (inactive) ── offChild
    public MessagesTests()
    {
        Receiver.Heard.Clear();
        // Parents come before their children, because Add looks the parent up by name in the
        // dictionary.
        Add("root", null, receiver: true);
        Add("child", "root", receiver: true);
        Add("grandchild", "child", receiver: true);
        Add("sibling", "root", receiver: false);
        Add("off", "root", receiver: true);
        Add("offChild", "off", receiver: true);
        // Both objects in this branch have receivers, yet neither is in an expected list: a
        // broadcast from root must skip them.
        objects["off"].SetActive(false);
    }

    public void Dispose()
    {
        host.Dispose();
        env.Dispose();
    }

    [Theory]
    [InlineData("down", "child", "child,grandchild")]
    [InlineData("down", "root", "root,child,grandchild")]
    [InlineData("down", "grandchild", "grandchild")]
    [InlineData("down", "sibling", "")]
    [InlineData("up", "grandchild", "grandchild,child,root")]
    [InlineData("up", "sibling", "root")]
    [InlineData("up", "root", "root")]
    public void Messages_reach_the_receivers_on_the_object_and_below_or_above(string direction, string sender, string expected)
    {
        var from = objects[sender].GetComponent<Bystander>()!;

        if (direction == "down")
        {
            from.Broadcast(GameMessageStandIn.OnCombo, 3);
        }
        else
        {
            from.SendMessageUpward(GameMessageStandIn.OnCombo, 3);
        }

        // Splitting an empty string gives one empty name, so the case where nobody hears needs its
        // own empty array.
        var names = expected.Length == 0 ? [] : expected.Split(',');
        Assert.Equal(names.Select(n => $"{n}:OnCombo:3"), Receiver.Heard);
    }

    [Fact]
    public void Broadcast_message_is_the_same_delivery_and_takes_objects_too()
    {
        objects["child"].BroadcastMessage(GameMessageStandIn.OnShoot);

        // Sent without an argument, the message leaves nothing after the second colon.
        Assert.Equal(["child:OnShoot:", "grandchild:OnShoot:"], Receiver.Heard);
    }

    [Fact]
    public void Param_compares_its_type_and_casts_its_value()
    {
        var param = new Messages.Param(GameMessageStandIn.OnCombo, "blue");

        Assert.True(param.Is(GameMessageStandIn.OnCombo));
        Assert.False(param.Is(GameMessageStandIn.OnShoot));
        Assert.Equal("blue", param.As<string>());
        Assert.Throws<InvalidCastException>(() => param.As<int>());
        Assert.Null(new Messages.Param().As<string>());
        // A default Param has type 0, which is the number of the Null member here.
        Assert.True(new Messages.Param().Is(0));
    }

    private void Add(string name, string? parent, bool receiver)
    {
        var go = new GameObject(name, parent is null ? null : objects[parent].Transform);
        go.AddComponent<Bystander>();
        if (receiver)
        {
            go.AddComponent<Receiver>();
        }

        objects[name] = go;
    }

    private enum GameMessageStandIn
    {
        Null,
        OnShoot,
        OnCombo,
    }
}
