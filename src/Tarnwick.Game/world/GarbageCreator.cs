using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Levels;

/// <summary>
/// One garbage area: a rectangle around its position that it fills with garbage and coins when the
/// player comes near and empties when the player leaves; credits what the player's vacuum takes and
/// tells its buildings whether it is clean (or, without buildings, pays a bonus when cleaned).
/// </summary>
public class GarbageCreator : Behaviour
{
    /// <summary>Most template kinds one fill draws from.</summary>
    public const int KindsPerFill = 6;

    /// <summary>The grass shows while the avatar is closer than this.</summary>
    public const float GrassDistance = 25f;

    public const int CleanBonusPerIsland = 10;
    private const int CleanBonusFlights = 10;
    private const float DropHeight = 8f;
    private const float StartScale = 0.05f;
    private const float GrownScale = 1.3f;
    private const float GrowSeconds = 0.2f;
    private const float MaxGrowDelay = 0.2f;

    private static readonly Vector2[] SpotMirrors = { new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f) };
    private static readonly float[] SpotShrinks = { 1f, 0.7f, 0.4f };

    public List<GameObject> garbageList = new();
    public GarbageModel garbageMod;
    public int grassCount;
    public List<GameObject> grassList = new();
    public GameObject? grassPrefab;
    public float coinChance;
    public GameObject? inside;
    public int count = 300;
    public float distance = 10f;
    public bool isDone;
    public float xAxis;
    public float zAxis;
    public List<BuildingClass> buildings = new();
    public bool spawnWithDistance = true;

    /// <summary>Where pieces may land, and the island root that places it; without them every spot is taken.</summary>
    public PieceGround? pieceGround;
    public Transform? islandRoot;

    [NotCopied] private readonly List<int> kindPool = new();
    [NotCopied] private readonly List<int> chosenKinds = new();
    [NotCopied] private readonly PiecePool pool = new();

    protected override void Start()
    {
        inside!.SetActive(false);
        for (int i = 0; i < grassCount; i++)
        {
            var tuft = GameObject.Instantiate(grassPrefab!, inside.Transform);
            grassList.Add(tuft);
            float x = Rng.Range(-xAxis, xAxis);
            float z = Rng.Range(-zAxis, zAxis);
            tuft.Transform.LocalPosition = new Vector3(x, 0f, z);
        }
    }

    protected override void Update()
    {
        pool.Tick(Time.DeltaTime);
        if (!spawnWithDistance) return;
        var game = GameController._instance;
        var here = Transform.Position;
        inside!.SetActive(Vector3.Distance(here, game.mainChar.characterBody.Position) < GrassDistance);

        float d = Vector3.Distance(here, game.lastPos);
        if (isDone && d > distance)
        {
            isDone = false;
            ClearAll();
        }
        else if (!isDone && d < distance)
        {
            isDone = true;
            Create();
        }
    }

    /// <summary>Adds <see cref="count"/> new pieces, drawn from up to six kinds chosen afresh for this fill.</summary>
    public void Create()
    {
        var game = GameController._instance;
        var templates = game.garbages[(int)garbageMod].garbageList;
        int kinds = ChooseKinds(templates.Count);

        var parent = Transform;
        var lastGoodSpot = Vector2.Zero;
        for (int i = 0; i < count; i++)
        {
            float r = Rng.Value;
            bool isCoin = r < coinChance;
            var template = isCoin
                ? game.coinsPrefab[Rng.Range(0, game.coinsPrefab.Count)]
                : templates[chosenKinds[Rng.Range(0, kinds)]];
            var piece = pool.Take(template, parent);
            if (isCoin) piece.GetComponent<Coin>()!.gc = this;
            else piece.GetComponent<Garbage>()!.gc = this;
            garbageList.Add(piece);

            var t = piece.Transform;
            float x = Rng.Range(-xAxis, xAxis);
            float y = Rng.Range(0f, DropHeight);
            float z = Rng.Range(-zAxis, zAxis);
            var spot = ReachableSpot(new Vector2(x, z), lastGoodSpot);
            lastGoodSpot = spot;
            t.LocalPosition = new Vector3(spot.X, y, spot.Y);
            int ex = Rng.Range(0, 360);
            int ey = Rng.Range(0, 360);
            int ez = Rng.Range(0, 360);
            t.LocalEulerAngles = new Vector3(ex, ey, ez);
            t.LocalScale = new Vector3(StartScale);
            PooledTweens.Scale(t, new Vector3(GrownScale), GrowSeconds, Ease.Linear, delay: Rng.Range(0f, MaxGrowDelay));
            PiecePool.Show(piece);
        }
        Checking();
    }

    /// <summary>
    /// <paramref name="drawn"/> when the vacuum can reach it, else the first reachable of its mirror images across the
    /// area's axes, at full and then shorter distances from the centre; when none is, <paramref name="fallback"/>, the
    /// spot of the fill's last piece. No fresh random draws, so a layout without faults fills exactly as drawn.
    /// </summary>
    private Vector2 ReachableSpot(Vector2 drawn, Vector2 fallback)
    {
        if (pieceGround == null || islandRoot == null) return drawn;
        for (int i = 0; i < SpotShrinks.Length; i++)
        {
            for (int m = 0; m < SpotMirrors.Length; m++)
            {
                var spot = drawn * SpotMirrors[m] * SpotShrinks[i];
                if (pieceGround.Reachable(islandRoot, Transform.TransformPoint(new Vector3(spot.X, 0f, spot.Y)))) return spot;
            }
        }
        return fallback;
    }

    /// <summary>Takes every live piece out of play without credit (they wait for the next fill).</summary>
    public void ClearAll()
    {
        for (int i = 0; i < garbageList.Count; i++)
        {
            var piece = garbageList[i];
            if (piece != null && !piece.IsDestroyed) pool.Give(piece, 0f);
        }
        garbageList.Clear();
    }

    public void ReFill()
    {
        ClearAll();
        Create();
    }

    /// <summary>A garbage piece was taken; only the player's vacuum (<paramref name="_main"/>) earns the credit.</summary>
    public void RemoveGarbage(GameObject _go, float _delay, bool _main)
    {
        garbageList.Remove(_go);
        pool.Give(_go, _delay);
        if (_main) GameController._instance.AddGarbage(_go.GetComponent<Garbage>()!.count * GameMaster.mainLevel);
        Checking();
    }

    public void RemoveCoin(GameObject _go, float _delay)
    {
        garbageList.Remove(_go);
        var coin = _go.GetComponent<Coin>()!;
        pool.Give(_go, _delay);
        GameController._instance.AddCoin(coin.count * GameMaster.mainLevel, true);
        Checking();
    }

    /// <summary>Tells the buildings whether the area is clean, or pays the clean-area bonus when it has none.</summary>
    public void Checking()
    {
        if (buildings.Count > 0)
        {
            if (garbageList.Count > 0)
            {
                for (int i = 0; i < buildings.Count; i++) buildings[i].OnGarbageNotClean();
                return;
            }
            VibrationManager._instance.Vibrate(TapticModel.success);
            for (int i = 0; i < buildings.Count; i++) buildings[i].OnGarbageClean();
            return;
        }
        if (!spawnWithDistance || garbageList.Count > 0) return;

        var game = GameController._instance;
        game.AddCoin(GameMaster.mainLevel * CleanBonusPerIsland, false);
        var here = Transform.Position;
        for (int i = 0; i < CleanBonusFlights; i++)
        {
            float x = Rng.Range(-5f, 5f);
            float y = Rng.Range(3f, 6f);
            float z = Rng.Range(-2f, 2f);
            ParticleManager._instance.PlayCoinMat(here, here + new Vector3(x, y, z), game.mainChar.characterBody.Position);
            AudioManager._Instance.coinClaim.StartPlayWithPitch();
        }
    }

    /// <summary>Draws the template kinds of one fill into <see cref="chosenKinds"/>, all distinct; returns how many.</summary>
    private int ChooseKinds(int templateCount)
    {
        int kinds = templateCount >= KindsPerFill ? KindsPerFill : templateCount;
        kindPool.Clear();
        chosenKinds.Clear();
        for (int i = 0; i < templateCount; i++) kindPool.Add(i);
        for (int i = 0; i < kinds; i++)
        {
            int p = Rng.Range(0, kindPool.Count);
            chosenKinds.Add(kindPool[p]);
            kindPool.RemoveAt(p);
        }
        return kinds;
    }
}
