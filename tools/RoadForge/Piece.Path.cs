namespace RoadForge;

internal sealed partial class Piece
{
    // How far the runner may move sideways per unit along the road when the check looks for a
    // way through: keys slide it at 10 a second, and it runs at 10 (no upgrade) to 16 (every
    // upgrade) a second, so half a unit leaves a margin for a player who reacts late.
    private const float SteerSlope = 0.5f;

    // Steps of the sweep, along and across the road.
    private const float AlongStep = 0.1f;
    private const float AcrossStep = 0.05f;

    // Half the depth of the hero's trigger along the road.
    private const float TriggerHalfDepth = 0.5f;

    // Half the size of a block along and across the road.
    private const float BlockHalf = 0.4f;

    // The margins that keep the runner's centre inside the road's edges.
    private const float EdgeBound = 0.7f;

    // The share of entry places that must have a way touching nothing.
    private const float MinCleanEntries = 0.5f;

    private readonly List<Hazard> hazards = [];

    /// <summary>Half the width of the hero's trigger on this piece: bonus levels widen the carriage by half.</summary>
    public float RunnerHalfWidth => Lanes.RunnerWidth / 2f * (Bonus ? 1.5f : 1f);

    /// <summary>
    /// The share of the places across the road, at the piece's start, from which a runner as wide
    /// as its trigger, steering no faster than a comfortable slope, gets to the end touching no
    /// pit and, unless <paramref name="pitsOnly"/>, no block of another colour.
    /// </summary>
    public float ClearEntries(bool pitsOnly)
    {
        var half = (RoadWidth / 2f) - EdgeBound;
        var places = (int)MathF.Floor(2f * half / AcrossStep) + 1;
        var reach = (int)MathF.Floor(SteerSlope * AlongStep / AcrossStep);

        // Worked back from the end: a place is clear when it touches nothing there and a clear
        // place of the next step is within a steer of it.
        var clear = Enumerable.Repeat(true, places).ToArray();
        var next = new bool[places];
        for (var d = Line.Length; d >= 0f; d -= AlongStep)
        {
            (clear, next) = (next, clear);
            for (var p = 0; p < places; p++)
            {
                var x = -half + (p * AcrossStep);
                var reachable = false;
                for (var q = Math.Max(0, p - reach); q <= Math.Min(places - 1, p + reach) && !reachable; q++)
                {
                    reachable = next[q];
                }

                clear[p] = reachable && !hazards.Exists(h => (h.Pit || !pitsOnly) && h.Touches(d, x, RunnerHalfWidth));
            }
        }

        return clear.Count(c => c) / (float)places;
    }

    /// <summary>
    /// Throws when the piece's hazards leave no way through for the runner's width: from every
    /// place it may come in at there must be a way past every pit, and from at least half of them
    /// a way that touches no block of another colour either. A runner that comes in on the far
    /// side may have to give up a block at the first wall, never its run.
    /// </summary>
    public void CheckPath()
    {
        var pastPits = ClearEntries(pitsOnly: true);
        if (pastPits < 1f)
        {
            throw Fail($"a runner {2f * RunnerHalfWidth:0.00} wide gets past the pits from only {pastPits:P0} of the places it may come in at");
        }

        var clean = ClearEntries(pitsOnly: false);
        if (clean < MinCleanEntries)
        {
            throw Fail($"a runner {2f * RunnerHalfWidth:0.00} wide gets through untouched from only {clean:P0} of the places it may come in at");
        }
    }

    private void AddBlockHazards(float distance, string lanes)
    {
        for (var lane = 0; lane < lanes.Length; lane++)
        {
            if (lanes[lane] == 'X')
            {
                hazards.Add(new Hazard(distance, BlockHalf, Lanes.X(lane), BlockHalf, Pit: false));
            }
        }
    }

    private void AddPitHazards(float distance, (float X, float Width)[] pits)
    {
        foreach (var (x, width) in pits)
        {
            hazards.Add(new Hazard(distance, PitLength / 2f, x, width / 2f, Pit: true));
        }
    }

    /// <summary>Something on the road to keep clear of, in road coordinates.</summary>
    private readonly record struct Hazard(float Distance, float HalfLength, float X, float HalfWidth, bool Pit)
    {
        public bool Touches(float distance, float x, float runnerHalfWidth) =>
            MathF.Abs(distance - Distance) < HalfLength + TriggerHalfDepth && MathF.Abs(x - X) < HalfWidth + runnerHalfWidth;
    }
}
