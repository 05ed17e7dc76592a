using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>Fills the loading screen's bar over the loading delay, easing out so it never looks stuck.</summary>
public sealed class LoadingProgress : Behaviour
{
    public Image? bar;
    public float seconds = 3f;

    [NotCopied] private float elapsed;

    protected override void Update()
    {
        if (bar == null || seconds <= 0f) return;
        elapsed += Time.DeltaTime;
        float t = Math.Clamp(elapsed / seconds, 0f, 1f);
        bar.FillAmount = 1f - (1f - t) * (1f - t);
    }
}
