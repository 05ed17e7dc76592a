/*
 * Surveys the same island twice, in one go and in batches of 16 rows, and compares the two grids
 * cell by cell. The game state is static, so the class shares the collection that keeps such tests
 * from running in parallel.
 */
using System.Numerics;
using Tarnwick.Game.Autoplay;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Autoplay;

[Collection(GameStateCollection.Name)]
public sealed class WalkGridTests
{
    [Fact]
    public void A_survey_spread_over_frames_finds_the_ground_a_survey_in_one_go_finds_and_keeps_the_old_ground_until_it_ends()
    {
        using var game = new RealPlayScene().Start();
        var physics = game.World.Physics;
        var whole = new WalkGrid();
        whole.Survey(physics);
        var spread = new WalkGrid();
        spread.Survey(physics);

        spread.BeginSurvey(forgetOld: false);
        int calls = 0;
        // The call that finishes the survey returns true and is not counted.
        while (!spread.SurveyRows(physics, 16))
        {
            calls++;
            // Until the survey ends, paths keep to the ground as it was.
            Assert.True(spread.Surveyed);
        }
        Assert.False(spread.Surveying);
        Assert.InRange(calls, 20, 40);

        int land = 0;
        for (float x = -WalkGrid.HalfSide; x < WalkGrid.HalfSide; x += WalkGrid.Cell)
        {
            for (float z = -WalkGrid.HalfSide; z < WalkGrid.HalfSide; z += WalkGrid.Cell)
            {
                // Half a cell is added to sample the centre, away from borders where rounding
                // could pick a neighbour.
                var p = new Vector3(x + WalkGrid.Cell / 2, 0f, z + WalkGrid.Cell / 2);
                Assert.Equal(whole.Walkable(p), spread.Walkable(p));
                if (whole.Walkable(p)) land++;
            }
        }
        // Two empty grids would agree too, so enough land must be found.
        Assert.True(land > 1000, $"only {land} walkable cells: the island was not found");
    }
}
