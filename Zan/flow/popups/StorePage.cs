namespace Zan;

/// <summary>The game's page in the store, where updates and ratings are.</summary>
public static class StorePage
{
    /// <summary>The game's store page.</summary>
    public const string Url = "https://zan.example/stackdash";

    /// <summary>Where a rating is given.</summary>
    public const string RateUrl = Url + "#reviews";
}
