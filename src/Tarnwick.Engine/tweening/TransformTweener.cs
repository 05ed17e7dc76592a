using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Moves a transform's position, local position, local scale, or Euler angles. Angles are tweened as the three
/// numbers, not as a turn between two rotations. For an absolute end, each start angle is taken as the equivalent
/// angle (plus or minus whole turns) nearest to its end angle, so a rotation read back as 340 goes to 0 by
/// 20 degrees rather than 340. A relative end turns by exactly the given angles, whole turns included. The angles
/// a previous tween left are taken as they were written (see <see cref="EulerNote"/>).
/// </summary>
internal sealed class TransformTweener : ValueTweener<Vector3, Vector3Math>
{
    private Transform transform;
    private TransformProperty property;
    private EulerNote? eulerNote;
    private Vector3 lastWritten;
    private bool hasWritten;

    public TransformTweener(Transform transform, TransformProperty property, Vector3 end, float duration)
        : base(transform, end, duration)
    {
        this.transform = transform;
        Aim(property);
    }

    /// <summary>Makes a pooled tween a new one, as the constructor would.</summary>
    public void Reset(Transform target, TransformProperty targetProperty, Vector3 end, float duration)
    {
        ResetValue(target, end, duration);
        transform = target;
        lastWritten = default;
        hasWritten = false;
        Aim(targetProperty);
    }

    /// <summary>Lets go of the transform it moved (and all it leads to) while it waits in the pool.</summary>
    public void Release()
    {
        ReleaseTweener();
        transform = null!;
        eulerNote = null;
    }

    private void Aim(TransformProperty targetProperty)
    {
        property = targetProperty;
        eulerNote = targetProperty is TransformProperty.EulerAngles or TransformProperty.LocalEulerAngles ? EulerNote.For(transform) : null;
    }

    protected override Vector3 Read() => property switch
    {
        TransformProperty.Position => transform.Position,
        TransformProperty.LocalPosition => transform.LocalPosition,
        TransformProperty.LocalScale => transform.LocalScale,
        TransformProperty.EulerAngles => eulerNote!.ReadWorld(transform),
        _ => eulerNote!.ReadLocal(transform),
    };

    protected override void Write(Vector3 value)
    {
        switch (property)
        {
            case TransformProperty.Position:
                transform.Position = value;
                break;
            case TransformProperty.LocalPosition:
                transform.LocalPosition = value;
                break;
            case TransformProperty.LocalScale:
                transform.LocalScale = value;
                break;
            case TransformProperty.EulerAngles:
                transform.EulerAngles = value;
                break;
            default:
                transform.LocalEulerAngles = value;
                break;
        }
        lastWritten = value;
        hasWritten = true;
    }

    private protected override void OnEnded()
    {
        if (eulerNote == null || !hasWritten) return;
        if (property == TransformProperty.EulerAngles) eulerNote.NoteWorld(lastWritten);
        else eulerNote.NoteLocal(lastWritten);
    }

    protected override Vector3 StartTowards(Vector3 current, Vector3 end)
    {
        if (eulerNote == null) return current;
        return new Vector3(
            end.X + WrapHalfTurn(current.X - end.X),
            end.Y + WrapHalfTurn(current.Y - end.Y),
            end.Z + WrapHalfTurn(current.Z - end.Z));
    }

    /// <summary>An angle difference brought into [-180, 180).</summary>
    private static float WrapHalfTurn(float degrees)
    {
        float a = (degrees + 180f) % 360f;
        if (a < 0f) a += 360f;
        return a - 180f;
    }
}
