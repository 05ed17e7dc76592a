using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The town hall, the island's mood: dirty and sad while its garbage area holds pieces, clean and happy, with a coin
/// reward, each time the area is vacuumed clean. The area calls the two hooks after every fill and removal.
/// </summary>
public class Building_Main : BuildingClass
{
    /// <summary>Coins per island number paid each time the yard is cleaned.</summary>
    public const int CleanReward = 20;

    public const int CoinFlights = 20;
    public const string HappyState = "happy";
    public const string SadState = "sad";

    private static readonly Vector3 SquashTowards = new(1f, 0.2f, 1f);
    private const float SquashSeconds = 1f;

    public GameObject? dirt;
    public Animator? anim;
    public ParticleSystem? shine;
    public GameObject? sad;
    public GameObject? happy;

    public override void OnGarbageClean()
    {
        dirt?.SetActive(false);
        var game = GameController._instance;
        game.AddCoin(GameMaster.mainLevel * CleanReward, true);
        var at = Transform.Position;
        var body = game.mainChar.characterBody.Position;
        for (int i = 0; i < CoinFlights; i++)
        {
            float x = Rng.Range(-5f, 5f);
            float y = Rng.Range(3f, 8f);
            float z = Rng.Range(-5f, 5f);
            ParticleManager._instance.PlayCoinMat(at, at + new Vector3(x, y, z), body);
        }
        Transform.StopTweens();
        Transform.LocalScale = Vector3.One;
        Transform.TweenLocalScale(SquashTowards, SquashSeconds).SetEase(Ease.Punch);
        anim?.Play(HappyState);
        shine?.Play();
        happy?.SetActive(true);
        sad?.SetActive(false);
    }

    public override void OnGarbageNotClean()
    {
        dirt?.SetActive(true);
        anim?.Play(SadState);
        shine?.Stop();
        happy?.SetActive(false);
        sad?.SetActive(true);
    }
}
