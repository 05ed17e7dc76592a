using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Avatar;

/// <summary>
/// Dresses the avatar with its skin and vacuum model and animates the vacuum at each pickup: a
/// squash per pickup, and a swelling with each garbage piece that empties a second after the last.
/// </summary>
public class CharacterHolder : Behaviour
{
    /// <summary>The carry swelling stops growing once the scale reaches this.</summary>
    public const float MaxCarryScale = 1.4f;

    public const float CarryGrowth = 0.003f;

    /// <summary>A second after the last piece the vacuum swells and empties, each step this long.</summary>
    private const float SwellDelay = 1f;
    private const float SwellSeconds = 0.4f;

    public PlayerMovement player = null!;
    public Transform characterBody = null!;
    public Transform vacPipePos = null!;
    public Transform midPos = null!;
    public Vacuum? vacuum;
    public MeshRenderer? skin;

    /// <summary>Puts on the worn skin and replaces the vacuum model with the worn one.</summary>
    public void SetCharacter()
    {
        var game = GameController._instance;
        int character = GameMaster.currentCharacter;
        skin!.Mesh = game.characterMeshes[character];
        game.characterMat!.MainTexture = game.characterTextures[character];
        if (vacuum != null) GameObject.Destroy(vacuum.GameObject);
        var copy = GameObject.Instantiate(game.vacuums[GameMaster.currentVacuum], Transform);
        vacuum = copy.GetComponent<Vacuum>();
        vacuum!.GoToPos();
    }

    /// <summary>A short squash of the vacuum model that settles back with a wobble.</summary>
    public void PunchVacum()
    {
        var body = vacuum!.vacuumBody;
        body.StopTweens();
        body.LocalScale = Vector3.One;
        PooledTweens.Scale(body, new Vector3(1f, 1.3f, 1f), 1f, Ease.Punch);
    }

    /// <summary>
    /// Grows the vacuum a little per garbage piece; a second after the last piece it swells once
    /// more in height and empties back to its normal size.
    /// </summary>
    public void IncreaseSize()
    {
        var scale = vacuum!.vacuumScale;
        scale.StopTweens();
        if (scale.LocalScale.X < MaxCarryScale) scale.LocalScale += new Vector3(CarryGrowth);
        scale.StopTweens();
        var s = scale.LocalScale;
        // One after the other, as a chain would run them; the second reads its start when the first has ended.
        PooledTweens.Scale(scale, new Vector3(s.X, s.Y + 0.2f, s.Z), SwellSeconds, Ease.BackIn, delay: SwellDelay);
        PooledTweens.Scale(scale, Vector3.One, SwellSeconds, Ease.BackOut, delay: SwellDelay + SwellSeconds);
    }

    public void ReduceSize() { }
}
