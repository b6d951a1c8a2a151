namespace Orvanta;

/// <summary>What the SDK tells about a shown ad; the JSON keys are the field names.</summary>
[Serializable]
public sealed class AdShowModel
{
    public string format = "";
    public string network = "";

    public string response_id = "";
}
