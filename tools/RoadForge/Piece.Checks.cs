namespace RoadForge;

internal sealed partial class Piece
{
    // With five colours in the first levels, a fourth group could find no colour left that differs
    // from the runner's and from the piece's other groups.
    private const int MaxWallGroups = 3;

    // Rows come every 8 to 12 units; closer than this the player has no time to steer.
    private const float MinChallengeGap = 6f;

    // Room to get going after the piece before and to land before the next one.
    private const float EdgeMargin = 3f;

    // The free stretch beside a pit: the tray and some room to aim.
    private const float MinPitGap = Lanes.RunnerWidth + 0.9f;

    private void CheckRow(float distance, string lanes)
    {
        if (lanes.Length != Lanes.Count || lanes.Any(c => c is not ('X' or 'o' or '.')))
        {
            throw Fail($"row \"{lanes}\" needs {Lanes.Count} lanes of X, o or .");
        }

        if (!lanes.Contains('X', StringComparison.Ordinal))
        {
            Within(distance, "row");
            return;
        }

        // A lone free lane is enough to pass, but easy pieces leave two side by side.
        var wide = lanes.Replace('o', '.').Contains("..", StringComparison.Ordinal);
        if (!lanes.Replace('o', '.').Contains('.', StringComparison.Ordinal) || (!wide && (Bonus || Difficulty <= 1)))
        {
            throw Fail($"row \"{lanes}\" leaves no way past");
        }

        if (wallGroups == MaxWallGroups)
        {
            throw Fail($"more than {MaxWallGroups} groups of other-colour blocks");
        }

        Challenge(distance, "row");
        AddBlockHazards(distance, lanes);
    }

    private void CheckPits(float distance, (float X, float Width)[] pits)
    {
        // The widest stretch of road left free by the pits, scanned in small steps.
        float widest = 0f, run = 0f;
        for (var x = -Lanes.HalfRoad; x <= Lanes.HalfRoad; x += 0.05f)
        {
            run = pits.Any(p => MathF.Abs(x - p.X) < p.Width / 2f) ? 0f : run + 0.05f;
            widest = MathF.Max(widest, run);
        }

        if (widest < MinPitGap)
        {
            throw Fail($"pits at {distance} leave only {widest:0.00} to pass");
        }

        Challenge(distance, "pit");
        AddPitHazards(distance, pits);
    }

    private void Challenge(float distance, string what)
    {
        Within(distance, what);
        if (challenges.Find(c => MathF.Abs(c.Distance - distance) < MinChallengeGap) is { What: not null } near)
        {
            throw Fail($"{what} at {distance} is too close to the {near.What} at {near.Distance}");
        }

        challenges.Add((distance, what));
    }

    private void Within(float distance, string what)
    {
        if (distance < EdgeMargin || distance > Line.Length - EdgeMargin)
        {
            throw Fail($"{what} at {distance} is off a piece {Line.Length:0.0} long");
        }
    }

    private InvalidOperationException Fail(string problem) => new($"{Description}: {problem}");
}
