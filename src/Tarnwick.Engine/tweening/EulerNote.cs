using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tarnwick.Engine;

/// <summary>
/// The Euler angles a tween last left on a transform. Angles read back from a rotation are one of several
/// equivalent sets, and at a pitch of 90 degrees the split between yaw and roll is arbitrary; a camera tweened to
/// look straight down would then start its way back from (90, 180, 180) and turn over. So while the transform's
/// rotation is still the one those angles make, the next Euler tween starts from them. A tween notes its angles
/// when it ends, so running tweens pay nothing for it.
/// </summary>
internal sealed class EulerNote
{
    // Rotations closer than about 0.16 degrees count as the same.
    private const float SameRotation = 1f - 1e-6f;

    private static readonly ConditionalWeakTable<Transform, EulerNote> Notes = new();

    private Vector3 localEuler;
    private bool hasLocal;
    private Vector3 worldEuler;
    private bool hasWorld;

    public static EulerNote For(Transform transform) => Notes.GetValue(transform, static _ => new EulerNote());

    public Vector3 ReadLocal(Transform transform) =>
        hasLocal && Makes(localEuler, transform.LocalRotation) ? localEuler : transform.LocalEulerAngles;

    public Vector3 ReadWorld(Transform transform) =>
        hasWorld && Makes(worldEuler, transform.Rotation) ? worldEuler : transform.EulerAngles;

    public void NoteLocal(Vector3 euler)
    {
        localEuler = euler;
        hasLocal = true;
    }

    public void NoteWorld(Vector3 euler)
    {
        worldEuler = euler;
        hasWorld = true;
    }

    private static bool Makes(Vector3 euler, Quaternion rotation) =>
        MathF.Abs(Quaternion.Dot(EulerAngles3.ToQuaternion(euler), rotation)) >= SameRotation;
}
