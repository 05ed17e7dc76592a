using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Catalog.Showcases;

/// <summary>
/// Walks the avatar of the real play scene along the road of a piece of garbage on island 1: through the leaf lawn
/// (vacuuming what lies there), to a spot in front of the locked recycler with its price, then into its unlock zone,
/// where the garbage flies in and the recycler opens; the hand-in zone that takes the unlock zone's place then turns
/// the rest of the garbage into coins. The walk goes through the physics of the island, as a player's would.
/// </summary>
public class BuildingsShowcase : Behaviour
{
    public const float WalkSpeed = 6f;
    private const float RowGap = 1.2f;

    /// <summary>What the director is doing now, for anyone watching (a test, a caption).</summary>
    public string Phase { get; private set; } = "starting";

    protected override void Start() => StartSequence(Run());

    private IEnumerator<object?> Run()
    {
        yield return new WaitForSeconds(0.5f);
        var game = GameController._instance;
        var recycler = Find<Building_Conversion>(game.mainGameObj);
        var lawn = Area(game.mainGameObj, "Leaf Lawn");
        var unlock = recycler.offMode!.GetComponentInChildren<Trigger_Open>(includeInactive: true)!.Transform.Position;

        Phase = "vacuuming";
        // Enough for the price and a batch; far from the lawn it empties, and coming back fills it afresh.
        int wanted = recycler.garbageToOpen + recycler.give * GameMaster.mainLevel;
        for (int pass = 0; pass < 4 && game.garbageCount < wanted; pass++)
        {
            if (pass > 0)
            {
                var away = WalkTo(lawn.Transform.Position + new Vector3(-11.5f, 0f, -1.5f));
                while (away.MoveNext()) yield return away.Current;
                var back = WalkTo(lawn.Transform.Position);
                while (back.MoveNext()) yield return back.Current;
                yield return new WaitForSeconds(1.5f);
            }
            var sweep = Sweep(lawn);
            while (sweep.MoveNext()) yield return sweep.Current;
        }

        Phase = "looking at the locked recycler";
        var look = WalkTo(unlock + new Vector3(0f, 0f, -3.4f));
        while (look.MoveNext()) yield return look.Current;
        yield return new WaitForSeconds(2.5f);

        Phase = "paying";
        var pay = WalkTo(unlock);
        while (pay.MoveNext()) yield return pay.Current;
        while (!recycler.onMode!.ActiveSelf) yield return null;

        Phase = "recycling";
        while (game.garbageCount >= recycler.give) yield return null;
        Phase = "done";
    }

    /// <summary>Walks the area's rows from side to side.</summary>
    private IEnumerator<object?> Sweep(GarbageCreator area)
    {
        var centre = area.Transform.Position;
        var turn = area.Transform.Rotation;
        int rows = (int)MathF.Ceiling(area.zAxis * 2f / RowGap) + 1;
        for (int row = 0; row < rows; row++)
        {
            float z = -area.zAxis + MathF.Min(row * RowGap, area.zAxis * 2f);
            float from = row % 2 == 0 ? -area.xAxis : area.xAxis;
            var there = WalkTo(centre + Vector3.Transform(new Vector3(from, 0f, z), turn));
            while (there.MoveNext()) yield return there.Current;
            var across = WalkTo(centre + Vector3.Transform(new Vector3(-from, 0f, z), turn));
            while (across.MoveNext()) yield return across.Current;
        }
    }

    /// <summary>Walks in a straight line at <see cref="WalkSpeed"/>, turning the avatar (and its nozzle) to face the way.</summary>
    private IEnumerator<object?> WalkTo(Vector3 target)
    {
        var game = GameController._instance;
        var player = game.mainChar.player;
        var body = game.mainChar.characterBody;
        var rigidbody = body.GameObject.GetComponent<Rigidbody>();
        target.Y = body.Position.Y;
        float stuck = 0f;
        while (Vector3.Distance(body.Position, target) > 0.05f && stuck < 1f)
        {
            var from = body.Position;
            var step = Vector3.Normalize(target - from) * MathF.Min(WalkSpeed * Time.DeltaTime, Vector3.Distance(from, target));
            var wanted = from + step;
            body.Position = rigidbody != null ? World!.Physics.ResolveMove(rigidbody, wanted) : wanted;
            var moved = body.Position - from;
            if (moved.LengthSquared() > 1e-8f) player.body.Rotation = Transform.LookRotation(moved, Vector3.UnitY);
            else stuck += Time.DeltaTime;
            player.anim?.SetFloat(PlayerMovement.SpeedParameter, 1f);
            game.lastPos = body.Position;
            yield return null;
        }
        player.anim?.SetFloat(PlayerMovement.SpeedParameter, 0f);
    }

    private static T Find<T>(GameObject root) where T : class
    {
        var all = new List<T>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return all[0];
    }

    private static GarbageCreator Area(GameObject root, string name)
    {
        var all = new List<GarbageCreator>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return all.First(a => a.GameObject.Name == name);
    }
}
