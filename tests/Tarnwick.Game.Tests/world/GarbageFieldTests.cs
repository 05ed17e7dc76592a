/*
 * Drives island 1's garbage areas through a live scene and checks how they fill, empty, pay and
 * report. A test starts its own RealPlayScene, moves the avatar or calls Create, ReFill and
 * RemoveGarbage on an area, then advances time before reading what follows from it. Credits are
 * read from the static GameMaster, so the class joins the game state collection, whose tests do
 * not run beside each other; the island number and starting points are set before Start. Filling
 * also follows the avatar's distance, so several tests call EmptyTheAreas first and then fill by
 * hand with their own figures.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Levels;

/// <summary>
/// Island 1's garbage areas: the lawn by the start, and the town hall's yard, which reports to the hall. The hall
/// does nothing with the yard's news yet, so recorders listen beside it; counts and coin chances are set on the
/// live areas where a case needs other figures than the layout's.
/// </summary>
[Collection(GameStateCollection.Name)]
public class GarbageFieldTests
{
    /// <summary>
    /// Single throws unless exactly one area bears this name, so renaming the lawn in the layout
    /// fails the whole class at its static initialiser, not just one assertion.
    /// </summary>
    private static readonly GarbageAreaLayout LawnLayout = RealPlayScene.IslandOne.Areas!.Single(a => a.Name == "Leaf Lawn");

    /// <summary>
    /// Fills by proximity and empties by distance. The three zero totals at the end show that
    /// clearing takes another path than vacuuming: no garbage, coins or level points are earned by
    /// walking away.
    /// </summary>
    [Fact]
    public void AnAreaFillsWithinItsRadiusAndEmptiesBeyondItWithoutCredit()
    {
        using var scene = new RealPlayScene().Start();
        var lawn = scene.Area("Leaf Lawn");
        scene.FinishFilling(lawn);

        Assert.True(lawn.isDone);
        Assert.Equal(LawnLayout.Count, lawn.garbageList.Count);
        foreach (var piece in lawn.garbageList)
        {
            var local = piece.Transform.LocalPosition;
            Assert.InRange(local.X, -lawn.xAxis, lawn.xAxis);
            Assert.InRange(local.Z, -lawn.zAxis, lawn.zAxis);
            Assert.InRange(local.Y, 0f, 8f);
            // A piece is either a coin or garbage, told apart by its tag, and whichever component
            // it carries must point back to the area that holds it.
            Assert.Same(lawn, piece.CompareTag(Coin.ObjectTag) ? piece.GetComponent<Coin>()!.gc : piece.GetComponent<Garbage>()!.gc);
        }
        // Copied because clearing empties garbageList itself; without the copy there would be
        // nothing left to check for hidden pieces.
        var pieces = lawn.garbageList.ToList();

        scene.PutAvatar(lawn.Transform.Position + new Vector3(0f, 0f, 20f));
        scene.Tick();

        Assert.False(lawn.isDone);
        Assert.Empty(lawn.garbageList);
        Assert.All(pieces, p => Assert.False(p.ActiveInHierarchy, "a cleared piece still lies in the field"));
        Assert.Equal(0, GameMaster.garbage);
        Assert.Equal(0, GameMaster.coin);
        Assert.Equal(0, GameMaster.characterLevelAmount);
    }

    /// <summary>
    /// Both comparisons against the radius are strict. The avatar stands at exactly lawn.distance
    /// twice, once with the area empty and once with it full, and the area must keep the state it
    /// had; only one unit further in starts a fill.
    /// </summary>
    [Fact]
    public void StandingExactlyAtTheRadiusNeitherFillsNorEmpties()
    {
        using var scene = new RealPlayScene().Start();
        var lawn = scene.Area("Leaf Lawn");
        var centre = lawn.Transform.Position;
        scene.PutAvatar(centre + new Vector3(0f, 0f, 20f));
        scene.Tick();
        Assert.False(lawn.isDone);

        scene.PutAvatar(centre + new Vector3(0f, 0f, lawn.distance));
        scene.Tick(3);
        Assert.False(lawn.isDone);
        Assert.Empty(lawn.garbageList);

        scene.PutAvatar(centre + new Vector3(0f, 0f, lawn.distance - 1f));
        scene.Tick();
        Assert.True(lawn.isDone);
        scene.FinishFilling(lawn);
        Assert.Equal(LawnLayout.Count, lawn.garbageList.Count);
        // The same distance along the other axis, now with a full area: three ticks at the
        // boundary must not clear it.
        scene.PutAvatar(centre + new Vector3(-lawn.distance, 0f, 0f));
        scene.Tick(3);
        Assert.True(lawn.isDone);
        Assert.Equal(LawnLayout.Count, lawn.garbageList.Count);
    }

    /// <summary>
    /// Leaving discards what was left of a fill, so the return brings the full layout count and not
    /// the remainder, while the garbage already earned stays.
    /// </summary>
    [Fact]
    public void ComingBackToAHalfVacuumedAreaGivesAFullNewFill()
    {
        using var scene = new RealPlayScene().Start();
        var lawn = scene.Area("Leaf Lawn");
        scene.FinishFilling(lawn);
        // Only pieces tagged as garbage are taken, because coins may lie among them and would not
        // add to the garbage total. On island 1 each piece is worth 1, so four give 4.
        for (int i = 0; i < 4; i++) lawn.RemoveGarbage(lawn.garbageList.First(p => p.CompareTag(Garbage.ObjectTag)), 0f, true);
        Assert.Equal(LawnLayout.Count - 4, lawn.garbageList.Count);
        Assert.Equal(4, GameMaster.garbage);

        // The starting spot lies within the lawn's radius, so putting the avatar back here is
        // enough to trigger the new fill.
        var start = scene.Body.Position;
        scene.PutAvatar(lawn.Transform.Position + new Vector3(0f, 0f, 20f));
        scene.Tick();
        scene.PutAvatar(start);
        scene.Tick();
        scene.FinishFilling(lawn);

        Assert.Equal(LawnLayout.Count, lawn.garbageList.Count);
        Assert.Equal(4, GameMaster.garbage);
    }

    /// <summary>The yard's kind holds seven templates, one more than a fill draws from; fewer are given to it here.</summary>
    [Theory]
    [InlineData(7, 6)]
    [InlineData(6, 6)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    public void AFillDrawsUpToSixDistinctKinds(int templates, int kinds)
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var lawn = scene.Area("Hall Yard");
        var own = scene.Game.garbages[(int)lawn.garbageMod].garbageList;
        Assert.True(own.Count >= templates, $"the {lawn.garbageMod} kind has only {own.Count} templates");
        // The outer list is copied before one entry is replaced, so the list the scene was given
        // keeps its own templates.
        scene.Game.garbages = scene.Game.garbages.ToList();
        scene.Game.garbages[(int)lawn.garbageMod] = new GarbagesModelClass { name = lawn.garbageMod.ToString(), garbageList = own.Take(templates).ToList() };
        // With 300 pieces shared among at most six kinds, a drawn kind is very unlikely to be
        // missing by chance, so the distinct names show how many kinds were drawn. Coins are
        // switched off because they would add a name of their own.
        lawn.count = 300;
        lawn.coinChance = 0f;

        var seen = new HashSet<string>();
        for (int fill = 0; fill < 4; fill++)
        {
            lawn.ReFill();
            scene.FinishFilling(lawn);
            var names = lawn.garbageList.Select(p => p.Name).Distinct().ToList();
            Assert.Equal(kinds, names.Count);
            seen.UnionWith(names);
        }
        // With seven templates one fill shows only six names, so a seventh can appear in the union
        // only if a later fill chose differently. With six or fewer there is nothing to leave out.
        if (templates > 6) Assert.True(seen.Count > 6, "each fill draws its kinds afresh");
    }

    /// <summary>
    /// At 0.25 about 100 of 400 pieces should be coins. The range of 70 to 130 allows some 3.5
    /// standard deviations each way if pieces are drawn independently, so chance rarely breaks it;
    /// at 0 and 1 the result is exact.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.25f, 70, 130)]
    [InlineData(1f, 400, 400)]
    public void TheCoinChanceDecidesTheShareOfCoins(float chance, int least, int most)
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var lawn = scene.Area("Leaf Lawn");
        lawn.count = 400;
        lawn.coinChance = chance;
        lawn.Create();
        scene.FinishFilling(lawn);

        int coins = lawn.garbageList.Count(p => p.CompareTag(Coin.ObjectTag));
        Assert.InRange(coins, least, most);
        Assert.All(lawn.garbageList.Where(p => p.CompareTag(Coin.ObjectTag)), p => Assert.Same(lawn, p.GetComponent<Coin>()!.gc));
    }

    /// <summary>
    /// Create lists its pieces at once at scale 0.05, and each then grows to 1.3 after a delay of
    /// its own. When the filling is finished at least one is still growing, and 0.45 s later all
    /// have reached full size.
    /// </summary>
    [Fact]
    public void PiecesGrowInAfterTheirOwnShortDelay()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var lawn = scene.Area("Leaf Lawn");
        lawn.Create();
        Assert.NotEmpty(lawn.garbageList);
        Assert.All(lawn.garbageList, p => Assert.Equal(new Vector3(0.05f), p.Transform.LocalScale));
        scene.FinishFilling(lawn);
        Assert.Contains(lawn.garbageList, p => p.Transform.LocalScale.X < 1.3f);
        scene.RunGameSeconds(0.45f);
        Assert.All(lawn.garbageList, p => Assert.Equal(1.3f, p.Transform.LocalScale.X, 4));
    }

    /// <summary>
    /// On island 3 one piece taken by the player adds 3 garbage but only 1 level point, so the
    /// island multiplies the garbage and not the points. The last argument of RemoveGarbage decides
    /// whether any credit is given.
    /// </summary>
    [Fact]
    public void ThePlayersPieceIsCreditedTimesTheIslandButTheWorkersIsNot()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.mainLevel = 3;
        scene.Start();
        scene.EmptyTheAreas();
        var lawn = scene.Area("Leaf Lawn");
        lawn.coinChance = 0f;
        lawn.Create();

        lawn.RemoveGarbage(lawn.garbageList[0], 0.4f, true);
        Assert.Equal(3, GameMaster.garbage);
        Assert.Equal(1, GameMaster.characterLevelAmount);

        var workers = lawn.garbageList[0];
        lawn.RemoveGarbage(workers, 0.32f, false);
        Assert.Equal(3, GameMaster.garbage);
        Assert.Equal(1, GameMaster.characterLevelAmount);
        Assert.DoesNotContain(workers, lawn.garbageList);
        // The worker's piece leaves the list at once but stays visible for the 0.32 s passed to
        // RemoveGarbage, so the check waits just past that.
        scene.RunGameSeconds(0.33f);
        Assert.False(workers.ActiveInHierarchy, "the worker's piece is still out once its flight is over");
    }

    /// <summary>
    /// Pieces put away are used again by later fills, so whatever the vacuum changed on them must
    /// be undone: the collider, the kinematic flag, the count and the scale.
    /// </summary>
    [Fact]
    public void A_fill_after_a_clear_out_brings_back_the_pieces_put_away_as_the_template_made_them()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        scene.Start();
        scene.EmptyTheAreas();
        var lawn = scene.Area("Leaf Lawn");
        lawn.coinChance = 0f;
        lawn.count = 20;
        lawn.Create();
        scene.FinishFilling(lawn);
        var swallowed = lawn.garbageList.ToList();
        foreach (var piece in swallowed)
        {
            // As the worker's vacuum leaves a piece it swallowed.
            piece.GetComponent<Collider>()!.Enabled = false;
            piece.GetComponent<Rigidbody>()!.IsKinematic = true;
            piece.GetComponent<Garbage>()!.count = 0;
            lawn.RemoveGarbage(piece, 0.32f, false);
        }
        // Longer than the 0.32 s flight, so every piece has been put away before the next fill
        // looks for pieces to reuse.
        scene.RunGameSeconds(0.4f);
        Assert.All(swallowed, p => Assert.False(p.ActiveInHierarchy));

        lawn.Create();
        scene.FinishFilling(lawn);

        // Matches by object, not by name, so it finds the very pieces swallowed before. The test
        // asks only that some return, since it is the state of a reused piece that matters here.
        var back = lawn.garbageList.Intersect(swallowed).ToList();
        Assert.NotEmpty(back);
        Assert.Equal(20, lawn.garbageList.Count);
        var heights = back.Select(p => p.Transform.Position.Y).ToList();
        scene.RunGameSeconds(3f);
        for (int i = 0; i < back.Count; i++)
        {
            var piece = back[i];
            Assert.True(piece.ActiveInHierarchy);
            Assert.True(piece.GetComponent<Collider>()!.Enabled);
            Assert.False(piece.GetComponent<Rigidbody>()!.IsKinematic);
            Assert.Equal(1, piece.GetComponent<Garbage>()!.count);
            Assert.Equal(1.3f, piece.Transform.LocalScale.X, 3);
            // A piece still kinematic would hang where it was placed. One that started at 6 must
            // now be below 6, while one that started at 0.2 had little room to fall and only has
            // to lie below 0.5.
            Assert.True(piece.Transform.Position.Y < Math.Max(0.5f, heights[i]), $"a piece stays at {piece.Transform.Position.Y} after dropping from {heights[i]}");
        }
    }

    /// <summary>
    /// The bonus comes with the last piece and only if spawnWithDistance is set. On island 2 it is
    /// 20 coins shown as 10 flying tokens, while the three pieces give 2 garbage each, 6 in all, in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 0)]
    public void ACleanAreaWithoutBuildingsPaysItsBonusOnlyWhenItFillsItself(bool spawnWithDistance, int bonus)
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.mainLevel = 2;
        scene.Start();
        var lawn = scene.Area("Leaf Lawn");
        Assert.Empty(lawn.buildings);
        lawn.spawnWithDistance = spawnWithDistance;
        lawn.count = 3;
        // Without coins among the pieces, any change in the coin total can come only from the
        // bonus.
        lawn.coinChance = 0f;
        lawn.ReFill();

        lawn.RemoveGarbage(lawn.garbageList[0], 0f, true);
        lawn.RemoveGarbage(lawn.garbageList[0], 0f, true);
        Assert.Equal(0, GameMaster.coin);
        // Counted just before the last piece goes, so only the tokens launched by the bonus are in
        // the difference.
        int flightsBefore = scene.Tokens(RealPlayScene.CoinToken);
        lawn.RemoveGarbage(lawn.garbageList[0], 0f, true);

        Assert.Equal(bonus, GameMaster.coin);
        Assert.Equal(6, GameMaster.garbage);
        Assert.Equal(bonus > 0 ? 10 : 0, scene.Tokens(RealPlayScene.CoinToken) - flightsBefore);
    }

    /// <summary>
    /// Follows the order of messages: leaving the yard reports nothing, a fill reports not clean,
    /// and each removal reports again, clean only when the list has run empty. Each message reaches
    /// the buildings in list order.
    /// </summary>
    [Fact]
    public void AnAreaWithBuildingsTellsThemWhetherItIsClean()
    {
        using var scene = new RealPlayScene().Start();
        var yard = scene.Area("Hall Yard");
        Assert.Equal(new[] { scene.Building("Hall") }, yard.buildings);
        var log = new List<string>();
        // Recorders beside the hall, to see every building told in order.
        yard.buildings.Add(RecordingBuilding.Make("A", log));
        yard.buildings.Add(RecordingBuilding.Make("B", log));
        var near = scene.Body.Position;
        scene.PutAvatar(yard.Transform.Position + new Vector3(0f, 0f, 20f));
        scene.Tick();
        // Set while the yard is empty, so the fill on return uses the new figures and two removals
        // are enough to clean it.
        yard.count = 2;
        yard.coinChance = 0f;
        Assert.Empty(log);

        scene.PutAvatar(near);
        scene.Tick();
        Assert.Equal(new[] { "A not clean", "B not clean" }, log);

        log.Clear();
        int successBefore = scene.Vibrations(RealPlayScene.SuccessPattern);
        yard.RemoveGarbage(yard.garbageList[0], 0f, true);
        yard.RemoveGarbage(yard.garbageList[0], 0f, true);
        Assert.Equal(new[] { "A not clean", "B not clean", "A clean", "B clean" }, log);
        // The hall's reward only: an area with buildings pays no clean-area bonus of its own.
        Assert.Equal(Building_Main.CleanReward, GameMaster.coin);
        Assert.Equal(successBefore + 1, scene.Vibrations(RealPlayScene.SuccessPattern));
    }

    /// <summary>
    /// PlacePiece lists the stray with the lawn, so it is taken out by hand first. Removal must
    /// neither throw nor skip the credit, and this piece ends destroyed, unlike filled pieces,
    /// which are kept for reuse.
    /// </summary>
    [Fact]
    public void RemovingAPieceTheAreaDoesNotHoldStillCreditsAndChecks()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var lawn = scene.Area("Leaf Lawn");
        var stray = scene.PlacePiece(lawn, new Vector3(50f, 0f, 50f));
        lawn.garbageList.Remove(stray);

        lawn.RemoveGarbage(stray, 0f, true);
        Assert.Equal(1, GameMaster.garbage);
        Assert.True(stray.IsDestroyed);
    }

    /// <summary>
    /// The player starts five points short of 750, so at least five pieces are needed to open the
    /// window. If 8 are taken on island 2, garbage is 16, the level becomes 2 and 8 - 5 = 3 points
    /// carry over.
    /// </summary>
    [Fact]
    public void VacuumingAnAreaEndToEndCreditsEachPieceAndTheLevelWindowOpensAt750Points()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.mainLevel = 2;
        GameMaster.characterLevelAmount = 745;
        scene.Start();
        var lawn = scene.Area("Leaf Lawn");
        lawn.coinChance = 0f;
        lawn.ReFill();
        scene.RunGameSeconds(2f); // the pieces come down and settle
        int before = lawn.garbageList.Count;

        // The lawn lies ahead and to the right of the start.
        scene.Press(RealPlayScene.OpenGround);
        scene.HoldAt(RealPlayScene.OpenGround + new Vector2(120f, -30f), 120);

        int taken = before - lawn.garbageList.Count;
        Assert.True(taken >= 5, $"{taken} pieces taken");
        Assert.Equal(2 * taken, GameMaster.garbage);
        Assert.Equal(WindowName.levelComplete, scene.Windows.CurrentWindow);
        Assert.False(scene.Game.allowToMove);
        Assert.Equal(2, GameMaster.characterLevel);
        Assert.Equal(taken - 5, GameMaster.characterLevelAmount);
        Assert.Equal((taken * 2).ToString(CultureInfo.InvariantCulture), scene.Windows.garbageTxt.Text);
    }

    /// <summary>A building that writes down what its garbage area tells it.</summary>
    private sealed class RecordingBuilding : BuildingClass
    {
        /// <summary>
        /// Set by Make after AddComponent has built the component, since AddComponent passes no
        /// constructor arguments; a recorder made any other way would throw on its first message.
        /// </summary>
        private List<string> log = null!;

        /// <summary>
        /// Recorders share the caller's list, which is what lets a test see the order across
        /// buildings. The object is not added to the scene, so it hears only from the area it is
        /// listed in.
        /// </summary>
        public static RecordingBuilding Make(string name, List<string> log)
        {
            var building = new GameObject(name).AddComponent<RecordingBuilding>();
            building.buildingName = name;
            building.log = log;
            return building;
        }

        public override void OnGarbageClean() => log.Add(buildingName + " clean");

        public override void OnGarbageNotClean() => log.Add(buildingName + " not clean");
    }
}
