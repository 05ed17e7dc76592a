/*
 * Checks the island layout loader in both directions: the shipped JSON files must load, and a
 * layout with one edit that breaks a rule must fail with an IslandLayoutException naming the
 * place. Load and LoadFolder read from disk, while Parse takes text plus a file name to use in
 * messages. The table of failures starts from LayoutFixture.Valid, edits one path in it and passes
 * the result to Parse. The tests share no state; the folder test makes its own temporary directory
 * and removes it.
 */
using Tarnwick.Game.Islands;

namespace Tarnwick.Game.Tests.Islands;

public sealed class IslandLayoutLoaderTests
{
    [Fact]
    public void Every_shipped_layout_loads_and_island_one_comes_first()
    {
        var layouts = IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder);

        // Comes before the index below, so that an empty folder fails here and not as an index
        // error. Taking layouts[0] as island one rests on the order LoadFolder returns.
        Assert.NotEmpty(layouts);
        Assert.Equal("Meadow Isle", layouts[0].Name);
        foreach (var layout in layouts)
        {
            Assert.NotEmpty(layout.Buildings!);
            Assert.NotEmpty(layout.Areas!);
            Assert.Contains(layout.Buildings!, b => b.Kind == BuildingKinds.Exit);
        }
    }

    [Fact]
    public void Island_one_has_an_area_reporting_to_the_main_building_and_areas_of_several_kinds()
    {
        var island = IslandLayoutLoader.Load(Path.Combine(IslandLayoutLoader.ShippedFolder, "island1.json"));

        // Single with a predicate fails on no match as well as on two, then returns the match, so
        // the next assertion can look for the main building by whatever name the file gives it.
        var main = Assert.Single(island.Buildings!, b => b.Kind == BuildingKinds.Main);
        Assert.Contains(island.Areas!, a => a.ReportsTo != null && a.ReportsTo.Contains(main.Name!));
        Assert.True(island.Areas!.Select(a => a.Kind).Distinct().Count() >= 4);
        Assert.Contains(island.Areas!, a => a.SpawnWithDistance && a.CoinChance > 0f);
    }

    [Fact]
    public void The_fixture_loads_with_its_defaults_filled_in()
    {
        // The fixture leaves out count, distance and spawnWithDistance for its one area and scale
        // for its first decoration, so 300, 10, true and 1 can only come from the loader. Adding
        // such a field to the fixture would empty this test of meaning.
        var layout = IslandLayoutLoader.Parse(LayoutFixture.Valid, LayoutFixture.FileName);

        var area = Assert.Single(layout.Areas!);
        Assert.Equal(300, area.Count);
        Assert.Equal(10f, area.Distance);
        Assert.True(area.SpawnWithDistance);
        Assert.Equal(1f, layout.Decorations![0].Scale);
    }

    /// <summary>
    /// Each row gives a path into the valid fixture, the JSON to put there (null removes the field)
    /// and the full message. The indexes follow the fixture: buildings 0, 1 and 2 are Hall,
    /// Recycler and Harbour, the stages are 0 and 1, and only Recycler has levelAdder. Turning that
    /// off leaves 0 advancing buildings in stage 0; turning Hall's on as well makes 2. The land is
    /// an ellipse reaching 12 along x and 10 along z from the centre, so [0, 30], [40, 0], [0, -14]
    /// and [-20, 0] fall outside.
    /// </summary>
    [Theory]
    // Ranges and values
    [InlineData("areas[0].coinChance", "1.5", "test.json: areas[0].coinChance must be within [0, 1]")]
    [InlineData("areas[0].coinChance", "-0.1", "test.json: areas[0].coinChance must be within [0, 1]")]
    [InlineData("areas[0].halfSize", "[3, 0]", "test.json: areas[0].halfSize must hold numbers above 0")]
    [InlineData("areas[0].halfSize", "[3]", "test.json: areas[0].halfSize must hold 2 numbers (x, z)")]
    [InlineData("areas[0].grassCount", "-1", "test.json: areas[0].grassCount must not be negative")]
    [InlineData("areas[0].count", "0", "test.json: areas[0].count must be at least 1")]
    [InlineData("areas[0].distance", "0", "test.json: areas[0].distance must be above 0")]
    [InlineData("buildings[1].price", "-5", "test.json: buildings[1].price must not be negative")]
    [InlineData("ground.shoreWidth", "0", "test.json: ground.shoreWidth must be within [0.1, 20]")]
    [InlineData("paths[0].width", "0", "test.json: paths[0].width must be within [0.2, 20]")]
    [InlineData("decorations[1].length", "0", "test.json: decorations[1].length must be within [0.5, 200]")]
    [InlineData("decorations[0].scale", "0", "test.json: decorations[0].scale must be within [0.05, 20]")]
    // Names from fixed sets
    [InlineData("areas[0].kind", "\"glass\"", "test.json: areas[0].kind is \"glass\"; it must be one of \"main\", \"leaf\", \"sand\", \"building\", \"car\", \"organic\", \"plasticBottles\", \"glassBottles\", \"paper\", \"dairy\", \"pocket\", \"plasticBag\", \"junky\"")]
    [InlineData("areas[0].kind", "\"7\"", "test.json: areas[0].kind is \"7\"; it must be one of \"main\", \"leaf\", \"sand\", \"building\", \"car\", \"organic\", \"plasticBottles\", \"glassBottles\", \"paper\", \"dairy\", \"pocket\", \"plasticBag\", \"junky\"")]
    [InlineData("buildings[0].window", "\"shop\"", "test.json: buildings[0].window is \"shop\"; it must be one of \"none\", \"vacume\", \"mine\", \"water\", \"labor\", \"gift_Recycle\", \"gift_Chest\", \"levelComplete\", \"keyChest\", \"inventory\", \"toyMaker\"")]
    [InlineData("buildings[0].currency", "\"gems\"", "test.json: buildings[0].currency is \"gems\"; it must be one of \"coin\", \"garbage\"")]
    [InlineData("buildings[0].kind", null, "test.json: buildings[0].kind is missing; it must be one of \"main\", \"recycling\", \"mine\", \"water\", \"labor\", \"toyMaker\", \"exit\"")]
    [InlineData("decorations[0].kind", "\"statue\"", "test.json: decorations[0].kind is \"statue\"; it must be one of \"tree\", \"pine\", \"palm\", \"bush\", \"rock\", \"flowers\", \"fence\", \"lamp\", \"bench\", \"barrel\", \"crates\", \"dock\", \"stump\", \"cactus\", \"snowman\"")]
    [InlineData("ground.land[0].shape", "\"star\"", "test.json: ground.land[0].shape is \"star\"; it must be one of \"polygon\", \"ellipse\", \"roundedRect\"")]
    // References between parts
    [InlineData("areas[0].reportsTo[0]", "\"Tower\"", "test.json: areas[0].reportsTo[0] names no building: \"Tower\"")]
    [InlineData("buildings[1].objToShow", "\"Tower\"", "test.json: buildings[1].objToShow names no building: \"Tower\"")]
    [InlineData("buildings[1].name", "\"Hall\"", "test.json: buildings[1].name \"Hall\" is used by an earlier building")]
    [InlineData("buildings[1].name", "\"Re_cycler\"", "test.json: buildings[1].name must not contain \"_\" (it separates the name from the island number in the saved key)")]
    [InlineData("stages[0].goal", "\"Tower\"", "test.json: stages[0].goal names no building: \"Tower\"")]
    [InlineData("buildings[1].stage", "2", "test.json: buildings[1].stage must name a stage from 0 to 1")]
    [InlineData("areas[0].stage", "-1", "test.json: areas[0].stage must name a stage from 0 to 1")]
    [InlineData("stages", "[]", "test.json: stages must list at least one stage")]
    [InlineData("stages[1].goal", "\"Recycler\"", "test.json: stages[1].goal names \"Recycler\" of stage 0, not a building of stage 1")]
    [InlineData("buildings[1].levelAdder", "false", "test.json: buildings must hold exactly one building of stage 0 that advances the stage (levelAdder), not 0")]
    [InlineData("buildings[0].levelAdder", "true", "test.json: buildings must hold exactly one building of stage 0 that advances the stage (levelAdder), not 2")]
    [InlineData("buildings[2].levelAdder", "true", "test.json: buildings[2].levelAdder must be false in the last stage, which has no stage after it")]
    [InlineData("buildings[2].kind", "\"toyMaker\"", "test.json: buildings must hold exactly one building of kind \"exit\", not 0")]
    // Places that must be on the island
    [InlineData("start", "[0, 30]", "test.json: start must lie on the land")]
    [InlineData("buildings[0].at", "[40, 0]", "test.json: buildings[0].at must lie on the land")]
    [InlineData("buildings[0].unlockZone", "[0, -14]", "test.json: buildings[0].unlockZone must lie on the land")]
    [InlineData("areas[0].at", "[-20, 0]", "test.json: areas[0].at must lie on the land")]
    // Missing and malformed parts
    [InlineData("ground", null, "test.json: ground is missing")]
    [InlineData("exit.endPos", null, "test.json: exit.endPos is missing")]
    [InlineData("exit.at", "[0, 12]", "test.json: exit.at must hold 3 numbers (x, y, z)")]
    [InlineData("name", "\" \"", "test.json: name is missing or empty")]
    [InlineData("ground.land[0].radius", null, "test.json: ground.land[0].radius is missing")]
    [InlineData("ground.land[0]", "{ \"shape\": \"polygon\", \"points\": [[0, 0], [1, 1]] }", "test.json: ground.land[0].points must hold at least 3 points")]
    [InlineData("ground.land[0]", "{ \"shape\": \"roundedRect\", \"center\": [0, 0], \"halfSize\": [10, 8], \"cornerRadius\": 9 }", "test.json: ground.land[0].cornerRadius must be within [0, 8]")]
    // What the JSON reader itself refuses
    [InlineData("areas[0].coinChanse", "0.2", "test.json: areas[0].coinChanse is not a field of an island layout (line 1)")]
    [InlineData("areas[0].coinChance", "\"high\"", "test.json: areas[0].coinChance has a value of the wrong kind (line 1)")]
    public void A_bad_layout_fails_naming_the_file_and_the_field(string path, string? json, string expected)
    {
        var text = LayoutFixture.With(path, json);

        var e = Assert.Throws<IslandLayoutException>(() => IslandLayoutLoader.Parse(text, LayoutFixture.FileName));

        // The comparison is exact, so a reworded message, a new kind or a changed order of kinds
        // means editing rows. It also fixes which fault is reported when one edit causes two:
        // renaming Recycler to Re_cycler leaves the goal of stage 0 naming no building, yet the
        // message must be about the name.
        Assert.Equal(expected, e.Message);
    }

    [Fact]
    public void A_file_that_is_not_json_names_the_file_and_the_line()
    {
        var e = Assert.Throws<IslandLayoutException>(() => IslandLayoutLoader.Parse("{\n  \"name\": \"x\",\n  oops\n}", "broken.json"));

        Assert.StartsWith("broken.json: ", e.Message);
        Assert.Contains("(line 3)", e.Message);
    }

    [Fact]
    public void A_folder_is_read_in_island_order_not_name_order()
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-islands-");
        try
        {
            // The files are written in descending order, and name order would give 1, 10, 2
            // because island10 sorts before island2 as text. Neither matches the expected 1, 2,
            // 10.
            foreach (var n in new[] { 10, 2, 1 })
            {
                File.WriteAllText(Path.Combine(folder.FullName, $"island{n}.json"), LayoutFixture.With("name", $"\"Isle {n}\""));
            }

            var names = IslandLayoutLoader.LoadFolder(folder.FullName).Select(l => l.Name).ToList();

            Assert.Equal(new[] { "Isle 1", "Isle 2", "Isle 10" }, names);
        }
        finally
        {
            // Runs after a failed assertion too; recursive is needed because the directory still
            // holds the files.
            folder.Delete(recursive: true);
        }
    }
}
