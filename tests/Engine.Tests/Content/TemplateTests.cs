/*
 * Checks what a template makes of a content file: copies whose object references, lists, settings
 * and event targets are their own, while asset references stay shared. The tests load fixtures
 * through Resources or parse their text directly, instantiate them under a headless host, and in
 * several cases change one copy and look at the other. Broken fixtures are held to exact messages
 * that name the file, the place and the problem. Cloning a live object has to separate and share
 * in the same way as instantiating a template.
 */
using System.Numerics;
using Engine.Tests.Content.Parts;

namespace Engine.Tests.Content;

public sealed class TemplateTests : IDisposable
{
    private readonly ContentScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Two_copies_are_independent_and_each_refers_into_itself()
    {
        var template = Resources.Load<Template>("Prefabs/Rig");
        // Checked right after loading, so that a binding problem in the fixture shows here and not
        // as a puzzling failure further down.
        Assert.DoesNotContain(scope.Entries, e => e.Level >= LogLevel.Warning);

        var first = template!.Instantiate();
        var second = template.Instantiate();

        Assert.Equal("Rig", first.Name);
        Assert.Equal("Rig", second.Name);
        var a = first.GetComponent<RigBrain>()!;
        var b = second.GetComponent<RigBrain>()!;
        Assert.Same(first.Transform.Find("Body/Hand")!.GameObject, a.hand);
        Assert.Same(second.Transform.Find("Body/Hand")!.GameObject, b.hand);
        Assert.Same(a.hand!.Transform, a.handTransform);
        Assert.Same(first.Transform.Find("Body")!.GameObject.GetComponent<RigPart>(), a.partner);
        Assert.Same(first.Transform.Find("Bonus")!.GameObject.GetComponent<PickupGem>(), a.bonus);
        Assert.Same(first.Transform.Find("Bonus/Visual")!.GameObject, a.bonusVisual);
        Assert.NotSame(a.partner, b.partner);

        // From here only the first copy changes; a value shared between the two would show up in
        // the second.
        a.speed = 99f;
        a.steps.Add(4);
        a.settings.points.Add(Vector3.One);
        a.partner!.label = "changed";
        first.Transform.Find("Body")!.GameObject.Name = "Torso";

        Assert.Equal(2.5f, b.speed);
        Assert.Equal([1, 2, 3], b.steps);
        Assert.Equal([new Vector3(0f, 1f, 2f)], b.settings.points);
        Assert.Equal("body", b.partner!.label);
        Assert.NotNull(second.Transform.Find("Body"));
        Assert.Same(Resources.Load<Template>("Prefabs/Gem"), a.spawn);
        Assert.Same(a.spawn, b.spawn);
    }

    [Fact]
    public void An_event_binding_calls_the_copys_own_target()
    {
        var template = Resources.Load<Template>("Prefabs/Rig")!;
        var first = template.Instantiate().GetComponent<RigBrain>()!;
        var second = template.Instantiate().GetComponent<RigBrain>()!;

        // The bindings must reach this copy's own part, or the second copy would count pokes as
        // well.
        first.onPoke.Invoke();

        Assert.Equal(11, first.partner!.pokes); // Poke() then PokeBy(10)
        Assert.Equal(0, second.partner!.pokes);

        var gem = first.bonus!;
        // Firing the gem's event switches off the visual in its own tree only.
        gem.onCollect.Invoke();
        Assert.False(first.bonusVisual!.ActiveSelf);
        Assert.True(second.bonusVisual!.ActiveSelf);
    }

