/*
 * Pins down which trigger callbacks are sent, to whom and in what order. The tests place zones and
 * visitors, run physics steps of 0.02 and compare the text logs kept by each object's
 * TriggerRecorder with the exact expected sequence. They cover how a contact can end, frames of
 * several steps, changes made from inside a callback, colliders on child objects, copied objects
 * and pairs that must stay silent. Where a log alone could miss a leftover contact, the physics
 * world's pair count is checked as well.
 */
using System.Numerics;
using static Tarnwick.Engine.Tests.Collision.PhysicsScene;

namespace Tarnwick.Engine.Tests.Collision;

public class TriggerEventTests
{
    /// <summary>
    /// Ways to break up a contact, from either side. Apply carries them out, and the theory's rows
    /// say which of them can be undone.
    /// </summary>
    public enum Ending
    {
        MoveOut,
        DisableVisitorCollider,
        DeactivateVisitor,
        DestroyVisitor,
        DestroyVisitorCollider,
        DisableVisitorBody,
        DisableZoneCollider,
        DeactivateZone,
        DestroyZone,
    }

    /// <summary>
    /// The zone is a static trigger and the visitor a kinematic solid at its centre, so they
    /// overlap from the first step and the pair has the body it needs to report.
    /// </summary>
    private static (World world, GameObject zone, GameObject visitor) ZoneWithVisitorInside()
    {
        var world = NewWorld();
        var zone = Box(world, "zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var visitor = Sphere(world, "visitor", new Vector3(0, 1, 0), 0.5f, body: BodyKind.Kinematic);
        return (world, zone, visitor);
    }

    [Theory]
    // How the contact ends, whether each side is still live to hear its exit, whether it can be undone.
    [InlineData(Ending.MoveOut, true, true, true)]
    [InlineData(Ending.DisableVisitorCollider, true, true, true)]
    [InlineData(Ending.DeactivateVisitor, true, false, true)]
    [InlineData(Ending.DestroyVisitor, true, false, false)]
    [InlineData(Ending.DestroyVisitorCollider, true, true, false)]
    [InlineData(Ending.DisableVisitorBody, true, true, true)]
    [InlineData(Ending.DisableZoneCollider, true, true, true)]
    [InlineData(Ending.DeactivateZone, false, true, true)]
    [InlineData(Ending.DestroyZone, false, true, false)]
    public void A_contact_sends_one_enter_a_stay_per_later_step_and_one_exit_however_it_ends(
        Ending ending, bool zoneHearsExit, bool visitorHearsExit, bool canUndo)
    {
        // Runs three phases on one pair: contact, ending and, where possible, return. The logs are
        // cleared between phases, so each comparison sees just the callbacks of its own phase.
        var (world, zone, visitor) = ZoneWithVisitorInside();
        var zoneLog = zone.Recorder().Events;
        var visitorLog = visitor.Recorder().Events;

        world.Run(3, 0.02f);
        Assert.Equal(new[] { "Enter visitor", "Stay visitor", "Stay visitor" }, zoneLog);
        Assert.Equal(new[] { "Enter zone", "Stay zone", "Stay zone" }, visitorLog);

        zoneLog.Clear();
        visitorLog.Clear();
        Apply(ending, zone, visitor, undo: false);
        // Three steps are run although the exit is due in the first, so a repeated exit or a stray
        // stay would show up in the logs.
        world.Run(3, 0.02f);
        Assert.Equal(zoneHearsExit ? new[] { "Exit visitor" } : Array.Empty<string>(), zoneLog);
        Assert.Equal(visitorHearsExit ? new[] { "Exit zone" } : Array.Empty<string>(), visitorLog);
        // An object that was destroyed or deactivated hears nothing, so its empty log cannot show
        // whether the pair was dropped. The count does.
        Assert.Equal(0, world.Physics.TriggerPairCount);
        if (!canUndo) return;

        zoneLog.Clear();
        visitorLog.Clear();
        Apply(ending, zone, visitor, undo: true);
        // The return must count as a new contact, starting with an enter and not resuming with a
        // stay.
        world.Run(2, 0.02f);
        Assert.Equal(new[] { "Enter visitor", "Stay visitor" }, zoneLog);
        Assert.Equal(new[] { "Enter zone", "Stay zone" }, visitorLog);
    }

    /// <summary>
    /// Ends the contact, or restores it when undo is true. The switchable cases pass undo straight
    /// on as the new enabled or active state. The destroy cases ignore it, so callers must not ask
    /// to undo those.
    /// </summary>
    private static void Apply(Ending ending, GameObject zone, GameObject visitor, bool undo)
    {
        switch (ending)
        {
            case Ending.MoveOut:
                // The zone reaches from x = -2 to x = 2, so at x = 10 the visitor is well clear of
                // it.
                visitor.Transform.Position = undo ? new Vector3(0, 1, 0) : new Vector3(10, 1, 0);
                break;
            case Ending.DisableVisitorCollider:
                visitor.Collider().Enabled = undo;
                break;
            case Ending.DeactivateVisitor:
                visitor.SetActive(undo);
                break;
            case Ending.DestroyVisitor:
                GameObject.Destroy(visitor);
                break;
            case Ending.DestroyVisitorCollider:
                GameObject.Destroy(visitor.Collider());
                break;
            case Ending.DisableVisitorBody:
                // Without its body the visitor is a static solid, which a static zone does not pair with.
                visitor.Body().Enabled = undo;
                break;
            case Ending.DisableZoneCollider:
                zone.Collider().Enabled = undo;
                break;
            case Ending.DeactivateZone:
                zone.SetActive(undo);
                break;
            case Ending.DestroyZone:
                GameObject.Destroy(zone);
                break;
        }
    }

    [Fact]
    public void Every_physics_step_of_a_long_frame_sends_its_own_stay()
    {
        var (world, zone, _) = ZoneWithVisitorInside();
        world.Tick(0.02f);
        // 0.06 holds three steps of 0.02, so this one call must add three stays to the enter from
        // the first tick. The zero-length tick after it must add nothing.
        world.Tick(0.06f); // three physics steps
        world.Tick(0f); // none
        Assert.Equal(new[] { "Enter visitor", "Stay visitor", "Stay visitor", "Stay visitor" }, zone.Recorder().Events);
    }

    /// <summary>On entering, takes the other piece as a vacuum nozzle does: its collider off, its body kinematic.</summary>
    private sealed class Suction : Behaviour
    {
        /// <summary>
        /// Changes the collider while the physics step is still delivering callbacks, which is the
        /// situation the test below is about.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other)
        {
            other.Enabled = false;
            var body = other.AttachedRigidbody;
            if (body != null) body.IsKinematic = true;
        }
    }

    [Fact]
    public void A_collider_switched_off_by_an_enter_callback_leaves_every_zone_in_that_same_step_and_is_never_taken_twice()
    {
        var world = NewWorld();
        var timeline = new List<string>();
        // A low tuft of grass the piece lies in; the nozzle comes from above and does not reach the grass itself.
        var grass = Box(world, "grass", new Vector3(0, 0.2f, 0), new Vector3(3, 0.4f, 3), trigger: true);
        // The radius equals the height of the centre, so the piece already rests on the ground and
        // gravity does not carry it out of the grass.
        var piece = Sphere(world, "piece", new Vector3(0, 0.25f, 0), 0.25f, body: BodyKind.Dynamic);
        piece.Body().UseGravity = true;
        // At its destination the nozzle's lowest point is 0.75 - 0.3 = 0.45, above the grass top
        // at 0.4. Its centre is then 0.5 from the piece's centre, less than the radii's sum of
        // 0.55, so it touches the piece alone.
        var nozzle = Sphere(world, "nozzle", new Vector3(8, 0.75f, 0), 0.3f, trigger: true, body: BodyKind.Kinematic);
        nozzle.AddComponent<Suction>();
        // One shared list puts the callbacks of all three objects into a single order, which
        // separate logs could not show. It has to be set before the first step.
        foreach (var go in new[] { grass, piece, nozzle }) go.Recorder().Timeline = timeline;

        world.Run(2, 0.02f);
        // Requested after two steps, so the nozzle arrives during step 3. The steps after that
        // must add no line, which shows the piece is not taken a second time.
        nozzle.Body().MovePosition(new Vector3(0, 0.75f, 0));
        world.Run(4, 0.02f);

        Assert.Equal(new[]
        {
            "1: grass Enter piece",
            "1: piece Enter grass",
            "2: grass Stay piece",
            "2: piece Stay grass",
            // Step 3: the nozzle arrives and swallows the piece during its enter; a switched-off piece stays nowhere.
            "3: piece Enter nozzle",
            "3: nozzle Enter piece",
            "3: grass Exit piece",
            "3: piece Exit grass",
            "3: piece Exit nozzle",
            "3: nozzle Exit piece",
        }, timeline);
        // Confirms that no recorder heard a second enter, or a stay or exit without an enter
        // before it.
        Assert.All(new[] { grass, piece, nozzle }, go => Assert.Equal(0, go.Recorder().Mismatches));
    }

    [Fact]
    public void Callbacks_reach_both_sides_and_the_object_of_a_body_whose_collider_sits_on_a_child()
    {
        var world = NewWorld();
        var zone = Box(world, "zone", new Vector3(5, 1, 0), new Vector3(2, 2, 2), trigger: true);
        // The avatar has a body but no collider of its own, so whatever it hears must come through
        // the nozzle on its child.
        var avatar = Add(world, "avatar", Vector3.Zero, go => Finish(go, BodyKind.Kinematic, record: true));
        var nozzle = Sphere(world, "nozzle", new Vector3(0, 1, 1), 0.5f, trigger: true, record: true);
        // Keeping the world position leaves the nozzle at (0, 1, 1), now as an offset from the
        // avatar at the origin.
        nozzle.Transform.SetParent(avatar.Transform, worldPositionStays: true);
        world.Tick(0.02f);
        Assert.Empty(zone.Recorder().Events);

        // The offset (0, 1, 1) brings the nozzle to (5, 1, 0), the centre of the zone, though just
        // the parent was moved.
        avatar.Transform.Position = new Vector3(5, 0, -1);
        world.Run(2, 0.02f);

        Assert.Equal(new[] { "Enter nozzle", "Stay nozzle" }, zone.Recorder().Events);
        Assert.Equal(new[] { "Enter zone", "Stay zone" }, nozzle.Recorder().Events);
        Assert.Equal(new[] { "Enter zone", "Stay zone" }, avatar.Recorder().Events);
        // The child has no body of its own, so its collider must belong to the one on the parent.
        Assert.Same(avatar.Body(), nozzle.Collider().AttachedRigidbody);
    }

    [Theory]
    // (first is a trigger, its body, second is a trigger, its body, do they report)
    [InlineData(true, BodyKind.None, false, BodyKind.None, false)]
    [InlineData(true, BodyKind.None, true, BodyKind.None, false)]
    [InlineData(false, BodyKind.None, false, BodyKind.Dynamic, false)]
    [InlineData(false, BodyKind.Kinematic, false, BodyKind.Dynamic, false)]
    [InlineData(true, BodyKind.None, false, BodyKind.Kinematic, true)]
    [InlineData(true, BodyKind.None, false, BodyKind.Dynamic, true)]
    [InlineData(false, BodyKind.None, true, BodyKind.Dynamic, true)]
    [InlineData(true, BodyKind.Kinematic, true, BodyKind.Kinematic, true)]
    [InlineData(true, BodyKind.Dynamic, false, BodyKind.Kinematic, true)]
    public void Only_pairs_with_a_trigger_and_a_body_report(bool firstTrigger, BodyKind firstBody, bool secondTrigger, BodyKind secondBody, bool reports)
    {
        // The sphere of radius 1 and the unit box, half a unit apart, overlap from the start.
        // Silence in a row therefore comes from the pairing rule and not from distance. Both
        // recorders are checked, since a report must reach both sides.
        var world = NewWorld(groundPlane: false);
        var first = Sphere(world, "first", new Vector3(0, 1, 0), 1f, firstTrigger, firstBody);
        var second = Box(world, "second", new Vector3(0.5f, 1, 0), Vector3.One, secondTrigger, secondBody);
        world.Run(2, 0.02f);
        Assert.Equal(reports ? new[] { "Enter second", "Stay second" } : Array.Empty<string>(), first.Recorder().Events);
        Assert.Equal(reports ? new[] { "Enter first", "Stay first" } : Array.Empty<string>(), second.Recorder().Events);
    }

    [Fact]
    public void Copies_of_a_template_and_of_a_live_object_take_part_on_their_own()
    {
        var world = NewWorld();
        var zone = Box(world, "zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        // The template is set up but not added to the world. Its copies must register themselves,
        // while its own collider stays unattached, as the last assertion checks.
        var template = new GameObject("piece");
        template.AddComponent<SphereCollider>().Radius = 0.3f;
        Finish(template, BodyKind.Kinematic, record: true);
        template.Transform.LocalPosition = new Vector3(0, 1, 0);

        var first = GameObject.Instantiate(template);
        world.Tick(0.02f);
        // The original is already inside the zone when it is copied. The copy must still get an
        // enter of its own, which would be lost if it took over the original's contact.
        var second = GameObject.Instantiate(first); // from a live, registered original
        world.Tick(0.02f);
        // By now the zone has heard the first enter in step 1, then the second's enter and the
        // first's stay in step 2. Switching the first off makes step 3 an exit for it and a stay
        // for the second.
        first.Collider().Enabled = false;
        world.Tick(0.02f);

        // Each step sends its exits, then its enters, then the stays of older pairs.
        Assert.Equal(new[] { "Enter piece", "Enter piece", "Stay piece", "Exit piece", "Stay piece" }, zone.Recorder().Events);
        Assert.Equal(new[] { "Enter zone", "Stay zone", "Exit zone" }, first.Recorder().Events);
        Assert.Equal(new[] { "Enter zone", "Stay zone" }, second.Recorder().Events);
        Assert.Same(second.Body(), second.Collider().AttachedRigidbody);
        Assert.Null(template.Collider().AttachedRigidbody);
    }

    [Fact]
    public void Colliders_of_one_body_never_pair_with_each_other()
    {
        var world = NewWorld();
        // The avatar carries a solid capsule and a trigger sphere, and a trigger hand hangs below
        // it. All three overlap, and two are triggers, so belonging to the same body is what must
        // keep them quiet.
        var avatar = Capsule(world, "avatar", new Vector3(0, 1, 0), 0.5f, 2f, body: BodyKind.Kinematic);
        avatar.AddComponent<SphereCollider>().IsTrigger = true;
        Sphere(world, "hand", new Vector3(0, 0.5f, 0.3f), 0.5f, trigger: true, record: false).Transform.SetParent(avatar.Transform);
        world.Run(3, 0.02f);
        Assert.Empty(avatar.Recorder().Events);
        // The hand has no recorder, so the count is what rules out a pair involving it.
        Assert.Equal(0, world.Physics.TriggerPairCount);
    }
}
