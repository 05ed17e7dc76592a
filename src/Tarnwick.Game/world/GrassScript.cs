using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>A grass tuft: hides while garbage lies on it and bends towards the avatar walking through it.</summary>
public class GrassScript : Behaviour
{
    public const string CharacterTag = "character";

    /// <summary>From this many seconds after the tuft comes to life it re-checks itself every frame.</summary>
    private const float SettleSeconds = 0.2f;

    private const float StraightenSeconds = 0.2f;
    private const float BendHeight = 0.1f;

    /// <summary>Pieces a fill may drop on one tuft (a dense field drops more than 8), with room kept for them from the start.</summary>
    private const int PiecesOnATuft = 16;

    public List<GameObject> objs = new();
    public GameObject grass = null!;
    private float timer;

    protected override void Awake() => Prepare();

    /// <summary>
    /// Makes room for the pieces that land on the tuft and for its straightening, so the first of them makes nothing:
    /// a copy's list starts empty and without room. Its area calls it as it plants the tuft, before the tuft first wakes.
    /// </summary>
    public void Prepare()
    {
        objs.Capacity = Math.Max(objs.Capacity, PiecesOnATuft);
        PooledTweens.PrepareRotation(grass.Transform);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Garbage.ObjectTag) && !objs.Contains(other.GameObject)) objs.Add(other.GameObject);
        Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Garbage.ObjectTag)) objs.Remove(other.GameObject);
        else if (other.CompareTag(CharacterTag)) PooledTweens.RotateLocal(grass.Transform, Vector3.Zero, StraightenSeconds, Ease.SineInOut);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(CharacterTag)) return;
        var p = other.Transform.Position;
        grass.Transform.LookAt(new Vector3(p.X, BendHeight, p.Z), Vector3.UnitY);
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer > SettleSeconds) Show();
    }

    /// <summary>Drops pieces that are gone (destroyed, or put away by their area) and shows the tuft only when nothing lies on it.</summary>
    public void Show()
    {
        for (int i = objs.Count - 1; i >= 0; i--)
        {
            var o = objs[i];
            if (o == null || o.IsDestroyed || !o.ActiveSelf) objs.RemoveAt(i);
        }
        grass.SetActive(objs.Count == 0);
    }
}
