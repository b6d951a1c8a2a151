using System.Numerics;
using Engine;
using Lumex.Spline;
using Zan.Tests.Levels;

namespace Zan.Tests.Content;

/// <summary>
/// Every shipped road piece, as the game lays it, leaves the runner a way through for the width
/// of its trigger: past every pit from wherever it comes in, and past every block of another
/// colour as well from at least half the places it may come in at. The runner steers no faster
/// than half a unit sideways per unit along, well below what the keys give at full speed.
/// </summary>
public sealed class RoadPathTests : IDisposable
{
    private const float SteerSlope = 0.5f;
    private const float AlongStep = 0.1f;
    private const float AcrossStep = 0.05f;

    private readonly LevelWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string> Pieces => new([
        .. ContentLoadingTests.Files("Game/Roads"),
        .. ContentLoadingTests.Files("Game/Roads/Bonus_Levels")]);

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_leaves_the_runner_a_way_past_its_hazards(string path)
    {
        var bonus = path.Contains("Bonus_Levels", StringComparison.Ordinal);
        PlayInfo.level.index = bonus ? Hero.WideCarriageLevelInterval : 1;
        var runner = Factory.Players.Create(new GameObject("Playground").Transform);
        var trigger = Trigger(runner.GetComponentInChildren<Hero>()!);
        var reach = trigger.X * (bonus ? GameConfig.Gameplay.carriageScaleBonusLevel : 1f);
        GameObject.DestroyImmediate(runner);
        var road = Resources.Load<Template>(path)!.Instantiate<Road>();
        world.Host.RunFrames(1);
        var hazards = Hazards(road);

        var pastPits = ClearEntries(road, hazards.Where(h => h.Pit).ToList(), reach, trigger.Y);
        var clean = ClearEntries(road, hazards, reach, trigger.Y);

        Assert.True(pastPits == 1f, $"{path}: past the pits from {pastPits:P0} of the entries");
        Assert.True(clean >= 0.5f, $"{path}: untouched from {clean:P0} of the entries");
    }

    [Fact]
    public void A_pair_of_pits_too_close_for_the_runner_is_found()
    {
        var road = Resources.Load<Template>("Game/Roads/Road_30_3_20")!.Instantiate<Road>();
        world.Host.RunFrames(1);
        var pits = Hazards(road).Where(h => h.Pit).ToList();

        // The first pair leaves 2.4 between them: enough for a tray 1.3 wide, not for one 2.6 wide.
        Assert.Equal(1f, ClearEntries(road, pits, 0.65f, 0.5f));
        Assert.Equal(0f, ClearEntries(road, pits, 1.3f, 0.5f));
    }

    // Half the width and half the depth of the hero's trigger outside combo mode: its box times
    // the collider object's scale.
    private static Vector2 Trigger(Hero hero)
    {
        var trigger = hero.carriageCollider!;
        var size = trigger.GameObject.GetComponent<BoxCollider>()!.Size;
        var scale = trigger.LossyScale;
        return new Vector2(size.X * MathF.Abs(scale.X), size.Z * MathF.Abs(scale.Z)) / 2f;
    }

    // Pits and blocks of the other-colour role, in road coordinates from their colliders.
    private static List<Hazard> Hazards(Road road)
    {
        var found = new List<Hazard>();
        foreach (var block in road.GetComponentsInChildren<Obstacle>().Where(o => o.obstacleColor == Obstacle.ObstaclesColor.OppositeColor))
        {
            found.Add(Locate(road.spline!, block.GetComponent<BoxCollider>()!, pit: false));
        }

        foreach (var pit in road.GetComponentsInChildren<DeadZone>())
        {
            found.Add(Locate(road.spline!, pit.GetComponent<BoxCollider>()!, pit: true));
        }

        return found;
    }

    private static Hazard Locate(Spline spline, BoxCollider box, bool pit)
    {
        var at = box.Transform.Position;
        var best = 0f;
        for (var d = 0f; d <= spline.Length; d += 0.02f)
        {
            if (Vector3.DistanceSquared(spline.GetPoint(d).position, at) < Vector3.DistanceSquared(spline.GetPoint(best).position, at))
            {
                best = d;
            }
        }

        var point = spline.GetPoint(best);
        var right = Vector3.Normalize(Vector3.Cross(point.upward, point.forward));
        var scale = box.Transform.LossyScale;
        return new Hazard(best, box.Size.Z * MathF.Abs(scale.Z) / 2f, Vector3.Dot(at - point.position, right), box.Size.X * MathF.Abs(scale.X) / 2f, pit);
    }

    // The share of the runner's places at the piece's start from which it gets to the end
    // touching no hazard, worked back from the end one step along the road at a time.
    private static float ClearEntries(Road road, List<Hazard> hazards, float reach, float depth)
    {
        var bounds = GameConfig.Gameplay.movement.boundX;
        var low = (-road.width / 2f) + bounds.X;
        var high = (road.width / 2f) + bounds.Y;
        var places = (int)MathF.Floor((high - low) / AcrossStep) + 1;
        var steer = (int)MathF.Floor(SteerSlope * AlongStep / AcrossStep);
        var clear = Enumerable.Repeat(true, places).ToArray();
        var next = new bool[places];
        for (var d = road.spline!.Length; d >= 0f; d -= AlongStep)
        {
            (clear, next) = (next, clear);
            for (var p = 0; p < places; p++)
            {
                var x = low + (p * AcrossStep);
                var reachable = false;
                for (var q = Math.Max(0, p - steer); q <= Math.Min(places - 1, p + steer) && !reachable; q++)
                {
                    reachable = next[q];
                }

                clear[p] = reachable && !hazards.Exists(h => MathF.Abs(d - h.Distance) < h.HalfLength + depth && MathF.Abs(x - h.X) < h.HalfWidth + reach);
            }
        }

        return clear.Count(c => c) / (float)places;
    }

    private readonly record struct Hazard(float Distance, float HalfLength, float X, float HalfWidth, bool Pit);
}
