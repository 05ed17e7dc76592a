using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>Shows and hides a list of objects together with its own object.</summary>
public class LevelActivator : Behaviour
{
    public List<GameObject>? toActive;

    protected override void OnEnable() => SetAll(true);

    protected override void OnDisable() => SetAll(false);

    private void SetAll(bool active)
    {
        if (toActive == null) return;
        for (int i = 0; i < toActive.Count; i++) toActive[i].SetActive(active);
    }
}
