namespace Zan;

/// <summary>
/// What a message between level elements, the runner and the playing screen is about. Sent
/// through the framework's component messages; the carried value depends on the message.
/// </summary>
public enum GameMessage
{
    Null = 0,
    OnGrenade = 1,
    OnCombo = 2,
    OnHeroContact = 3,
    OnRunStart = 4,
    OnShootStart = 5,
    OnShoot = 6,
    OnObstacleGrabbed = 7,
    OnWrongColorObstacle = 8,
    OnGemGrabbed = 9,
}
