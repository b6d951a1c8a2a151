/*
 * Sets a level number in the profile, lets CampaignLogic.ResetGame prepare it and reads the result
 * from PlayInfo.level. The number has to be set first, because the reset takes the level from the
 * profile.
 */
using Zan.Tests.Support;

namespace Zan.Tests.Levels;

/// <summary>The campaign prepares the profile's level through level construction.</summary>
public sealed class CampaignLevelTests : GameTestBase
{
    public CampaignLevelTests() => GameProfile.Initialize();

    [Theory]
    [InlineData(1, new[] { 8, 9, 0, 4, 10, 3, 6, 7 })]
    [InlineData(2, new[] { 8, 11, 1, 0, 12, 5, 4, 3, 6 })]
    [InlineData(3, new[] { 8, 13, 2, 0, 14, 4, 3, 6 })]
    public void A_hand_made_level_is_prepared_with_its_own_road_list(int level, int[] roads)
    {
        GameProfile.Level = level;

        CampaignLogic.ResetGame();

        Assert.Equal(roads, PlayInfo.level.roads);
        Assert.InRange(PlayInfo.level.playerInitialColor, ElementsColor.Purple, ElementsColor.Orange);
    }

    [Fact]
    public void A_generated_level_gets_the_same_roads_on_every_preparation_and_the_colours_vary()
    {
        // Level 9 has no hand-made list; its roads must match what LevelCreator selects for the
        // same number.
        GameProfile.Level = 9;
        var colors = new HashSet<ElementsColor>();
        var roads = new List<List<int>>();

        // Twenty preparations make it very unlikely that a colour drawn at random comes out the
        // same each time.
        for (var i = 0; i < 20; i++)
        {
            CampaignLogic.ResetGame();
            colors.Add(PlayInfo.level.playerInitialColor);
            roads.Add(PlayInfo.level.roads);
        }

        Assert.Equal(LevelCreator.SelectRoads(9), roads[0]);
        Assert.NotEmpty(roads[0]);
        Assert.All(roads, r => Assert.Equal(roads[0], r));
        Assert.True(colors.Count > 1);
    }
}
