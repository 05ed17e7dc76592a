/*
 * Walks a deserialized layout from top to bottom and throws an IslandLayoutException at the first
 * fault; a normal return means the layout passed. Check drives the order, because later steps lean
 * on earlier ones: the ground yields the land map that places are tested against, the stage list
 * bounds the stage numbers, and building and area names are gathered before references to them are
 * resolved. The Check* helpers handle one element each and receive its path, such as "areas[2]",
 * for the message. The nested Checker holds the file name and the small tests they share.
 */
using System.Numerics;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Ground;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Islands;

/// <summary>
/// Checks a read layout before anything is built from it, so a bad file fails at load with one message that names
/// the file and the field ("island1.json: areas[2].coinChance must be within [0, 1]"), never later as a broken island.
/// </summary>
public static class IslandLayoutValidator
{
    public static void Check(IslandLayout layout, string file)
    {
        var c = new Checker(file);
        c.Text(layout.Name, "name");
        // The ground comes first because the start, the buildings and the areas below are tested
        // against the map it returns.
        var land = CheckGround(c, layout.Ground);

        // Require throws on null, which is what makes the null-forgiving marks on the following
        // lines hold.
        c.Require(layout.Stages, "stages");
        if (layout.Stages!.Count == 0) throw c.Fail("stages", "must list at least one stage");
        int stageCount = layout.Stages.Count;

        var start = c.Point(layout.Start, "start");
        if (!land.OnLand(start)) throw c.Fail("start", "must lie on the land");

        // Paths and decorations may be left out and then count as empty lists; buildings and areas
        // must be present.
        var paths = layout.Paths ?? new List<PathLayout>();
        for (int i = 0; i < paths.Count; i++) CheckPath(c, paths[i], $"paths[{i}]");

        var decorations = layout.Decorations ?? new List<DecorationLayout>();
        for (int i = 0; i < decorations.Count; i++) CheckDecoration(c, decorations[i], $"decorations[{i}]", stageCount);

        c.Require(layout.Buildings, "buildings");
        // Ordinal comparison makes names that differ only in case two different buildings, and
        // references must match the case too.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < layout.Buildings!.Count; i++)
        {
            var b = layout.Buildings[i];
            string at = $"buildings[{i}]";
            CheckBuilding(c, b, at, stageCount, land);
            // CheckBuilding has already refused a missing name, so the name can be added without a
            // null test.
            if (!names.Add(b.Name!)) throw c.Fail(at + ".name", $"\"{b.Name}\" is used by an earlier building");
        }
        // This needs a second pass: a building may present one that stands later in the list, so
        // the set of names must be complete first.
        for (int i = 0; i < layout.Buildings.Count; i++)
        {
            var b = layout.Buildings[i];
            if (b.ObjToShow != null && !names.Contains(b.ObjToShow)) throw c.Fail($"buildings[{i}].objToShow", $"names no building: \"{b.ObjToShow}\"");
        }

        c.Require(layout.Areas, "areas");
        var areaNames = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < layout.Areas!.Count; i++)
        {
            var a = layout.Areas[i];
            string at = $"areas[{i}]";
            // Gets the finished set of building names, which the area's reportsTo entries are
            // looked up in.
            CheckArea(c, a, at, stageCount, land, names);
            if (!areaNames.Add(a.Name!)) throw c.Fail(at + ".name", $"\"{a.Name}\" is used by an earlier area");
        }

        // Building areas are resolved only now that the area names are known. A building of
        // another kind may leave its area out, but a name that is given must exist.
        for (int i = 0; i < layout.Buildings.Count; i++)
        {
            var area = layout.Buildings[i].Area;
            if (area != null && !areaNames.Contains(area)) throw c.Fail($"buildings[{i}].area", $"names no garbage area: \"{area}\"");
            if (layout.Buildings[i].Kind == BuildingKinds.Labor) CheckWorkArea(c, layout, i);
        }

        for (int i = 0; i < stageCount; i++)
        {
            string at = $"stages[{i}].goal";
            var goal = layout.Stages[i].Goal;
            c.Text(goal, at);
            if (!names.Contains(goal!)) throw c.Fail(at, $"names no building: \"{goal}\"");
            // The goal is what the camera presents when the stage opens, so it must appear with that stage.
            var goalBuilding = layout.Buildings.First(b => b.Name == goal);
            // With two stages, stages[1].goal naming a building of stage 0 fails here. The lookup
            // above finds a building because the name was just checked.
            if (goalBuilding.Stage != i) throw c.Fail(at, $"names \"{goal}\" of stage {goalBuilding.Stage}, not a building of stage {i}");
        }
        // Runs after the building loop has put each stage number in range, so no building escapes
        // the count per stage.
        CheckStageFlow(c, layout.Buildings, stageCount);