    [Fact]
    public void Values_and_placement_come_from_the_file_and_includes_keep_their_own_values()
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);

        var rig = Resources.Load<Template>("Prefabs/Rig")!.Instantiate(parent.Transform);

        var brain = rig.GetComponent<RigBrain>()!;
        Assert.Equal(9, brain.Secret);
        Assert.Equal(4f, brain.settings.jump);
        Assert.Equal(3, rig.Layer);
        Assert.Equal("Player", rig.Tag);
        Assert.Same(parent.Transform, rig.Transform.Parent);
        // The parent sits at x = 10, yet the local position is zero: the copy is placed relative
        // to its parent.
        Assert.Equal(Vector3.Zero, rig.Transform.LocalPosition);
        var hand = rig.Transform.Find("Body/Hand")!;
        // World position: the parent's 10 plus an offset of (0.5, 1, 0) from within the rig.
        Assert.Equal(new Vector3(10.5f, 1f, 0f), hand.Position);
        Assert.Equal(90f, hand.LocalEulerAngles.Y, 3);

        var bonus = rig.Transform.Find("Bonus")!;
        Assert.Equal(new Vector3(1f, 2f, 3f), bonus.LocalPosition);
        Assert.Equal(new Vector3(0.5f), bonus.Find("Visual")!.LocalScale);
        var gem = bonus.GameObject.GetComponent<PickupGem>()!;
        Assert.Equal(5, gem.value);
        Assert.Equal(SpinMode.Fast, gem.mode);
        // Red with an alpha byte of 128, which is about 0.502.
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), gem.color);
        // The value of a smoothstep at a quarter: 3 * 0.0625 - 2 * 0.015625 = 0.15625.
        Assert.Equal(0.15625f, gem.glow!.Evaluate(0.25f), 5);
        Assert.Equal(0.5f, gem.fade!.Evaluate(0.5f).a, 5);

        // A template may refer to itself as an asset (a spawner of its own kind).
        var spawner = Resources.Load<Template>("Prefabs/Spawner")!;
        // The field holds the cached template itself and not an instance, so instantiating a
        // spawner does not recurse.
        Assert.Same(spawner, spawner.Instantiate().GetComponent<RigBrain>()!.spawn);
    }

    [Fact]
    public void Every_field_is_bound_before_any_component_is_created()
    {
        // The list is static and may hold entries from an earlier test.
        AwakeWatcher.Seen.Clear();

        Resources.Load<Template>("Prefabs/Watch")!.Instantiate();

        // The watcher comes first on its object yet already sees its sibling's and child's values.
        Assert.Equal(["Watch:watcher:7:3", "Watch:dial:7", "Face:dial:3"], AwakeWatcher.Seen);
    }

    /// <summary>
    /// Pairs a file with its exact message; positions count from zero, so components[1] is the
    /// second component.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "Broken/UnknownField.json", "Broken/UnknownField.json: components[1] PickupGem.spinSpeed: no such field" },
        { "Broken/UnknownType.json", "Broken/UnknownType.json: children[0].components[0]: no component type 'NoSuchThing'" },
        { "Broken/BadRef.json", "Broken/BadRef.json: components[0] RigBrain.hand: no object at 'Body/Foot'" },
        { "Broken/BadMethod.json", "Broken/BadMethod.json: components[0] RigBrain.onPoke[0]: no public method Poek taking no parameter on RigPart" },
        { "Broken/BadValue.json", "Broken/BadValue.json: components[0] PickupGem.mode: \"Sideways\" is not a SpinMode: one of Still, Slow, Fast" },
        { "Broken/Ambiguous.json", "Broken/Ambiguous.json: components[1]: component type 'Twin' is ambiguous: Engine.Tests.Content.Parts.Mirror.Twin or Engine.Tests.Content.Parts.Twin; use the full name" },
        { "Broken/Loop.json", "Broken/Loop.json: children[0].template: 'Broken/Loop' includes itself" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_malformed_template_names_the_file_and_the_field(string file, string message)
    {
        // Parsing the text directly lets the exception reach the test; Resources.Load logs the
        // problem and returns null, as the next test shows.
        var json = File.ReadAllText(Path.Combine(ContentScope.FixturesRoot, file));

        var ex = Assert.Throws<TemplateException>(() => Template.Parse(json, file));

        Assert.Equal(message, ex.Message);
    }

    [Fact]
    public void Loading_a_malformed_template_logs_the_problem_and_returns_null()
    {
        Assert.Null(Resources.Load<Template>("Broken/UnknownField"));

        Assert.Equal(["Broken/UnknownField.json: components[1] PickupGem.spinSpeed: no such field"], scope.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_cloned_live_tree_points_into_the_clone_and_shares_assets()
    {
        var original = Resources.Load<Template>("Prefabs/Rig")!.Instantiate();
        var brain = original.GetComponent<RigBrain>()!;
        // Changed after instantiating, so the clone has to take the live values and not those in
        // the file.
        brain.speed = 7f;
        brain.Transform.Find("Body")!.LocalPosition = new Vector3(0f, 5f, 0f);

        // Cloning through a component copies the whole tree and returns the matching component on
        // the copy.
        var copy = GameObject.Instantiate(brain);

        Assert.Equal("Rig", copy.Name);
        Assert.NotSame(original, copy.GameObject);
        Assert.Equal(7f, copy.speed);
        Assert.Equal(9, copy.Secret);
        Assert.Equal(new Vector3(0f, 5f, 0f), copy.Transform.Find("Body")!.LocalPosition);
        Assert.Same(copy.Transform.Find("Body/Hand")!.GameObject, copy.hand);
        Assert.Same(copy.Transform.Find("Bonus")!.GameObject.GetComponent<PickupGem>(), copy.bonus);
        Assert.NotSame(brain.steps, copy.steps);
        Assert.NotSame(brain.settings, copy.settings);
        Assert.Equal(brain.settings.points, copy.settings.points);
        // Curves are copied, unlike the spawn template, which stays shared.
        Assert.NotSame(brain.bonus!.glow, copy.bonus!.glow);
        Assert.Same(brain.spawn, copy.spawn);

        // The cloned bindings point at the clone's own part, so the original counts nothing.
        copy.onPoke.Invoke();
        Assert.Equal(11, copy.partner!.pokes);
        Assert.Equal(0, brain.partner!.pokes);
    }
}
