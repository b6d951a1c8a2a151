namespace Infrastructure.Mono;

/// <summary>The axes a turn is measured about.</summary>
public enum RotationSpace
{
    /// <summary>The object's own axes, turning with it.</summary>
    Self = 0,

    /// <summary>The world's axes.</summary>
    World = 1,
}