        c.Require(layout.Exit, "exit");
        // Only presence and three numbers are required here; the boat's two places are not tied to
        // the land.
        c.Point3(layout.Exit!.At, "exit.at");
        c.Point3(layout.Exit.EndPos, "exit.endPos");
    }

    /// <summary>
    /// Every stage but the last is left through exactly one stage-advancing building of its own, and the island has one
    /// exit: otherwise the island stalls, or its stage runs past the goals.
    /// </summary>
    private static void CheckStageFlow(Checker c, List<BuildingLayout> buildings, int stageCount)
    {
        // With three stages, stages 0 and 1 need one advancing building each and stage 2 none.
        // With a single stage only the last-stage rule applies.
        for (int stage = 0; stage < stageCount; stage++)
        {
            int advancing = buildings.Count(b => b.Stage == stage && b.LevelAdder);
            // The count above 0 guarantees FindIndex a match, so the message points at the first
            // offending building.
            if (stage == stageCount - 1 && advancing > 0)
                throw c.Fail($"buildings[{buildings.FindIndex(b => b.Stage == stage && b.LevelAdder)}].levelAdder", "must be false in the last stage, which has no stage after it");
            if (stage < stageCount - 1 && advancing != 1)
                throw c.Fail("buildings", $"must hold exactly one building of stage {stage} that advances the stage (levelAdder), not {advancing}");
        }
        int exits = buildings.Count(b => b.Kind == BuildingKinds.Exit);
        if (exits != 1) throw c.Fail("buildings", $"must hold exactly one building of kind \"{BuildingKinds.Exit}\", not {exits}");
    }

    private static LandMap CheckGround(Checker c, GroundLayout? ground)
    {
        c.Require(ground, "ground");
        c.Require(ground!.Land, "ground.land");
        if (ground.Land!.Count == 0) throw c.Fail("ground.land", "must hold at least one shape");
        for (int i = 0; i < ground.Land.Count; i++) CheckShape(c, ground.Land[i], $"ground.land[{i}]");
        c.Within(ground.ShoreWidth, 0.1f, 20f, "ground.shoreWidth");
        c.Within(ground.SeaRadius, 10f, 1000f, "ground.seaRadius");
        // The map is built only after the shapes and widths have passed, so it works from checked
        // numbers.
        return LandMap.From(ground);
    }

    /// <summary>
    /// The shape's name decides which fields are read; fields that belong to another shape are not
    /// looked at.
    /// </summary>
    private static void CheckShape(Checker c, LandShapeLayout shape, string at)
    {
        switch (shape.Shape)
        {
            case LandShapeLayout.Polygon:
                c.Require(shape.Points, at + ".points");
                if (shape.Points!.Count < 3) throw c.Fail(at + ".points", "must hold at least 3 points");
                for (int i = 0; i < shape.Points.Count; i++) c.Point(shape.Points[i], $"{at}.points[{i}]");
                break;
            case LandShapeLayout.Ellipse:
                c.Point(shape.Center, at + ".center");
                // Point checks that there are two numbers before Positive looks at their size, so
                // a radius of [5, 0] fails in the second step.
                c.Positive(c.Point(shape.Radius, at + ".radius"), at + ".radius");
                break;
            case LandShapeLayout.RoundedRect:
                c.Point(shape.Center, at + ".center");
                var half = c.Positive(c.Point(shape.HalfSize, at + ".halfSize"), at + ".halfSize");
                // A corner can be no rounder than the shorter half side: a halfSize of [4, 2]
                // allows a cornerRadius from 0 to 2.
                c.Within(shape.CornerRadius, 0f, MathF.Min(half.X, half.Y), at + ".cornerRadius");
                break;
            // A missing shape name lands here as well as a misspelt one; OneOf words the two cases
            // differently.
            default:
                throw c.Fail(at + ".shape", OneOf(shape.Shape, LandShapeLayout.Polygon, LandShapeLayout.Ellipse, LandShapeLayout.RoundedRect));
        }
    }

    private static void CheckPath(Checker c, PathLayout path, string at)
    {
        c.Require(path.Points, at + ".points");
        if (path.Points!.Count < 2) throw c.Fail(at + ".points", "must hold at least 2 points");
        for (int i = 0; i < path.Points.Count; i++) c.Point(path.Points[i], $"{at}.points[{i}]");
        c.Within(path.Width, 0.2f, 20f, at + ".width");
    }

    private static void CheckDecoration(Checker c, DecorationLayout d, string at, int stageCount)
    {
        if (d.Kind == null || !DecorationKinds.All.Contains(d.Kind)) throw c.Fail(at + ".kind", OneOf(d.Kind, DecorationKinds.All.ToArray()));
        c.Point(d.At, at + ".at");
        c.Within(d.Scale, 0.05f, 20f, at + ".scale");
        // Length matters for a fence alone. Its default of 0 lies below the minimum, so a fence
        // must state its length.
        if (d.Kind == DecorationKinds.Fence) c.Within(d.Length, 0.5f, 200f, at + ".length");
        c.Stage(d.Stage, stageCount, at + ".stage");
    }

    private static void CheckBuilding(Checker c, BuildingLayout b, string at, int stageCount, LandMap land)
    {
        c.Text(b.Name, at + ".name");
        if (b.Name!.Contains('_')) throw c.Fail(at + ".name", "must not contain \"_\" (it separates the name from the island number in the saved key)");
        if (b.Kind == null || !BuildingKinds.All.Contains(b.Kind)) throw c.Fail(at + ".kind", OneOf(b.Kind, BuildingKinds.All.ToArray()));
        var place = c.Point(b.At, at + ".at");
        if (!land.OnLand(place)) throw c.Fail(at + ".at", "must lie on the land");
        // A price of 0 passes, which is also the value when the field is left out.
        if (b.Price < 0) throw c.Fail(at + ".price", "must not be negative");
        if (b.Currency is not (BuildingLayout.CoinCurrency or BuildingLayout.GarbageCurrency))
        {
            throw c.Fail(at + ".currency", OneOf(b.Currency, BuildingLayout.CoinCurrency, BuildingLayout.GarbageCurrency));
        }
        // Enum.TryParse also accepts a number written as text, such as "3", so int.TryParse is
        // there to refuse it. Case must match, and a missing window is an error rather than
        // "none".
        if (b.Window == null || !Enum.TryParse<WindowName>(b.Window, ignoreCase: false, out _) || int.TryParse(b.Window, out _))
        {
            throw c.Fail(at + ".window", OneOf(b.Window, Enum.GetNames<WindowName>()));
        }
        c.Stage(b.Stage, stageCount, at + ".stage");
        var zone = c.Point(b.UnlockZone, at + ".unlockZone");
        if (!land.OnLand(zone)) throw c.Fail(at + ".unlockZone", "must lie on the land");
        // Both zones are optional: the null test comes first, so Point examines the array only
        // when one is given.
        if (b.WorkZone != null && !land.OnLand(c.Point(b.WorkZone, at + ".workZone"))) throw c.Fail(at + ".workZone", "must lie on the land");
        if (b.Home != null && !land.OnLand(c.Point(b.Home, at + ".home"))) throw c.Fail(at + ".home", "must lie on the land");
    }

    /// <summary>
    /// A labor building's worker needs an area of its own to clean: one the building fills itself (not by the
    /// player's distance) and that can hold garbage, not coins alone.
    /// </summary>
    private static void CheckWorkArea(Checker c, IslandLayout layout, int index)
    {
        string at = $"buildings[{index}].area";
        var name = layout.Buildings![index].Area;
        if (name == null) throw c.Fail(at, "is missing; a labor building needs the garbage area its worker cleans");
        // Find cannot come back empty here, because Check has matched this name against the area
        // names just before the call.
        var area = layout.Areas!.Find(a => a.Name == name)!;
        // The field defaults to true, so an area for a worker has to set it to false explicitly.
        if (area.SpawnWithDistance) throw c.Fail(at, $"names \"{name}\", which fills by the player's distance; a worker's area needs \"spawnWithDistance\": false");
        // CheckArea has already held the chance within 0 to 1, so only exactly 1 is refused here;
        // 0.99 passes.
        if (!(area.CoinChance < 1f)) throw c.Fail(at, $"names \"{name}\", whose coinChance of 1 leaves the worker no garbage to take");
    }

    private static void CheckArea(Checker c, GarbageAreaLayout a, string at, int stageCount, LandMap land, HashSet<string> buildings)
    {
        c.Text(a.Name, at + ".name");
        // The same guard as for window names: a number as text would parse as an enum value, so it
        // is refused.
        if (a.Kind == null || !Enum.TryParse<GarbageModel>(a.Kind, ignoreCase: false, out _) || int.TryParse(a.Kind, out _))
        {
            throw c.Fail(at + ".kind", OneOf(a.Kind, Enum.GetNames<GarbageModel>()));
        }
        var centre = c.Point(a.At, at + ".at");
        if (!land.OnLand(centre)) throw c.Fail(at + ".at", "must lie on the land");
        c.Positive(c.Point(a.HalfSize, at + ".halfSize"), at + ".halfSize");
        c.Within(a.CoinChance, 0f, 1f, at + ".coinChance");
        // Zero tufts are allowed, while a fill below must make at least one piece.
        if (a.GrassCount < 0) throw c.Fail(at + ".grassCount", "must not be negative");
        if (a.Count < 1) throw c.Fail(at + ".count", "must be at least 1");
        // Written as a negated comparison so that NaN, for which any comparison is false, is
        // refused too.
        if (!(a.Distance > 0f)) throw c.Fail(at + ".distance", "must be above 0");
        c.Stage(a.Stage, stageCount, at + ".stage");
        // An area without the list reports to no building, which is valid.
        var reports = a.ReportsTo ?? new List<string>();
        for (int i = 0; i < reports.Count; i++)
        {
            if (!buildings.Contains(reports[i])) throw c.Fail($"{at}.reportsTo[{i}]", $"names no building: \"{reports[i]}\"");
        }
    }

    /// <summary>
    /// Completes the sentence Fail begins after the field name: "Tree" gives is "Tree"; it must be
    /// one of "tree", "pine" and so on, and null gives is missing; it must be one of the same list.
    /// </summary>
    private static string OneOf(string? value, params string[] allowed) =>
        (value == null ? "is missing; it" : $"is \"{value}\"; it") + " must be one of " + string.Join(", ", allowed.Select(v => $"\"{v}\""));

    private sealed class Checker
    {
        private readonly string file;

        public Checker(string file) => this.file = file;

        /// <summary>
        /// Returns the exception instead of throwing it, so a caller writes throw itself and the
        /// compiler knows the path ends there.
        /// </summary>
        public IslandLayoutException Fail(string field, string problem) => new($"{file}: {field} {problem}");

        public void Require(object? value, string field)
        {
            if (value == null) throw Fail(field, "is missing");
        }

        /// <summary>
        /// Text of spaces alone counts as empty.
        /// </summary>
        public void Text(string? value, string field)
        {
            if (string.IsNullOrWhiteSpace(value)) throw Fail(field, "is missing or empty");
        }

        /// <summary>
        /// The vector's Y carries the island's z: [3, -5] becomes X 3, Y -5.
        /// </summary>
        public Vector2 Point(float[]? xz, string field)
        {
            if (xz == null) throw Fail(field, "is missing");
            if (xz.Length != 2) throw Fail(field, "must hold 2 numbers (x, z)");
            return new Vector2(xz[0], xz[1]);
        }

        public Vector3 Point3(float[]? xyz, string field)
        {
            if (xyz == null) throw Fail(field, "is missing");
            if (xyz.Length != 3) throw Fail(field, "must hold 3 numbers (x, y, z)");
            return new Vector3(xyz[0], xyz[1], xyz[2]);
        }

        /// <summary>
        /// Hands the vector back so that a call can wrap Point and keep the result, as the rounded
        /// rectangle does. Zero is refused in either component.
        /// </summary>
        public Vector2 Positive(Vector2 v, string field)
        {
            if (!(v.X > 0f && v.Y > 0f)) throw Fail(field, "must hold numbers above 0");
            return v;
        }

        public void Within(float value, float min, float max, string field)
        {
            // Both ends are allowed. The negated form makes NaN fail, where testing for below min
            // or above max would let it through.
            if (!(value >= min && value <= max)) throw Fail(field, $"must be within [{Show(min)}, {Show(max)}]");
        }

        public void Stage(int stage, int stageCount, string field)
        {
            // Stages count from 0, so a layout with three stages accepts 0, 1 and 2.
            if (stage < 0 || stage >= stageCount) throw Fail(field, $"must name a stage from 0 to {stageCount - 1}");
        }

        /// <summary>
        /// The invariant culture keeps the decimal point whatever the machine's language: 0.05
        /// shows as "0.05" and 20 as "20".
        /// </summary>
        private static string Show(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
    }
}
