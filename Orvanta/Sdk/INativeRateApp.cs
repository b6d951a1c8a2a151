namespace Orvanta;

/// <summary>The SDK's rating dialog, answered by one rating result.</summary>
public interface INativeRateApp
{
    void Show();
}
