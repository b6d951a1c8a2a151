namespace Orvanta;

/// <summary>What the SDK tells about an ad that could not be shown; the JSON keys are the field names.</summary>
[Serializable]
public sealed class AdShowFailedModel
{
    public string format = "";
    public string reason = "";
}
