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
/// tells its buildings whether it is clean (or, without buildings, pays a bonus when cleaned). A fill lays
/// <see cref="PiecesPerFrame"/> pieces a frame, the first of them at once: finding each piece a spot the vacuum can
/// reach takes several ray casts, and a whole field in one frame stalled that frame. The pieces grow in over a few
/// frames anyway, so the field looks as quick to fill.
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

    /// <summary>Pieces a fill lays in one frame: a field of 100 is down within a fifth of a second.</summary>
    public const int PiecesPerFrame = 8;

    /// <summary>
    /// Garbage still flying into a nozzle when a field that fills as the avatar comes near fills again; set aside as
    /// spares beyond the field's own count so that moment makes nothing either. A field that fills again by itself as
    /// soon as it is empty (the worker's) keeps a whole second field: the avatar may swallow all of it within the
    /// moment the pieces take to fly in.
    /// </summary>
    private const int SparesInFlight = 4;

    /// <summary>How far above the coin chance's average share of a field the coins set aside reach, in standard deviations.</summary>
    private const float CoinSpareDeviations = 4f;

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
    [NotCopied] private int piecesToCome;
    [NotCopied] private int fillKinds;
    [NotCopied] private Vector2 lastGoodSpot;
    [NotCopied] private int lastBatchFrame = -1;

    /// <summary>Pieces of the fill under way still to be laid; 0 once the field is full.</summary>
    public int PiecesToCome => piecesToCome;

    /// <summary>Whether a fill is still laying its pieces.</summary>
    public bool IsFilling => piecesToCome > 0;

    /// <summary>The area's pieces in play and spare, for the figures of benchmarks and tests.</summary>
    public PiecePool Pool => pool;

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
            // The tufts first wake when the avatar comes near; what they keep is made now instead.
            tuft.GetComponent<GrassScript>()?.Prepare();
        }
        PrepareSpares();
    }

    /// <summary>
    /// Makes, with the island, the pieces the fills will take: enough garbage for a field of nothing else, and coins for
    /// far more than the coin chance will ever draw, so no fill in play makes a new object.
    /// </summary>
    private void PrepareSpares()
    {
        var game = GameController._instance;
        var templates = game.garbages[(int)garbageMod].garbageList;
        // A full field, the pieces still flying in as it fills again, and the kinds a fill draws from, held without growing.
        garbageList.Capacity = Math.Max(garbageList.Capacity, count + SparesInFlight);
        kindPool.Capacity = Math.Max(kindPool.Capacity, templates.Count);
        chosenKinds.Capacity = Math.Max(chosenKinds.Capacity, KindsPerFill);
        int inFlight = spawnWithDistance ? SparesInFlight : count;
        if (templates.Count > 0 && coinChance < 1f) pool.Prepare(templates[0], Transform, count + inFlight);
        if (game.coinsPrefab.Count > 0 && coinChance > 0f)
        {
            float mean = count * coinChance;
            float deviation = MathF.Sqrt(mean * (1f - coinChance));
            int coins = Math.Min(count, (int)MathF.Ceiling(mean + CoinSpareDeviations * deviation) + 1);
            pool.Prepare(game.coinsPrefab[0], Transform, coins);
        }
    }

    protected override void Update()
    {
        pool.Tick(Time.DeltaTime);
        if (piecesToCome > 0 && lastBatchFrame != Time.FrameCount) LayPieces();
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

    /// <summary>
    /// Starts a fill of <see cref="count"/> more pieces, drawn from up to six kinds chosen afresh for it: the first
    /// <see cref="PiecesPerFrame"/> now, the rest over the next frames.
    /// </summary>
    public void Create()
    {
        var templates = GameController._instance.garbages[(int)garbageMod].garbageList;
        fillKinds = ChooseKinds(templates.Count);
        lastGoodSpot = Vector2.Zero;
        piecesToCome += count;
        LayPieces();
        Checking();
    }

    /// <summary>Lays the next <see cref="PiecesPerFrame"/> pieces of the fill under way.</summary>
    private void LayPieces()
    {
        var game = GameController._instance;
        var templates = game.garbages[(int)garbageMod].garbageList;
        var parent = Transform;
        int batch = Math.Min(piecesToCome, PiecesPerFrame);
        piecesToCome -= batch;
        lastBatchFrame = Time.FrameCount;
        for (int i = 0; i < batch; i++)
        {
            float r = Rng.Value;
            bool isCoin = r < coinChance;
            var template = isCoin
                ? game.coinsPrefab[Rng.Range(0, game.coinsPrefab.Count)]
                : templates[chosenKinds[Rng.Range(0, fillKinds)]];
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

    /// <summary>Takes every live piece out of play without credit (they wait for the next fill); a fill under way stops.</summary>
    public void ClearAll()
    {
        piecesToCome = 0;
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

    /// <summary>
    /// Tells the buildings whether the area is clean, or pays the clean-area bonus when it has none. An area whose fill
    /// is still laying pieces is not clean, however quickly the first of them were taken.
    /// </summary>
    public void Checking()
    {
        bool holdsPieces = garbageList.Count > 0 || piecesToCome > 0;
        if (buildings.Count > 0)
        {
            if (holdsPieces)
            {
                for (int i = 0; i < buildings.Count; i++) buildings[i].OnGarbageNotClean();
                return;
            }
            VibrationManager._instance.Vibrate(TapticModel.success);
            for (int i = 0; i < buildings.Count; i++) buildings[i].OnGarbageClean();
            return;
        }
        if (!spawnWithDistance || holdsPieces) return;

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
