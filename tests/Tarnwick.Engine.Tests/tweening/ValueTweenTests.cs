/*
 * Checks tweens that drive plain values instead of transforms: material colours, and floats,
 * vectors and colours reached through a getter and a setter. Both tests start several tweens at
 * once, step a TweenScene partway and compare the blended values. The object passed first is the
 * key by which IsTweening and StopAll find the tweens.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.Tweening;

public class ValueTweenTests
{
    private sealed class Gauge
    {
        public float Fill;
        public Vector2 Anchor;
        public Vector3 Offset;
        public Color Tint = Color.White;
    }

    [Fact]
    public void A_material_colour_tween_moves_its_main_colour_by_default_and_a_named_one_when_asked()
    {
        var scene = new TweenScene();
        var material = new Material("leaf");
        material.SetColor("_EmissionColor", Color.Black);
        // The main colour starts as opaque white, so halfway to transparent black all four
        // channels read 0.5.
        material.TweenColor(new Color(0, 0, 0, 0), 1f);
        Tween.Color(material, new Color(1, 1, 0), 1f, "_EmissionColor").SetEase(Ease.QuadIn);

        scene.Run(0.5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), material.Color);
        // QuadIn squares the progress: 0.5 * 0.5 = 0.25 of the way to yellow.
        Assert.Equal(new Color(0.25f, 0.25f, 0f), material.GetColor("_EmissionColor"));
        Assert.True(Tween.IsTweening(material));
        Tween.StopAll(material);
        Assert.False(Tween.IsTweening(material));
    }

    [Fact]
    public void Getter_and_setter_tweens_move_floats_vectors_and_colours_and_are_keyed_by_their_target()
    {
        var scene = new TweenScene();
        var gauge = new Gauge();
        var other = new Gauge();
        Tween.To(gauge, () => gauge.Fill, v => gauge.Fill = v, 1f, 0.4f).SetEase(Ease.BackOut).SetDelay(0.5f);
        Tween.To(gauge, () => gauge.Anchor, v => gauge.Anchor = v, new Vector2(0, -50), 1f);
        Tween.To(gauge, () => gauge.Offset, v => gauge.Offset = v, new Vector3(1, 1, 1), 1f).SetRelative();
        Tween.To(gauge, () => gauge.Tint, v => gauge.Tint = v, Color.Black, 1f);
        Tween.To(other, () => other.Fill, v => other.Fill = v, 1f, 1f);

        scene.Run(0.5f);
        // The delay of 0.5 s has only just run out, so Fill has not moved yet.
        Assert.Equal(0f, gauge.Fill);
        VectorAssert.Near(new Vector2(0, -25), gauge.Anchor);
        VectorAssert.Near(new Vector3(0.5f), gauge.Offset);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), gauge.Tint);
        scene.Run(0.25f);
        // 0.25 s into a 0.4 s tween is a progress of 0.25 / 0.4 = 0.625.
        Assert.Equal(Easing.Evaluate(Ease.BackOut, 0.625f), gauge.Fill, 1e-5f);

        Tween.StopAll(gauge);
        Assert.False(Tween.IsTweening(gauge));
        Assert.True(Tween.IsTweening(other));
        // Stopping by target removes the four gauge tweens and leaves the one on other.
        Assert.Equal(1, scene.World.Tweens.Count);
    }
}
