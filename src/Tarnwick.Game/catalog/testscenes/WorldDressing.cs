/*
 * Places fixed decorations around positions the caller supplies. Build hangs the price tag on the
 * locked plot, the counter, hum and hose on the avatar, the marker on the recycling spot and the
 * sparkles on the mine, creating one root object for each through the kit. The positions are read
 * once, so nothing here follows an avatar that moves later. ArrowTexture computes the marker's
 * picture pixel by pixel and needs no scene.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>The test scene's non-mesh drawables: a price tag and a head counter, the vacuum hose, a goal marker and sparkles.</summary>
internal static class WorldDressing
{
    public const string PriceTagName = "Price Tag";
    public const string PriceText = "250";

    public static void Build(SceneKit kit, Vector3 avatar, Vector3 lockedPlot, Vector3 mine, Vector3 recycling)
    {
        var tag = kit.Root(PriceTagName, lockedPlot + new Vector3(0, 2.1f, -1.6f));
        var price = tag.AddComponent<WorldText>();
        price.Text = PriceText;
        price.FontSize = 0.95f;
        price.Color = Color.White;
        price.OutlineColor = Color.FromHex("#1E2446");
        price.OutlineWidth = 0.08f;

        var counter = kit.Root("Head Counter", avatar + new Vector3(0, 2.8f, 0));
        var count = counter.AddComponent<WorldText>();
        count.Text = "24/50";
        count.FontSize = 0.7f;
        count.Color = Color.FromHex("#FFE066");
        count.OutlineColor = Color.FromHex("#1E2446");
        count.OutlineWidth = 0.08f;

        // The vacuum's hum, as the game starts it: a quiet loop on the avatar.
        var hum = counter.AddComponent<AudioSource>();
        hum.Clip = new AudioClip("vacuumLoop", 1f);
        hum.Loop = true;
        hum.Volume = 0.25f;
        hum.Play();

        var hose = kit.Root("Hose", avatar);
        var line = hose.AddComponent<LineRenderer>();
        line.Width = 0.13f;
        line.Color = Color.FromHex("#3C4258");
        // The points below already include the avatar's position; read as local to the hose, which
        // also stands there, they would be offset twice.
        line.UseWorldSpace = true;
        var yaw = Quaternion.CreateFromYawPitchRoll(20f * MathF.PI / 180f, 0, 0);
        // Turns an offset 20 degrees about the vertical axis, then moves it to the avatar. The
        // last point, (0.32, 0.15, 0.9), ends up about (0.61, 0.15, 0.74) from the avatar.
        Vector3 P(float x, float y, float z) => avatar + Vector3.Transform(new Vector3(x, y, z), yaw);
        line.SetPositions(new[] { P(0.2f, 0.9f, -0.5f), P(0.5f, 0.7f, -0.2f), P(0.55f, 0.45f, 0.3f), P(0.4f, 0.25f, 0.75f), P(0.32f, 0.15f, 0.9f) });

        var marker = kit.Root("Goal Marker", recycling + new Vector3(0, 4.3f, 0));
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(ArrowTexture());
        sprite.Size = new Vector2(1.3f, 1.3f);
        sprite.Billboard = true;
        marker.AddComponent<Spin>().DegreesPerSecond = 0f;

        var sparkles = kit.Root("Sparkles", mine + new Vector3(0, 2.6f, -0.5f));
        var ps = sparkles.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.EmissionRate = 14f;
        // At 14 a second and at most 1.4 seconds of life, about 20 particles are alive at once,
        // well under this cap.
        ps.MaxParticles = 60;
        ps.StartLifetime = new ParticleRange(0.8f, 1.4f);
        ps.StartSpeed = new ParticleRange(1f, 2.2f);
        ps.StartSize = new ParticleRange(0.3f, 0.5f);
        ps.StartColor = new ParticleColorRange(Color.FromHex("#FFE27A"), Color.FromHex("#FFFFFF"));
        ps.GravityModifier = 0.25f;
        ps.SpreadAngle = 35f;
        ps.ShapeRadius = 0.6f;
        ps.FadeOut = true;
        ps.SizeAtEnd = 0.3f;
        ps.RandomSeed = 5;
        // The object is already live, so it starts here rather than on awake.
        ps.Play();
    }

    /// <summary>A bouncing "go here" arrow: a white-rimmed gold arrow pointing down, drawn into pixels.</summary>
    public static Texture2D ArrowTexture()
    {
        const int size = 64;
        var tex = new Texture2D("GoalArrow", size, size) { Repeat = false };
        var gold = Color.FromHex("#FFC93C");
        var rim = Color.White;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Row 0 is the bottom: the tip at the bottom, the shaft above.
                float cx = x - 31.5f;
                // The half-width grows by 0.85 a pixel row: row 0 is 4 pixels wide, row 33 is 60.
                bool head = y < 34 && MathF.Abs(cx) < (y + 2) * 0.85f;
                bool shaft = y >= 30 && y < 60 && MathF.Abs(cx) < 11;
                // The inset makes the white rim: the gold starts at row 6 with 2 pixels, since the
                // limit at row 5 is still negative.
                bool headIn = y > 4 && y < 30 && MathF.Abs(cx) < (y - 3) * 0.85f - 2;
                // Starting at row 26 overlaps the gold head, which ends at row 29, so no white
                // band cuts the arrow in two. The rim is 4 pixels on both sides and at the top.
                bool shaftIn = y >= 26 && y < 56 && MathF.Abs(cx) < 7;
                // Gold is tested first because the inner shapes lie within the outer ones.
                var c = headIn || shaftIn ? gold : head || shaft ? rim : Color.Clear;
                tex.SetPixel(x, y, c);
            }
        tex.Apply();
        return tex;
    }
}
