/*
 * Checks the level's small elements against the running engine: effectors, key and gem spawners,
 * gems, death zones, recoloured obstacles and the message sender. The base class resets the road
 * and pins the tuning, then the constructor parks a probe collider before each test. Effector and
 * key tests push that probe through a trigger with Touch, the gem pull and death zone tests drive
 * a real runner, and road messages are broadcast directly. Results are read from the shared
 * PlayInfo record, the objects themselves and the static World.Receiver.Heard list, which must be
 * cleared before a test relies on it.
 */
using System.Numerics;
using Engine;

namespace Zan.Tests.Rules;

public sealed class ElementTests : RulesTestBase
{
    // A bare collider the test moves in and out of an element's trigger.
    private readonly GameObject probe;

    public ElementTests()
    {
        probe = new GameObject("Probe");
        probe.AddComponent<BoxCollider>();
        // The triggers that Touch enters sit at the origin, so at x = 50 the probe overlaps none
        // of them. The frames that follow let the physics register it there before the first
        // contact.
        probe.Transform.Position = new Vector3(50f, 0f, 0f);
        Host.RunFrames(3);
    }

    /// <summary>
    /// Makes one complete contact, an entry and then an exit. The physics advances only with
    /// frames, so the probe has to stay a few at each place; leaving again lets a second call enter
    /// the same trigger anew.
    /// </summary>
    private void Touch(Vector3 at)
    {
        probe.Transform.Position = at;
        Host.RunFrames(3);
        probe.Transform.Position = new Vector3(50f, 0f, 0f);
        Host.RunFrames(3);
    }

    /// <summary>
    /// Builds the effector at the origin, where Touch(Vector3.Zero) reaches it. The caller hides
    /// the shown object beforehand, otherwise its activation could not be observed.
    /// </summary>
    private static Effector CreateEffector(Effector.TrigType trigType, GameObject shown)
    {
        var go = new GameObject("Effector");
        go.Layer = PhysicsLayer.Effector;
        go.AddComponent<BoxCollider>().IsTrigger = true;
        var effector = go.AddComponent<Effector>();
        effector.trigType = trigType;
        effector.activateThese.Add(shown);
        return effector;
    }

    /// <summary>
    /// The isImortal flag is combo mode: Normal needs it off, Combo needs it on and Both fires
    /// either way. The last column is the outcome of the first touch.
    /// </summary>
    [Theory]
    [InlineData(Effector.TrigType.Both, false, true)]
    [InlineData(Effector.TrigType.Both, true, true)]
    [InlineData(Effector.TrigType.Normal, false, true)]
    [InlineData(Effector.TrigType.Normal, true, false)]
    [InlineData(Effector.TrigType.Combo, false, false)]
    [InlineData(Effector.TrigType.Combo, true, true)]
    public void An_effector_fires_once_at_the_first_contact_its_mode_allows(Effector.TrigType trigType, bool comboMode, bool firesAtOnce)
    {
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        var effector = CreateEffector(trigType, shown);
        PlayInfo.stats.isImortal = comboMode;

        Touch(Vector3.Zero);

        Assert.Equal(firesAtOnce, shown.ActiveSelf);
        Assert.Equal(firesAtOnce, effector.IsDestroyed);

        // The mode changes; a skipped effector fires now, a fired one never again.
        shown.SetActive(false);
        // Combo with the mode off skips the first touch, so after this flip the second touch shows
        // the object. Normal with the mode off has already fired and is destroyed, so the object
        // hidden again above stays hidden.
        PlayInfo.stats.isImortal = !comboMode;
        Touch(Vector3.Zero);

        Assert.Equal(!firesAtOnce, shown.ActiveSelf);
        Assert.True(effector.IsDestroyed);
    }

