using System.Numerics;
using System.Text.Json.Nodes;

namespace RoadForge;

internal sealed partial class Piece
{
    private const string Obstacle = "Game/Prefabs/Obstacle";
    private const string SameColor = "Game/Prefabs/ObstacleSameColor";
    private const float BlockHeight = 0.4f;
    private const float PitWidth = 3.4f;
    private const float PitLength = 2f;

    /// <summary>
    /// A row across the road at <paramref name="distance"/>, one character a lane from left to
    /// right: <c>X</c> a block of another colour, <c>o</c> one of the runner's, <c>.</c> nothing.
    /// The other-colour blocks of a row share one parent, so they share a colour; the ones to
    /// collect sit under a parent of their own beside them.
    /// </summary>
    public Piece Row(float distance, string lanes)
    {
        CheckRow(distance, lanes);
        var (position, forward) = Line.At(distance);
        var row = new JsonObject
        {
            ["name"] = $"Row {elements.Count}",
            ["position"] = Json.Vec(position),
            ["rotation"] = Json.Rotation(forward),
        };
        var groups = new JsonArray();
        if (Blocks(lanes, 'X', Obstacle) is { Count: > 0 } wall)
        {
            groups.Add(new JsonObject { ["name"] = "Wall", ["children"] = wall });
            wallGroups++;
        }

        if (Blocks(lanes, 'o', SameColor) is { Count: > 0 } collect)
        {
            groups.Add(new JsonObject { ["name"] = "Collect", ["children"] = collect });
        }

        row["children"] = groups;
        elements.Add(row);
        return this;
    }

    /// <summary>
    /// A colour switcher across the road; what follows it is coloured from the colour it gives.
    /// It is there in seven plays out of ten, or every time with <paramref name="always"/>, for
    /// the pieces that teach what a switcher does.
    /// </summary>
    public Piece Switcher(float distance, bool always = false)
    {
        Challenge(distance, "switcher");
        var (position, forward) = Line.At(distance);
        var template = always ? "Game/Prefabs/ColorSwitcherAlways" : "Game/Prefabs/ColorSwitcher";
        elements.Add(Json.Instance($"Switcher {elements.Count}", template, position, forward));
        return this;
    }

    /// <summary>
    /// Words on the road at <paramref name="distance"/>, shown only on the first level from well
    /// before the runner comes near them, and gone once it has run over them. They lean up toward
    /// the camera, so they do not read squashed, and lie on a dark copy of themselves, which keeps
    /// them readable over the road and over the light start and end pieces.
    /// </summary>
    public Piece Hint(float distance, string words)
    {
        Within(distance, "hint");
        var (position, forward) = Line.At(distance);
        elements.Add(new JsonObject
        {
            ["name"] = $"Hint {elements.Count}",
            ["position"] = Json.Vec(position),
            ["rotation"] = Json.Rotation(forward),
            ["components"] = new JsonArray(
                Json.Component("BoxCollider", ("isTrigger", true), ("size", Json.Vec(9f, 3f, 0.5f)), ("center", Json.Vec(0f, 1.5f, 0f))),
                Json.Component("TutorialOnDistance", ("distanceToShow", HintShowDistance))),
            ["children"] = new JsonArray(
                HintLabel("Shadow", words, HintShadowColor, new Vector3(0.07f, HintLift - 0.05f, 0.06f)),
                HintLabel("Label", words, "#FFFFFF", new Vector3(0f, HintLift, 0f))),
        });
        return this;
    }

    /// <summary>A hint shows while the runner is closer than this: some three seconds of running.</summary>
    public const float HintShowDistance = 32f;

    private const float HintLift = 0.45f;
    private const string HintShadowColor = "#1E1A40";

    private static JsonObject HintLabel(string name, string words, string color, Vector3 position) => new()
    {
        ["name"] = name,
        ["position"] = Json.Vec(position.X, position.Y, position.Z),
        ["rotation"] = Json.Vec(50f, 0f, 0f),
        ["components"] = new JsonArray(
            Json.Component("TextMesh", ("text", words), ("characterSize", 1f), ("color", color), ("billboard", false))),
    };

    /// <summary>
    /// Pits side by side at <paramref name="distance"/>, each at a sideways offset with a width.
    /// The prefab's pit leaves a second chance; one without is written out in full, since a copy
    /// of a prefab cannot change a field of the prefab's own component.
    /// </summary>
    public Piece Pits(float distance, bool secondChance, params (float X, float Width)[] pits)
    {
        CheckPits(distance, pits);
        var (position, forward) = Line.At(distance);
        var right = Heading.Right(forward);
        foreach (var (x, width) in pits)
        {
            var name = $"Pit {elements.Count}";
            var at = position + (right * x);
            elements.Add(secondChance && width == PitWidth
                ? Json.Instance(name, "Game/Prefabs/DeathZone", at, forward)
                : Pit(name, at, forward, width, secondChance));
        }

        return this;
    }

    /// <summary>One pit of the prefab's size on one side: negative <paramref name="x"/> is the left.</summary>
    public Piece Pit(float distance, float x, bool secondChance) => Pits(distance, secondChance, (x, PitWidth));

    /// <summary><paramref name="count"/> gems along the road from <paramref name="distance"/>, every <paramref name="step"/>, at a sideways offset.</summary>
    public Piece Gems(float distance, int count, float x, float step = 2.5f)
    {
        for (var i = 0; i < count; i++)
        {
            var (position, forward) = Line.At(distance + (i * step));
            var at = position + (Heading.Right(forward) * x);
            elements.Add(Json.Instance($"Gem {elements.Count}", "Game/Prefabs/Gem", at, forward));
        }

        return this;
    }

    private static JsonArray Blocks(string lanes, char kind, string template)
    {
        var blocks = new JsonArray();
        for (var lane = 0; lane < lanes.Length; lane++)
        {
            if (lanes[lane] == kind)
            {
                blocks.Add(new JsonObject
                {
                    ["name"] = $"Block {lane}",
                    ["template"] = template,
                    ["position"] = Json.Vec(Lanes.X(lane), BlockHeight, 0f),
                });
            }
        }

        return blocks;
    }

    // References are named from the template's root, which is the piece, not the pit.
    private static JsonObject Pit(string name, Vector3 at, Vector3 forward, float width, bool secondChance) => new()
    {
        ["name"] = name,
        ["position"] = Json.Vec(at),
        ["rotation"] = Json.Rotation(forward),
        ["components"] = new JsonArray(
            Json.Component("DeadZone", ("canContinue", secondChance), ("visualDummy", Json.Ref(name + "/Visual"))),
            Json.Component("BoxCollider", ("isTrigger", true), ("size", Json.Vec(width, 1f, PitLength)), ("center", Json.Vec(0f, 0.5f, 0f)))),
        ["children"] = new JsonArray(new JsonObject
        {
            ["name"] = "Visual",
            ["position"] = Json.Vec(0f, 0.04f, 0f),
            ["scale"] = Json.Vec(width, 0.08f, PitLength),
            ["components"] = new JsonArray(
                Json.Component("MeshRenderer", ("sharedMaterial", Json.Asset("Game/Materials/DeathZone"))),
                Json.Component("PrimitiveShape", ("shape", "Cube"))),
        }),
    };
}
