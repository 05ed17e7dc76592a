using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A perspective camera looking along its object's forward (+z). Screen positions are pixels of the world's
/// screen with the origin at the bottom left. The host sets <see cref="Aspect"/> from the window every frame.
/// </summary>
public sealed class Camera : Behaviour, ILiveSetMember
{
    public const string MainCameraTag = "MainCamera";

    [NotCopied] private int liveSlot = -1;
    private float? aspect;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.5f;
    public float FarClip = 600f;
    public Color BackgroundColor = new(0.55f, 0.8f, 0.95f);

    int ILiveSetMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>The enabled main camera of the running world.</summary>
    public static Camera? Main => World.Current.Rendering.MainCamera;

    /// <summary>Width over height; follows the screen unless set.</summary>
    public float Aspect
    {
        get
        {
            if (aspect.HasValue) return aspect.Value;
            var screen = ScreenOf();
            return screen.Height > 0 ? screen.Width / (float)screen.Height : 1f;
        }
        set => aspect = value;
    }

    /// <summary>From world space to the camera's own space (x right, y up, z forward).</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var t = Transform;
            var rigid = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(rigid, out var view);
            return view;
        }
    }

    /// <summary>Screen pixels (x, y) and the distance in front of the camera (z; negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCamera);
        var screen = ScreenOf();
        float tanHalf = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        float z = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        float ndcX = c.X / (z * tanHalf * Aspect);
        float ndcY = c.Y / (z * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * screen.Width, (ndcY + 1f) * 0.5f * screen.Height, c.Z);
    }

    /// <summary>The ray from the camera through a screen pixel (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var screen = ScreenOf();
        float tanHalf = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        float ndcX = pixel.X / screen.Width * 2f - 1f;
        float ndcY = pixel.Y / screen.Height * 2f - 1f;
        var local = Vector3.Normalize(new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f));
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    private ScreenState ScreenOf() => (World ?? World.Current).Screen;

    protected internal override void OnEnable() => World!.Rendering.Of<Camera>().Add(this);

    protected internal override void OnDisable() => World!.Rendering.Of<Camera>().Remove(this);
}
