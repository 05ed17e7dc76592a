using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Avatar;

/// <summary>
/// Steers the avatar with the floating joystick, turns it to face where it goes, drives the walk
/// animation and shows the "+N" counter over its head while the vacuum is swallowing. The arrow
/// keys, WASD and a gamepad stick (the host's steering axis) steer the same way: the axis gives the
/// direction and its length the deflection, as a drag would; a key pressed from a standstill sets off in its
/// direction at once, so that a short tap is a visible step.
/// </summary>
public class PlayerMovement : Behaviour
{
    public const string SpeedParameter = "Speed";

    /// <summary>A held pointer must leave the press point by more than this many pixels to steer.</summary>
    public const float DragThreshold = 1f;

    /// <summary>A burst of pickups ends after this many seconds without one (strictly more).</summary>
    public const float BurstGap = 1f;

    private const float HumVolume = 0.2f;
    private const float SpeedRecovery = 2f;
    private const float DirectionSmoothing = 5f;

    /// <summary>Squared distance under which two positions count as the same, as the engine's vector equality has it.</summary>
    private const float SamePositionSquared = 1e-10f;

    public Transform body = null!;
    public Vector3 lastPos;
    public Vector3 lastBodyPos;
    private Vector3 posToGo;
    private Vector3 tmpPosToGo;
    public float speed = 1f;
    public float tmpSpeed = 1f;
    public float rotSpeed = 10f;
    public float maxSpeed = 20f;
    private float xPos;
    private float zPos;
    private float speedPercent;
    public Animator? anim;
    public Transform vacPosition = null!;
    public Transform vacSuction = null!;
    public GameObject counterBody = null!;
    public WorldText counterTxt = null!;
    private int counterTmp;
    private float counterTimer;
    private bool canWalk;

    /// <summary>The keyboard or stick is steering (not the pointer).</summary>
    private bool steeringByAxis;

    [NotCopied] private Rigidbody? ownBody;

    /// <summary>The joystick deflection the physics steps use, 0 to 1.</summary>
    public float SpeedPercent => speedPercent;

    /// <summary>Whether physics steps move the avatar.</summary>
    public bool CanWalk => canWalk;

    /// <summary>The wanted direction of travel (unit length, y = 0, or zero before the first drag).</summary>
    public Vector3 PosToGo => posToGo;

    /// <summary>The amount counted in the current pickup burst; 0 between bursts.</summary>
    public int CounterTmp => counterTmp;

    protected override void Awake() => ownBody = GetComponent<Rigidbody>();

    protected override void Start()
    {
        AudioManager._Instance.vacuumLoop.StartPlayWithVolume(0f);
        // An unset parameter reads 0 anyway; setting it here makes the animator's parameter table at load, not on the first step.
        SetAnimationSpeed(0f);
    }

    protected override void Update()
    {
        var windows = WindowManager._instance;
        var game = GameController._instance;
        float dt = Time.DeltaTime;

        if (Input.PointerReleased)
        {
            speedPercent = windows.SetJoystick(Vector2.Zero, Vector2.Zero, false);
            SetAnimationSpeed(0f);
            canWalk = false;
        }

        RunHum(dt);

        if (counterTimer > BurstGap)
        {
            counterBody.SetActive(false);
            counterTmp = 0;
            game.mainChar.vacuum?.vacuumParticle?.Stop();
        }

        if (game.inStore) return;

        if (!game.allowToMove)
        {
            canWalk = true;
            speedPercent = windows.SetJoystick(new Vector2(lastPos.X, lastPos.Y), Vector2.Zero, false);
            return;
        }

        var pointer = Input.PointerPosition;
        if (Input.PointerPressed)
        {
            lastPos = new Vector3(pointer.X, pointer.Y, 0f);
            speedPercent = windows.SetJoystick(pointer, Vector2.Zero, true);
        }

        var pressPoint = new Vector2(lastPos.X, lastPos.Y);
        if (Input.PointerHeld)
        {
            if (Vector2.Distance(pointer, pressPoint) > DragThreshold)
            {
                xPos = pointer.X - lastPos.X;
                zPos = pointer.Y - lastPos.Y;
                posToGo = Vector3.Normalize(new Vector3(xPos, 0f, zPos));
                speedPercent = windows.SetJoystick(pressPoint, Vector2.Zero, true);
                canWalk = true;
            }
            steeringByAxis = false;
            return;
        }

        SteerByAxis(Input.SteeringAxis);
    }

