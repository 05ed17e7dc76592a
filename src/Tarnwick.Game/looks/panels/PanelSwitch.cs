using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// Opens and closes a panel that no window of the window manager owns (the store's screen),
/// bound to buttons in the scene; the card pops in with a back ease. What belongs to the island screen only (the
/// goal pointer, the side buttons) steps aside while the panel is open.
/// </summary>
public sealed class PanelSwitch : Behaviour
{
    private const float PopSeconds = 0.3f;

    public Transform? card;
    public List<GameObject> hiddenWhileOpen = new();

    public void Open()
    {
        GameObject.SetActive(true);
        for (int i = 0; i < hiddenWhileOpen.Count; i++) hiddenWhileOpen[i].SetActive(false);
        if (card == null) return;
        card.StopTweens();
        card.LocalScale = new Vector3(0.6f);
        card.TweenLocalScale(Vector3.One, PopSeconds).SetEase(Ease.BackOut);
    }

    public void Close()
    {
        GameObject.SetActive(false);
        for (int i = 0; i < hiddenWhileOpen.Count; i++) hiddenWhileOpen[i].SetActive(true);
    }
}
