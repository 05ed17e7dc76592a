using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Levels;

/// <summary>
/// One per island: shows the stages reached, points at the current goal, presents newly revealed
/// objects with a camera fly-over, advances the stage and plays the exit to the next island.
/// </summary>
public class LevelController : Behaviour
{
    public static LevelController _instance = null!;

    public List<GameObject> levelToShow = new();
    public List<GameObject> objectsToShow = new();
    public GameObject? endObj;
    public Vector3 endPos;

    protected override void Awake() => _instance = this;

    protected override void OnEnable() => ShowReachedStages();

    protected override void Start() => SetPointer(Goal(GameMaster.worldLevel).Transform);

    /// <summary>Points the on-screen pointer at <paramref name="_point"/>; null takes the goal away.</summary>
    public void SetPointer(Transform? _point) => WindowManager._instance.pointer.target = _point;

    public void NextLevel() => StartSequence(AdvanceStage());

    public void ShowBuilding(GameObject _go) => StartSequence(Present(_go));

    public void ExitTheWorld() => StartSequence(Exit());

    /// <summary>The goal of a stage; a save from a longer island, or a stage past the last goal, points at the last one.</summary>
    private GameObject Goal(int stage) => objectsToShow[Math.Clamp(stage, 0, objectsToShow.Count - 1)];

    private void ShowReachedStages()
    {
        for (int i = 0; i < levelToShow.Count; i++) levelToShow[i].SetActive(GameMaster.worldLevel >= i);
    }

    private IEnumerator<object?> AdvanceStage()
    {
        var game = GameController._instance;
        SetPointer(null);
        game.allowToMove = false;
        // The stage reached is written at once, though it shows 3 s later: closing the window in between must not
        // leave the island without its next stage.
        GameMaster.worldLevel += 1;
        GameMaster._Instance!.SaveInBackground();
        yield return new WaitForSeconds(3f);

        ShowReachedStages();
        var goal = Goal(GameMaster.worldLevel);
        ShowBuilding(goal);
        yield return new WaitForSeconds(3f);

        SetPointer(goal.Transform);
        game.allowToMove = false;
    }

    private IEnumerator<object?> Present(GameObject _go)
    {
        var game = GameController._instance;
        var rig = CameraScript._Instance;
        game.allowToMove = false;
        _go.SetActive(false);
        rig.target = null;
        rig.Transform.TweenPosition(_go.Transform.Position, 1f).SetEase(Ease.SineInOut);
        yield return new WaitForSeconds(1f);

        _go.SetActive(true);
        yield return new WaitForSeconds(2f);

        var body = game.mainChar.characterBody;
        rig.Transform.TweenPosition(body.Position, 1f).SetEase(Ease.SineInOut);
        yield return new WaitForSeconds(1f);

        rig.target = body;
        game.allowToMove = true;
    }

    private IEnumerator<object?> Exit()
    {
        var game = GameController._instance;
        var rig = CameraScript._Instance;
        game.allowToMove = false;
        // Saved at once, so leaving the game during the exit resumes on the next island.
        GameMaster.mainLevel += 1;
        GameMaster._Instance!.ResetGame();
        rig.target = null;
        yield return new WaitForSeconds(1f);

        var end = endObj!;
        rig.Transform.TweenPosition(end.Transform.Position, 1f).SetEase(Ease.BackInOut);
        yield return new WaitForSeconds(1.1f);

        game.mainChar.GameObject.SetActive(false);
        rig.target = end.Transform;
        end.Transform.TweenLocalPosition(endPos, 5f).SetEase(Ease.SineIn);
        yield return new WaitForSeconds(3f);

        WindowManager._instance.FadeInBG();
        yield return new WaitForSeconds(1f);

        game.GoToNextLevel();
    }
}
