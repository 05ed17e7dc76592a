namespace Tarnwick.Engine;

/// <summary>One overlapping trigger pair. <see cref="A"/> has the lower collider id, which keeps tests and callbacks in a fixed order.</summary>
internal sealed class TriggerContact
{
    public Collider A = null!;
    public Collider B = null!;

    /// <summary>The objects of the colliders' bodies when they differ from the colliders' own objects (they hear the callbacks too).</summary>
    public GameObject? BodyObjectA, BodyObjectB;

    public long Key;
    public int EnterStep;

    /// <summary>The last step in which a search confirmed the overlap.</summary>
    public int ConfirmedStep;

    /// <summary>Still overlapping and eligible.</summary>
    public bool Ongoing;

    /// <summary>Enter has been sent, so leaving must send exit.</summary>
    public bool Announced;

    public int LiveIndex = -1;

    public void Clear()
    {
        A = null!;
        B = null!;
        BodyObjectA = BodyObjectB = null;
        Ongoing = Announced = false;
        LiveIndex = -1;
    }
}
