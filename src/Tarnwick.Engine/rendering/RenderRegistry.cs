namespace Tarnwick.Engine;

/// <summary>What the host draws: one live set per kind of drawable component, looked up by type.</summary>
public sealed class RenderRegistry
{
    /// <summary>
    /// Room each kind's set starts with: a finished island keeps several hundred renderers live (pieces, tufts,
    /// tokens), and a set that doubles does so at the moment one more comes on in play.
    /// </summary>
    public const int RoomPerKind = 2048;

    private readonly Dictionary<Type, object> sets = new();

    public RenderEnvironment Environment { get; } = new();

    public LiveSet<T> Of<T>() where T : class, ILiveSetMember
    {
        if (!sets.TryGetValue(typeof(T), out var set))
        {
            set = new LiveSet<T>(RoomPerKind);
            sets[typeof(T)] = set;
        }
        return (LiveSet<T>)set;
    }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            var cameras = Of<Camera>();
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.CompareTag(Camera.MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }
}
