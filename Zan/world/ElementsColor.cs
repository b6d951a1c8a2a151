namespace Zan;

/// <summary>
/// The colour of a level element. 0 to 2 are roles designers write on elements; 3 to 9 are the
/// concrete colours, the only ones ever chosen at random. Stored and compared as these numbers.
/// </summary>
public enum ElementsColor
{
    /// <summary>Takes the runner's colour in effect at the element's place.</summary>
    SameColor = 0,

    /// <summary>Takes a colour other than the runner's.</summary>
    OppositeColor = 1,

    /// <summary>A colour asset that describes no concrete colour.</summary>
    Random = 2,

    Purple = 3,
    Red = 4,
    Green = 5,
    Blue = 6,
    Yellow = 7,
    DarkBlue = 8,
    Orange = 9,
}
