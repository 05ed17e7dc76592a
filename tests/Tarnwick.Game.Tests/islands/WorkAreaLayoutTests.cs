/*
 * Covers the loader's rules for the area and home of a labor building. Each case swaps the
 * fixture's Recycler for a Workshop, edits the text further through LayoutFixture.With and hands
 * it to Parse. The order of edits matters, since a path can only reach into parts already put in.
 */
using Tarnwick.Game.Islands;

namespace Tarnwick.Game.Tests.Islands;

/// <summary>A labor building's worker needs an area of its own; a layout without a fit one fails at load.</summary>
public class WorkAreaLayoutTests
{
    /// <summary>
    /// Carries levelAdder because it takes the place of Recycler, the only building that advances
    /// stage 0. It names no area, which the first row relies on.
    /// </summary>
    private const string Workshop = """
        { "name": "Workshop", "kind": "labor", "at": [5, 3], "price": 60, "currency": "coin", "window": "labor", "unlockZone": [5, 0], "levelAdder": true }
        """;

    private const string OwnField = """
        { "name": "Field", "kind": "junky", "at": [0, -2], "halfSize": [3, 2], "coinChance": 0.1, "spawnWithDistance": false }
        """;

    [Theory]
    [InlineData(null, null, "test.json: buildings[1].area is missing; a labor building needs the garbage area its worker cleans")]
    [InlineData("\"Field\"", null, "test.json: buildings[1].area names no garbage area: \"Field\"")]
    [InlineData("\"Yard\"", null, "test.json: buildings[1].area names \"Yard\", which fills by the player's distance; a worker's area needs \"spawnWithDistance\": false")]
    [InlineData("\"Field\"", "1", "test.json: buildings[1].area names \"Field\", whose coinChance of 1 leaves the worker no garbage to take")]
    public void A_labor_building_without_a_work_area_of_its_own_fails(string? area, string? coinChance, string expected)
    {
        // The goal of stage 0 still names Recycler, now gone, so these rows also require the area
        // fault to be reported ahead of the goal.
        var text = LayoutFixture.With("buildings[1]", Workshop);
        if (area != null) text = LayoutFixture.With(text, "buildings[1].area", area);
        if (coinChance != null)
        {
            text = LayoutFixture.With(text, "areas", "[" + OwnField + "]");
            text = LayoutFixture.With(text, "areas[0].coinChance", coinChance);
        }

        var e = Assert.Throws<IslandLayoutException>(() => IslandLayoutLoader.Parse(text, LayoutFixture.FileName));

        Assert.Equal(expected, e.Message);
    }

    [Fact]
    public void A_labor_building_with_its_own_field_and_a_home_on_land_loads_and_a_home_in_the_sea_fails()
    {
        var text = LayoutFixture.With("buildings[1]", Workshop);
        text = LayoutFixture.With(text, "buildings[1].area", "\"Field\"");
        text = LayoutFixture.With(text, "areas", "[" + OwnField + "]");
        // Recycler is gone, so the goal has to name its replacement for the layout to load.
        text = LayoutFixture.With(text, "stages[0].goal", "\"Workshop\"");

        // On the 12 by 10 ellipse, [6, 1] gives 36/144 + 1/100 = 0.26, below 1 and so on land;
        // [30, 1] gives 6.26, out at sea.
        var layout = IslandLayoutLoader.Parse(LayoutFixture.With(text, "buildings[1].home", "[6, 1]"), LayoutFixture.FileName);
        Assert.Equal(new[] { 6f, 1f }, layout.Buildings![1].Home);

        var e = Assert.Throws<IslandLayoutException>(() => IslandLayoutLoader.Parse(LayoutFixture.With(text, "buildings[1].home", "[30, 1]"), LayoutFixture.FileName));
        Assert.Equal("test.json: buildings[1].home must lie on the land", e.Message);
    }
}
