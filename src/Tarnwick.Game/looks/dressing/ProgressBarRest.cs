using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// The unfilled part of a world progress bar: it shrinks towards the bar's right end as the fill grows from the left,
/// so the two never overlap. World sprites are drawn in no fixed order, and a dark track drawn behind the fill would
/// now and then be drawn over it instead and hide the progress.
/// </summary>
public sealed class ProgressBarRest : Behaviour
{
    public Transform? bar;
    public Transform? rest;

    protected override void LateUpdate()
    {
        if (bar == null || rest == null) return;
        float left = 1f - Math.Clamp(bar.LocalScale.X, 0f, 1f);
        if (rest.LocalScale.X != left) rest.LocalScale = new Vector3(left, 1f, 1f);
    }
}
