using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tarnwick.Engine;

/// <summary>
/// The Euler angles a tween last wrote to a transform, with the rotation they made. Angles read back from a
/// rotation are one of several equivalent sets, and at a pitch of 90 degrees the split between yaw and roll is
/// arbitrary; a camera tweened to look straight down would then start its way back from (90, 180, 180) and turn
/// over. While the rotation is still the one the tween left, the next Euler tween starts from the numbers it wrote.
/// A tween notes its angles when it ends, so running tweens pay nothing for it.
/// </summary>
internal sealed class EulerNote
{
    private static readonly ConditionalWeakTable<Transform, EulerNote> Notes = new();

    private Vector3 localEuler;
    private Quaternion localRotation;
    private bool hasLocal;
    private Vector3 worldEuler;
    private Quaternion worldRotation;
    private bool hasWorld;

    public static EulerNote For(Transform transform) => Notes.GetValue(transform, static _ => new EulerNote());

    public Vector3 ReadLocal(Transform transform) =>
        hasLocal && transform.LocalRotation == localRotation ? localEuler : transform.LocalEulerAngles;

    public Vector3 ReadWorld(Transform transform) =>
        hasWorld && transform.Rotation == worldRotation ? worldEuler : transform.EulerAngles;

    /// <summary>Notes <paramref name="euler"/> as the angles behind the transform's present local rotation.</summary>
    public void NoteLocal(Transform transform, Vector3 euler)
    {
        localEuler = euler;
        localRotation = transform.LocalRotation;
        hasLocal = true;
    }

    /// <summary>Notes <paramref name="euler"/> as the angles behind the transform's present world rotation.</summary>
    public void NoteWorld(Transform transform, Vector3 euler)
    {
        worldEuler = euler;
        worldRotation = transform.Rotation;
        hasWorld = true;
    }
}
