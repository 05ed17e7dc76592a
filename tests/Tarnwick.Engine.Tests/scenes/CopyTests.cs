/*
 * Checks what GameObject.Instantiate carries over from a template and where the copy ends up. The
 * template is never added to a scene; its Holder has plain values, collections, references inside
 * and outside the template, and a delegate bound to itself. The first test copies it once and
 * compares both sides, by reference where identity matters. The second copies through a component
 * and a parent instead of a position.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Scenes;

public class CopyTests
{
    private sealed class Holder : Behaviour
    {
        public int count = 3;
        public float[] weights = { 1, 2 };
        public Transform? nozzle;
        public Holder? self;
        public List<GameObject> parts = new();
        public Dictionary<string, Transform> byName = new();
        public HashSet<int> seen = new();
        public Material? shared;
        public GameObject? outside;
        public Action? onPick;
        /// <summary>
        /// Changed only by Pick, so after a copied delegate runs, the two counts show which Holder
        /// it was bound to.
        /// </summary>
        public int picked;
        public void Pick() => picked++;
    }

    [Fact]
    public void A_copy_takes_every_field_and_points_inside_itself()
    {
        var world = new World();
        var outsideObject = world.Scenes.Active.Add(new GameObject("outside"));
        var template = new GameObject("vacuum") { Tag = "garbage" };
        var nozzle = new GameObject("nozzle");
        nozzle.Transform.SetParent(template.Transform, false);
        nozzle.Transform.LocalPosition = new Vector3(0, 0, 2);
        var holder = template.AddComponent<Holder>();
        // Differs from the initializer's 3, so a fresh Holder whose fields were not carried over
        // would fail the check.
        holder.count = 9;
        holder.nozzle = nozzle.Transform;
        holder.self = holder;
        holder.parts.Add(nozzle);
        holder.byName["nozzle"] = nozzle.Transform;
        holder.seen.Add(4);
        holder.shared = new Material("metal");
        holder.outside = outsideObject;
        holder.onPick = holder.Pick;
        holder.Enabled = false;

        var copy = GameObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;

        Assert.NotSame(holder, h);
        Assert.Equal(9, h.count);
        Assert.Equal("garbage", copy.Tag);
        Assert.False(h.Enabled);
        Assert.Same(copy.Transform.GetChild(0), h.nozzle);
        Assert.Same(h, h.self);
        Assert.Same(copy.Transform.GetChild(0).GameObject, h.parts[0]);
        Assert.NotSame(holder.parts, h.parts);
        Assert.NotSame(holder.weights, h.weights);
        Assert.NotSame(holder.byName, h.byName);
        Assert.Same(h.nozzle, h.byName["nozzle"]);
        Assert.NotSame(holder.seen, h.seen);
        Assert.Contains(4, h.seen);
        Assert.Same(holder.shared, h.shared);          // shared assets stay shared
        Assert.Same(outsideObject, h.outside);         // references outside the template stay
        h.onPick!();
        Assert.Equal(1, h.picked);
        Assert.Equal(0, holder.picked);
        // The nozzle's local (0, 0, 2) under an unrotated root at (10, 0, 0) gives (10, 0, 2).
        Assert.Equal(new Vector3(10, 0, 2), h.nozzle!.Position);
        Assert.Same(world.Scenes.Active, copy.Scene);
        Assert.Null(template.Scene);
    }

    [Fact]
    public void Copying_a_component_returns_the_matching_component_of_the_copy()
    {
        var world = new World();
        var template = new GameObject("t");
        var renderer = template.AddComponent<MeshRenderer>();
        var parent = world.Scenes.Active.Add(new GameObject("parent"));
        var copy = GameObject.Instantiate(renderer, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.NotSame(renderer, copy);
        // The template's renderer is in no scene and must not be counted; the copy joined one
        // through its parent.
        Assert.Equal(1, world.Rendering.Of<MeshRenderer>().Count);
    }
}
