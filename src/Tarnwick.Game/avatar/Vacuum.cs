using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.Avatar;

/// <summary>
/// A vacuum model: its body lags behind the avatar's vacuum point and swings after it, while the
/// pipe end stays pinned to the avatar and the hose stretches between them.
/// </summary>
public class Vacuum : Behaviour
{
    private const float FollowRate = 5f;
    private const float TurnRate = 3f;

    public Transform vacuumBody = null!;
    public Transform vacuumScale = null!;
    public Transform vacuumPipe = null!;
    public RopeCreator? rope;
    public Transform? startRopePos;
    public Transform? endRopePos;
    public CharacterHolder? holder;
    public ParticleSystem? vacuumParticle;

    /// <summary>The avatar wearing the model; the player's avatar unless the scene says otherwise.</summary>
    public CharacterHolder Holder
    {
        get
        {
            if (holder == null) holder = GameController._instance.mainChar;
            return holder;
        }
    }

    protected override void Start()
    {
        // Its buffers made with the model, not at the first pickup that plays it.
        vacuumParticle?.Prepare();
        var wearer = Holder;
        if (rope == null) return;
        rope.startPos = startRopePos;
        rope.endPos = endRopePos;
        rope.midPos = wearer.midPos;
    }

    protected override void FixedUpdate()
    {
        float h = Time.DeltaTime;
        var wearer = Holder;
        var point = wearer.player.vacPosition;
        vacuumBody.Position += (point.Position - vacuumBody.Position) * Math.Clamp(FollowRate * h, 0f, 1f);
        vacuumBody.Rotation = System.Numerics.Quaternion.Lerp(vacuumBody.Rotation, point.Rotation, Math.Clamp(TurnRate * h, 0f, 1f));
        var pipe = wearer.vacPipePos;
        vacuumPipe.SetPositionAndRotation(pipe.Position, pipe.Rotation);
    }

    /// <summary>Snaps the model to the avatar's vacuum point.</summary>
    public void GoToPos()
    {
        var point = Holder.player.vacPosition;
        vacuumBody.SetPositionAndRotation(point.Position, point.Rotation);
    }
}
