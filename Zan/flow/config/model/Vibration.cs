namespace Zan.Model;

/// <summary>Vibration lengths in milliseconds; used only while vibration is on in the settings.</summary>
public sealed class Vibration
{
    public int win = 70;
    public long onShoot = 300;
    public long wrongObstacle = 230;
    public long lose = 200;
    public long losing = 200;
    public long itemUnlock = 100;
}
