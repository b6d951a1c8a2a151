namespace Lumex;

/// <summary>How a <see cref="MinMaxCurve"/> makes its value.</summary>
public enum MinMaxCurveMode
{
    Constant = 0,
    Curve = 1,
    TwoCurves = 2,
    TwoConstants = 3,
}
