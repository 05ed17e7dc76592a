using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.UI;

/// <summary>
/// One tile of the store: the picture of a character or a vacuum in a frame. An owned model shows in its colours
/// and can be tapped to wear it (the worn one has the highlighted frame); a model not owned yet is a black
/// silhouette under a lock and cannot be pressed.
/// </summary>
public class StoreButton : Behaviour
{
    private const float PulseSeconds = 1f;
    private const float PulseScale = 0.3f;

    public Image main = null!;
    public GameObject lockObj = null!;
    public Button btn = null!;
    public int number;
    public Color onColor = Color.White;
    public Color offColor = Color.White;

    public void OnTap()
    {
        WindowManager._instance.store!.ButtonTap(number);
        Transform.StopTweens();
        Transform.LocalScale = Vector3.One;
        Transform.TweenLocalScale(PulseScale, PulseSeconds).SetEase(Ease.Punch);
        AudioManager._Instance.button.StartPlay();
    }

    public void SetButton(int _num, Sprite? _sprite, bool _isLock, bool _isSelected)
    {
        number = _num;
        main.Sprite = _sprite;
        var frame = btn.GetComponent<Image>()!;
        frame.Color = offColor;
        if (_isLock)
        {
            btn.Interactable = false;
            lockObj.SetActive(true);
            main.Color = Color.Black;
            return;
        }
        btn.Interactable = true;
        lockObj.SetActive(false);
        main.Color = Color.White;
        if (_isSelected) frame.Color = onColor;
    }
}
