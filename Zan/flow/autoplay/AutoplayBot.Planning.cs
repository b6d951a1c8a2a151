using Engine;

namespace Zan;

public sealed partial class AutoplayBot
{
    /// <summary>How far ahead, in road units, the bot plans its way.</summary>
    private const float LookAhead = 24f;

    /// <summary>Spacing of the sideways places the bot weighs.</summary>
    private const float PlaceStep = 0.1f;

    /// <summary>Road units before a pit's edge from which it counts as met.</summary>
    private const float PitLead = 0.8f;

    /// <summary>Road units between two stations of the plan.</summary>
    private const float StationStep = 0.5f;

    /// <summary>How many stations ahead the steering aims at.</summary>
    private const int SteerStations = 3;

    private const int MaxPlaces = 96;
    private const int MaxStations = (int)(LookAhead / StationStep);

    // The plan's tables, kept from frame to frame: the stations (distances where something is
    // met) ahead, and for each station and place the best score from there on.
    private readonly float[] stations = new float[MaxStations];
    private readonly float[] best = new float[MaxStations * MaxPlaces];

    // The way through what lies ahead, worked backwards: at each station a place scores what it
    // meets there (its own colour pulls, other colours push hard, pits harder, gems a little)
    // plus the best score of the places it can still reach at the next station, at a share of
    // the steering speed. The answer is the sideways speed that follows that way: the speed
    // that reaches its place a few stations ahead in time.
    private float PlannedSpeed(Player player, Hero hero, float runner, float heroX)
    {
        var bounds = GameConfig.Gameplay.movement.boundX;
        var low = hero.Bound.X + bounds.X;
        var high = Math.Max(low, hero.Bound.Y + bounds.Y);
        var places = Math.Clamp((int)MathF.Floor((high - low) / PlaceStep) + 1, 1, MaxPlaces);
        var sideSpeed = GameConfig.Gameplay.movement.keySideSpeed * 0.65f;
        while (firstAhead < thingCount && things[firstAhead].Distance + things[firstAhead].HalfLength + 1f < runner)
        {
            firstAhead++;
        }

        var count = FindStations(runner);
        if (count == 0)
        {
            return 0f;
        }

        ForecastReach(hero, runner, count);

        for (var s = count - 1; s >= 0; s--)
        {
            var reach = s + 1 < count ? Steps(sideSpeed * (stations[s + 1] - stations[s]) / forwardSpeed) : 0;
            for (var p = 0; p < places; p++)
            {
                var x = low + (p * PlaceStep);
                var score = Meet(stations[s], reachAt[s], x, player, hero, runner);
                if (s + 1 < count)
                {
                    score += BestWithin(s + 1, p, reach, places);
                }

                best[(s * MaxPlaces) + p] = score;
            }
        }

        // Follows the way a few stations ahead and answers the speed that gets there in time.
        var place = Math.Clamp((int)MathF.Round((heroX - low) / PlaceStep), 0, places - 1);
        var reachStep = Steps(sideSpeed * StationStep / forwardSpeed);
        for (var s = 0; s < Math.Min(count, SteerStations); s++)
        {
            place = BestPlaceWithin(s, place, reachStep, places);
        }

        var seconds = Math.Min(count, SteerStations) * StationStep / forwardSpeed;
        return (low + (place * PlaceStep) - heroX) / Math.Max(0.05f, seconds);
    }

    // The best place within reach of the last one at a station; ties go to the nearest.
    private int BestPlaceWithin(int station, int from, int reach, int places)
    {
        var row = station * MaxPlaces;
        var chosen = from;
        var chosenScore = float.NegativeInfinity;
        for (var p = Math.Max(0, from - reach); p <= Math.Min(places - 1, from + reach); p++)
        {
            var score = best[row + p] - (0.01f * Math.Abs(p - from));
            if (score > chosenScore)
            {
                chosenScore = score;
                chosen = p;
            }
        }

        return chosen;
    }

    // A pit is met a little before its edge and left a little after: the runner's trigger
    // reaches ahead of it, and a pit is no place to cut close.
    private static float NearEdge(in RoadThing thing) =>
        thing.Distance - thing.HalfLength - (thing.What == RoadThing.Kind.Pit ? PitLead : 0f);

    private static float FarEdge(in RoadThing thing) =>
        thing.Distance + thing.HalfLength + (thing.What == RoadThing.Kind.Pit ? PitLead / 2f : 0f);

    private static int Steps(float distance) => Math.Max(0, (int)MathF.Floor(distance / PlaceStep));

    private float BestWithin(int station, int place, int reach, int places)
    {
        var row = station * MaxPlaces;
        var most = float.NegativeInfinity;
        for (var q = Math.Max(0, place - reach); q <= Math.Min(places - 1, place + reach); q++)
        {
            most = Math.Max(most, best[row + q]);
        }

        return most;
    }

    // Stations every half unit along the road ahead, each standing for the half unit around it.
    private int FindStations(float runner)
    {
        var count = 0;
        for (; count < MaxStations; count++)
        {
            stations[count] = runner + ((count + 1) * StationStep);
        }

        return count;
    }

    // What the runner at sideways place x, its trigger reaching reach either side, meets at a station.
    private float Meet(float station, float reach, float x, Player player, Hero hero, float runner)
    {
        var score = 0f;
        for (var i = firstAhead; i < thingCount; i++)
        {
            var thing = things[i];
            if (thing.Distance - thing.HalfLength - PitLead > station + (StationStep / 2f))
            {
                break;
            }

            if (NearEdge(thing) > station + (StationStep / 2f) || FarEdge(thing) < station - (StationStep / 2f))
            {
                continue;
            }

            var gap = MathF.Abs(x - thing.Lateral);
            switch (thing.What)
            {
                case RoadThing.Kind.Block when thing.Source is Obstacle block && IsOnRoad(block, player):
                    if (block.Color == ColourAt(thing.Distance, runner, hero.Color))
                    {
                        score += gap < thing.HalfWidth + reach - 0.15f ? 1f : 0f;
                    }
                    else
                    {
                        score -= gap < thing.HalfWidth + reach + 0.2f ? 10f : 0f;
                    }

                    break;
                case RoadThing.Kind.Pit when thing.Source is DeadZone pit && pit.GetComponent<BoxCollider>() is { Enabled: true }:
                    score -= gap < thing.HalfWidth + reach + 0.25f ? 100f : 0f;
                    break;
                case RoadThing.Kind.Gem when thing.Source.GameObject.ActiveInHierarchy:
                    score += gap < 0.8f ? 0.5f : 0f;
                    break;
            }
        }

        return score;
    }
}
