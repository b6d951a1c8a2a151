namespace Zan;

/// <summary>The pieces of a built level, in the order they were created and joined the road.</summary>
/// <param name="Pieces">Every piece: the start, the middle pieces, the end.</param>
/// <param name="Start">The start piece, or null when its template did not load.</param>
/// <param name="End">The end piece, which carries the level end; null when its template did not load.</param>
/// <param name="Bonus">True when the middle pieces came from the bonus folder.</param>
public sealed record LevelPieces(IReadOnlyList<Road> Pieces, Road? Start, Road? End, bool Bonus);
