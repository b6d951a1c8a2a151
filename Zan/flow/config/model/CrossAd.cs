namespace Zan.Model;

/// <summary>When a cross-promotion video may play on the home screen.</summary>
public sealed class CrossAd
{
    /// <summary>A remotely received record is taken only when this is above 0.</summary>
    public int adcross;

    /// <summary>Videos play only above this player level...</summary>
    public int minLevel = 4;

    /// <summary>...and only on levels that are a multiple of this.</summary>
    public int interval = 3;

    /// <summary>Ids of the videos that may play, separated by ";".</summary>
    public string names = "";
}
