using Engine;

namespace Lumex.Spline;

/// <summary>
/// A road's centre line: a chain of cubic Bezier sections through the <see cref="SplinePoint"/>s
/// on this object and its descendants, sampled once so that any place on the road can be looked
/// up by distance without allocating.
/// </summary>
public sealed partial class Spline : Component
{
    private const int InitialSections = 32;

    private readonly List<Section> sectionList = new(InitialSections);

    /// <summary>Derive every section's sample count and tangent factor from its geometry.</summary>
    public bool auto = true;

    /// <summary>Samples per section when <see cref="auto"/> is off.</summary>
    public int parts = 10;

    /// <summary>Tangent length as a share of the chord when <see cref="auto"/> is off.</summary>
    public float power = 0.5f;

    /// <summary>The sections in order along the road, each starting where the previous one ends.</summary>
    public readonly IReadOnlyList<Section> sections;

    /// <summary>Creates a spline with no sections yet.</summary>
    public Spline() => sections = sectionList.AsReadOnly();

    /// <summary>Distance along the whole road at which this spline begins; the owning road piece sets it.</summary>
    public float StartDistance { get; set; }

    /// <summary>Sum of the section lengths; 0 until built.</summary>
    public float Length { get; private set; }

    /// <inheritdoc />
    protected override void Start() => Create();
}
