namespace Zan.Model;

/// <summary>Outside web pages the game links to.</summary>
public sealed class Socials
{
    public int rateUsLevel = 2;
    public string privacyPolicyUrl = "https://zan.example/privacy";

    /// <summary>The maker's social page, opened from the home screen for a one-time reward.</summary>
    public string instagramUrlGlobal = "https://zan.example/social";

    public string instagramUrlIran = "https://zan.example/social/ir";
}
