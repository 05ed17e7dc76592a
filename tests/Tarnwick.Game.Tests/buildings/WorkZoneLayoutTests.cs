/*
 * Checks the optional workZone field of a building in an island layout, from the JSON text to the
 * built objects. LayoutFixture swaps one field of a valid layout, the loader parses the result,
 * and either the parse fails with a message naming the field or BuildingFactory builds the
 * recycler and its hand-in zone is measured.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Looks.Dressing;
using Tarnwick.Game.Looks.Models;
using Tarnwick.Game.Tests.Islands;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Buildings;

public class WorkZoneLayoutTests
{
    /// <summary>
    /// One value is well formed but off the land, the other has too few numbers; both messages must
    /// give the file and the field's path.
    /// </summary>
    [Theory]
    [InlineData("[40, 0]", "test.json: buildings[1].workZone must lie on the land")]
    [InlineData("[5]", "test.json: buildings[1].workZone must hold 2 numbers (x, z)")]
    public void ABadWorkZoneFailsNamingTheField(string json, string expected)
    {
        var text = LayoutFixture.With("buildings[1].workZone", json);
        var e = Assert.Throws<IslandLayoutException>(() => IslandLayoutLoader.Parse(text, LayoutFixture.FileName));
        Assert.Equal(expected, e.Message);
    }

    [Theory]
    [InlineData(null, 5f, 0f)]       // no work zone: the hand-in zone takes the unlock zone's place
    [InlineData("[7, -1]", 7f, -1f)]
    public void TheRecyclerGetsItsHandInZoneAtTheWorkZone(string? json, float x, float z)
    {
        var layout = IslandLayoutLoader.Parse(LayoutFixture.With("buildings[1].workZone", json), LayoutFixture.FileName);
        var recycler = new BuildingFactory(new IslandMaterials(), new GameObject("Burst")).Create(layout.Buildings![1]);

        var conversion = Assert.IsType<Building_Conversion>(recycler);
        // Inactive children are searched as well, because a zone under a mode object that is
        // switched off would otherwise not be found.
        var handIn = recycler.onMode!.GetComponentInChildren<Trigger_Conversion>(includeInactive: true)!;
        Assert.Same(conversion, handIn.mainBuilding);
        // Compared by distance within 0.0001, so float rounding in the placed transforms does not
        // matter.
        Assert.True(System.Numerics.Vector3.Distance(new(x, 0f, z), handIn.Transform.Position) < 1e-4f, $"at {handIn.Transform.Position}");
        Assert.NotNull(conversion.giveTxt);
        Assert.NotNull(conversion.getTxt);
        var unlock = recycler.offMode!.GetComponentInChildren<Trigger_Open>(includeInactive: true)!;
        Assert.Same(recycler, unlock.mainBuilding);
        Assert.NotNull(unlock.arrow);
        Assert.NotNull(recycler.countTxt);
    }
}
