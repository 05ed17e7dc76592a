using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Scales the canvas on its object with the screen: the layout is authored for <see cref="ReferenceResolution"/>,
/// and the scale factor blends, in log space, between fitting the reference width
/// (<see cref="MatchWidthOrHeight"/> 0) and fitting the reference height (1). Blending in log space keeps 0.5 fair:
/// a screen twice as wide and half as tall as the reference gets factor 1. The factor is worked out whenever
/// <see cref="Canvas.ScaleFactor"/> is read, so it always follows the current screen size.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private float matchWidthOrHeight;
    [NotCopied] private Vector2 lastScreen = new(float.NaN);
    [NotCopied] private Vector2 lastReference;
    [NotCopied] private float lastMatch;
    [NotCopied] private float lastFactor = 1f;

    /// <summary>The screen size, in pixels, the layout was made for (a portrait phone unless set).</summary>
    public Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>0 scales with the screen width, 1 with its height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The scale factor this scaler gives on a screen of the world this scaler lives in (or the current one).</summary>
    public float ScaleFactor => ScaleFactorFor(UiScreen.SizeOf(this));

    public float ScaleFactorFor(Vector2 screenSize)
    {
        // Every rect read asks for the factor; the logarithms are only redone when something they depend on changed.
        if (screenSize != lastScreen || ReferenceResolution != lastReference || matchWidthOrHeight != lastMatch)
        {
            lastScreen = screenSize;
            lastReference = ReferenceResolution;
            lastMatch = matchWidthOrHeight;
            lastFactor = ScaleFactorFor(screenSize, ReferenceResolution, matchWidthOrHeight);
        }
        return lastFactor;
    }

    /// <summary>
    /// The factor for a screen size. A zero-sized screen (a minimised window) counts as one pixel, so the factor
    /// stays positive and layouts never divide by zero.
    /// </summary>
    public static float ScaleFactorFor(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        float w = MathF.Max(screenSize.X, 1f), h = MathF.Max(screenSize.Y, 1f);
        float logWidth = MathF.Log2(w / referenceResolution.X);
        float logHeight = MathF.Log2(h / referenceResolution.Y);
        float match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