    protected override void FixedUpdate()
    {
        float h = Time.DeltaTime;
        tmpSpeed += (speed - tmpSpeed) * Math.Clamp(SpeedRecovery * h, 0f, 1f);
        if (canWalk && !GameController._instance.inStore) Moving(h);
    }

    /// <summary>Counts a pickup into the head counter; the burst lasts while pickups come within a second.</summary>
    public void AddCounter(int _count)
    {
        if (counterTmp == 0)
        {
            AudioManager._Instance.vacuumStart.StartPlay();
            GameController._instance.mainChar.vacuum?.vacuumParticle?.Play();
        }
        counterTmp += GameMaster.mainLevel * _count;
        counterTimer = 0f;
        counterBody.SetActive(true);
        Span<char> text = stackalloc char[NumberText.Room];
        counterTxt.SetText(NumberText.Whole(text, counterTmp, "+"));
    }

    private void Moving(float h)
    {
        var t = Transform;
        lastBodyPos = t.Position;
        tmpPosToGo += (posToGo - tmpPosToGo) * Math.Clamp(DirectionSmoothing * h, 0f, 1f);
        var wanted = lastBodyPos + tmpPosToGo * tmpSpeed * speedPercent * h;
        t.Position = StopAtSolids(wanted);

        var moved = t.Position - lastBodyPos;
        if (moved.LengthSquared() >= SamePositionSquared)
        {
            var facing = Transform.LookRotation(moved, Vector3.UnitY);
            body.Rotation = Quaternion.Lerp(body.Rotation, facing, Math.Clamp(h * rotSpeed, 0f, 1f));
        }
        SetAnimationSpeed(speedPercent * tmpSpeed / speed);
        GameController._instance.lastPos = lastBodyPos;
    }

    /// <summary>The avatar walks around static solids (walls, rocks, buildings) instead of into them.</summary>
    private Vector3 StopAtSolids(Vector3 wanted)
    {
        var world = World;
        if (ownBody == null || world == null) return wanted;
        return world.Physics.ResolveMove(ownBody, wanted);
    }

    /// <summary>The keyboard and stick steer like a drag: direction from the axis, deflection its length.</summary>
    private void SteerByAxis(Vector2 axis)
    {
        float length = axis.Length();
        if (length > 0f)
        {
            posToGo = Vector3.Normalize(new Vector3(axis.X, 0f, axis.Y));
            // A key pressed from a standstill walks that way at once: eased in from rest, or from the last way
            // walked, a short tap would barely move the avatar, or move it the old way. Turns while walking still ease.
            if (!steeringByAxis || !canWalk) tmpPosToGo = posToGo;
            speedPercent = MathF.Min(length, 1f);
            canWalk = true;
            steeringByAxis = true;
            return;
        }
        if (!steeringByAxis) return;
        // Letting go of the keys stops the avatar at once, as a release does.
        steeringByAxis = false;
        speedPercent = 0f;
        SetAnimationSpeed(0f);
        canWalk = false;
    }

    private void RunHum(float dt)
    {
        var source = AudioManager._Instance.vacuumLoop.aSource;
        if (counterTmp >= 1)
        {
            counterTimer += dt;
            if (source.Volume < HumVolume) source.Volume += dt;
        }
        else if (source.Volume > 0f)
        {
            source.Volume -= dt;
        }
    }

    private void SetAnimationSpeed(float value) => anim?.SetFloat(SpeedParameter, value);
}