    [Fact]
    public void A_grenade_effector_tells_its_road_piece_and_its_objects_go_and_come()
    {
        var piece = Straight(20f);
        World.Receiver.Heard.Clear();
        piece.GameObject.AddComponent<World.Receiver>();
        var doomed = new GameObject("Doomed", piece.Transform);
        var shown = new GameObject("Shown", piece.Transform);
        shown.SetActive(false);
        var effector = CreateEffector(Effector.TrigType.Both, shown);
        // The receiver sits on the road piece, so the effector has to be below it for the grenade
        // message to arrive there.
        effector.Transform.SetParent(piece.Transform);
        effector.grenade = true;
        effector.destroyThese.Add(doomed);

        Touch(Vector3.Zero);

        Assert.True(doomed.IsDestroyed);
        Assert.True(shown.ActiveSelf);
        // An entry reads object name, message, payload. The single entry also proves that one
        // contact sends the message once.
        Assert.Equal(["Road:OnGrenade:Engine.Transform"], World.Receiver.Heard);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_key_spawner_creates_a_key_only_when_the_level_carries_keys_and_acts_once(int keys, int created)
    {
        PlayInfo.level.keys = keys;
        var go = new GameObject("KeySpot");
        go.AddComponent<BoxCollider>().IsTrigger = true;
        var spawner = go.AddComponent<SpawnKey>();
        Host.RunFrames(1);

        Assert.Equal(created, PlayInfo.stats.totalKeys);
        Assert.Equal(created, go.GetComponentsInChildren<Key>().Count);
        Touch(Vector3.Zero);

        Assert.True(spawner.IsDestroyed);
        // With no key the left side is null, and null == 0 is false, which matches keys > 0 being
        // false. With one key the id must be 0 after the touch.
        Assert.Equal(keys > 0, spawner.key?.CurrentId == 0);
    }

    [Fact]
    public void Three_placed_gems_and_two_gem_spawners_make_five_gems()
    {
        var piece = Straight(40f);
        var gem = Resources.Load<Template>("Game/Prefabs/Gem")!;
        for (var i = 0; i < 3; i++)
        {
            gem.Instantiate(piece.Transform);
        }

        new GameObject("Spot1", piece.Transform).AddComponent<SpawnGem>();
        new GameObject("Spot2", piece.Transform).AddComponent<SpawnGem>();
        Host.RunFrames(1);

        // Placed and spawned gems count alike: 3 + 2 = 5, both in the statistics and as components
        // under the piece.
        Assert.Equal(5, PlayInfo.stats.totalGems);
        Assert.Equal(5, piece.GetComponentsInChildren<Gem>().Count);
        Assert.All(piece.GetComponentsInChildren<Gem>(), g => Assert.False(g.Enabled));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_gem_beside_the_hero_is_pulled_to_the_stack_only_in_combo_mode(bool comboMode, bool collected)
    {
        var piece = Straight(60f);
        var player = CreateRunner();
        var gem = Resources.Load<Template>("Game/Prefabs/Gem")!.Instantiate(piece.Transform).GetComponent<Gem>()!;
        // Three metres to the side of the hero's line at x = 0, so running past at z = 10 does not
        // touch the gem; it can be collected only if it is pulled in.
        gem.Transform.LocalPosition = new Vector3(3f, 0f, 10f);
        Host.RunFrames(1);
        if (comboMode)
        {
            // Bar and goal are filled together, because the bar moves towards its goal and a goal
            // left at zero would drain it.
            PlayInfo.stats.combo = player.goalCombo = GameConfig.Combo.count;
        }

        player.Go();
        RunUntil(() => player.movement!.ForwardPosition > 20f, maxFrames: 600);

        Assert.Equal(collected ? 1 : 0, PlayInfo.stats.grabGems);
        Assert.Equal(collected, gem.GameObject.IsDestroyed);
        if (!collected)
        {
            Assert.Equal(new Vector3(3f, 0f, 10f), gem.Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_death_zone_flattened_by_combo_mode_lets_the_hero_through()
    {
        var piece = Straight(60f);
        var zone = DeathZone(canContinue: false, piece.Transform, z: 10f);
        var player = CreateRunner();
        Host.RunFrames(1);
        // Gives the hero a block to lose, so that the check on the stack holder below is made with
        // a loaded stack.
        player.hero!.stackHolder!.Push(Block(ElementsColor.Purple, x: 100f).GameObject);
        player.Go();

        // Sent after the start but before any further frame, so the zone at z = 10 is already flat
        // and its collider off when the hero gets there. The runner's own combo bar is not
        // touched.
        Road.Broadcast(0f, 3, GameMessage.OnCombo, new ComboMessage { currentColor = ElementsColor.Purple });
        RunUntil(() => player.movement!.ForwardPosition > 20f, maxFrames: 600);

        Assert.Equal(Player.StateMode.Moving, player.State);
        Assert.Equal(0.005f, zone.Transform.LocalScale.Y);
        Assert.False(zone.GetComponent<Collider>()!.Enabled);
        Assert.True(player.hero.stackHolder.Enabled);
        // The helper named this object "Zone", so the new name was set by code that ran after it
        // was built.
        Assert.Equal("DeathZone", zone.Name);
    }

    [Fact]
    public void An_obstacle_takes_its_combo_colour_when_combo_mode_reaches_its_piece()
    {
        var piece = Straight(20f);
        var block = Block(ElementsColor.Red, piece.Transform, z: 10f);
        block.ComboColor = ElementsColor.Green;

        // No frame runs between this call and the checks, so the obstacle must change colour
        // inside the broadcast itself.
        Road.Broadcast(0f, 3, GameMessage.OnCombo, new ComboMessage { currentColor = ElementsColor.Green });

        Assert.Equal(ElementsColor.Green, block.Color);
        Assert.Equal(PhysicsLayer.Obstacle, block.GameObject.Layer);
    }

    [Fact]
    public void A_send_message_component_sends_only_upward()
    {
        World.Receiver.Heard.Clear();
        var parent = new GameObject("Parent");
        parent.AddComponent<World.Receiver>();
        var child = new GameObject("Child", parent.Transform);
        new GameObject("Grandchild", child.Transform).AddComponent<World.Receiver>();
        var sender = child.AddComponent<SendMessage>();

        // The first send uses the component's preset direction and reaches the parent. The two
        // later sends, DownWard and Both, must add nothing, so three calls leave one entry and the
        // grandchild's receiver stays silent.
        sender.Send();
        sender.messageSendType = SendMessage.MessageSendType.DownWard;
        sender.Send();
        sender.messageSendType = SendMessage.MessageSendType.Both;
        sender.Send();

        Assert.Equal(["Parent:OnShoot:"], World.Receiver.Heard);
    }
}
