using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Control;

/// <summary>
/// The toy presentation: flies a toy towards the camera, holds it, then tucks it away towards the
/// backpack. The avatar stands still while it is shown, and gets its steering back afterwards unless a window that
/// stops it (the level-complete window, say) opened meanwhile.
/// </summary>
public class ToyScript : Behaviour
{
    /// <summary>The presentation hides itself this many seconds after it starts.</summary>
    public const float ShowSeconds = 2.6f;

    private static readonly Vector3 FrontOfCamera = new(0f, 0f, 13f);
    private static readonly Vector3 TowardsBackpack = new(-2f, 3f, 13f);

    /// <summary>Shows the presented toy's mesh.</summary>
    public MeshRenderer? mesh;

    protected override void OnEnable() => AudioManager._Instance.rainbow.StartPlay();

    protected override void OnDisable()
    {
        var game = GameController._instance;
        if (game == null || game.IsDestroyed) return;
        var windows = WindowManager._instance;
        // Freeing the avatar under an open modal window would let it walk off and lose that window's reward.
        if (windows != null && !windows.IsDestroyed && WindowManager.StopsTheAvatar(windows.CurrentWindow)) return;
        game.allowToMove = true;
    }

    public void ShowToy(int _num, bool _add)
    {
        var game = GameController._instance;
        StopAllSequences();
        game.allowToMove = false;
        mesh!.Mesh = game.toys[_num].toyMesh;
        if (_add) game.AddToy(_num);

        var t = Transform;
        Tween.Chain()
            .Append(t.TweenLocalScale(1f, 1f).SetEase(Ease.BackOut))
            .Join(t.TweenLocalPosition(FrontOfCamera, 1f).SetEase(Ease.BackOut))
            .Join(t.TweenLocalEulerAngles(Vector3.Zero, 1f).SetEase(Ease.BackOut))
            .AppendInterval(1f)
            .Append(t.TweenLocalPosition(TowardsBackpack, 0.6f).SetEase(Ease.BackIn))
            .Join(t.TweenLocalScale(0.1f, 0.6f).SetEase(Ease.BackIn));
        StartSequence(HideLater());
    }

    /// <summary>A random toy of the catalogue, added to the backpack; with no toys there is nothing to show.</summary>
    public void ShowRandomToy()
    {
        int count = GameController._instance.toys.Count;
        if (count == 0) return;
        ShowToy(Rng.Range(0, count), true);
    }

    private IEnumerator<object?> HideLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        GameObject.SetActive(false);
    }
}
