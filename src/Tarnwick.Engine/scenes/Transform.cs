/*
 * Keeps the parent-child tree of scene objects and turns local position, rotation and scale into
 * world values on demand. Local setters store the value and call MarkDirty, which flags this
 * transform and those below it; the next read of a world value runs Recompute, which brings the
 * parents up to date on the way. World setters convert into the parent's space and go through the
 * local ones. SetParent relinks the tree and updates the scene's roots and the world, while the
 * internal methods near the end change links or values without telling either.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Which space a rotation is given in.</summary>
public enum Space
{
    Self,
    World,
}

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Space is left-handed with y up
/// (x right, z forward); Euler angles are degrees applied about z, then x, then y. World values are cached
/// and recomputed when the object or a parent moves.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new(0);
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// While this is true the transforms below are dirty as well, and MarkDirty relies on that to
    /// stop early. A clean transform therefore has only clean parents.
    /// </summary>
    private bool dirty = true;

    /// <summary>Counts every change of this transform's world placement; renderers compare it to skip work.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform? FirstChild => children.Count > 0 ? children[0] : null;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Kept at unit length, so rounding in repeated turns does not build up.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerAngles3.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles3.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty) Recompute();
            return localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (dirty) Recompute();
            return worldRotation;
        }
        // World rotation is parent times local, so the parent is taken out on the left: under a
        // parent turned 90 degrees about y, a world turn of 120 degrees about y is stored as 30.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerAngles3.FromQuaternion(Rotation);
        set => Rotation = EulerAngles3.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns so that forward points at <paramref name="target"/>, with up as close to <paramref name="upHint"/> as it can be.</summary>
    public void LookAt(Vector3 target, Vector3 upHint)
    {
        var direction = target - Position;
        // The limit is on the squared length: closer than a millionth of a unit there is no usable
        // direction, and the rotation stays.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(direction, upHint);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="upHint"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upHint)
    {
        var f = Vector3.Normalize(forward);
        // In this left-handed space up cross forward gives right: y cross z is x. A forward of +y
        // with a y hint gives zero here; the fallback then takes x cross y, so right is +z and up
        // becomes +x.
        var r = Vector3.Cross(upHint, f);
        if (r.LengthSquared() < 1e-10f)
        {
            // Up hint parallel to forward: any perpendicular will do.
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        if (axis.LengthSquared() < 1e-12f || degrees == 0f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * (MathF.PI / 180f));
        // A quaternion product applies its right factor first, so a turn on the right is about the
        // object's own axes and one on the left about the world's.
        if (space == Space.Self) LocalRotation = localRotation * turn;
        else Rotation = turn * Rotation;
    }

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var turn = EulerAngles3.ToQuaternion(eulerDegrees);
        if (space == Space.Self) LocalRotation = localRotation * turn;
        else Rotation = turn * Rotation;
    }

    /// <summary>
    /// Self turns the delta but does not scale it: (0, 0, 1) moves one world unit along Forward
    /// whatever the scale.
    /// </summary>
    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(delta) : delta;

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (null: to its scene's root). With
    /// <paramref name="worldPositionStays"/> the object keeps where it stands in the world; otherwise it keeps its local values.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Walks up from the new parent, itself included, before anything changes, so a refused
        // move leaves the tree as it was.
        for (var t = newParent; t != null; t = t.parent)
        {
            if (t == this) throw new InvalidOperationException($"Cannot parent {Name} under its own child.");
        }

        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        // World values depend on the old parent and must be read before the links change.
        if (worldPositionStays)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        var go = GameObject;
        bool wasLive = go.IsLive;
        var oldScene = go.Scene;
        if (parent != null) parent.children.Remove(this);
        else oldScene?.RemoveRoot(go);

        parent = newParent;
        var newScene = newParent != null ? newParent.GameObject.Scene : oldScene;
        if (newParent != null) newParent.children.Add(this);
        else newScene?.AddRoot(go);
        if (newScene != oldScene) Scene.SetSceneOfHierarchy(go, newScene);

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // Divides out the parent's scale: a world scale of 6 under a parent of 2 gives 3. On
            // an axis where the parent's scale is 0, the world value is stored as it is.
            LocalScale = new Vector3(
                parentScale.X != 0 ? worldScale.X / parentScale.X : worldScale.X,
                parentScale.Y != 0 ? worldScale.Y / parentScale.Y : worldScale.Y,
                parentScale.Z != 0 ? worldScale.Z / parentScale.Z : worldScale.Z);
        }
        else
        {
            MarkDirty();
        }

        // The world is told last, with links, scene and placement settled. The old scene's world
        // is used if the object has none after the move.
        var world = go.World ?? oldScene?.World;
        world?.HierarchyChanged(go, wasLive);
    }

    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
        }
        return null;
    }

    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    /// <summary>
    /// Expects a new child that has no parent yet. Scene and world are not involved here; the
    /// finished copy joins them through its root.
    /// </summary>
    internal void AdoptCopiedChild(Transform child)
    {
        child.parent = this;
        children.Add(child);
        child.MarkDirty();
    }

    internal void CopyLocalFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // Version rises on each call, but a transform that is already dirty does not pass the mark
        // on: two moves with no read between them raise this Version by 2 and a clean child's by
        // 1.
        Version++;
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Recompute()
    {
        // Applied from left to right, then the parent: with scale 2, position (1, 0, 0) and a
        // parent shifted by 10 on x, a point at x = 1 goes to 2, 3 and then 13.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                    Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorld;
            // Kept apart from the matrix, whose axes also carry the scale.
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }
}
