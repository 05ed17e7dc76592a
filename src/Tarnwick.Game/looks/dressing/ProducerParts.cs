/*
 * Fits an open building with its working parts and gives the building the references to them.
 * Dress picks the set by the building's type, hangs the new objects under the look it is given,
 * and stores the label, animator, pulses, particle systems or worker on the building. The motion
 * itself comes later, from components such as MineWorkCycle and SineScale. Dress each look once: a
 * second call would add another set of parts and append to the well's lists again.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Looks.Models;
using static Tarnwick.Game.Looks.Models.Lathe;
using H = Tarnwick.Game.Looks.Dressing.HouseParts;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// What makes the producers' open looks show their work: the "stock/cap" label with its currency icon over each,
/// the mine's turning winch wheel and rolling ore cart, the well's splashing trough, mist and pulsing drop sign and
/// spout, and the workshop's worker with its vacuum at its home spot.
/// </summary>
public sealed class ProducerParts
{
    private static readonly Color Water = Color.FromHex("#5EC4F2");

    private readonly IslandMaterials materials;

    public ProducerParts(IslandMaterials materials) => this.materials = materials;

    /// <summary>Adds the parts of <paramref name="building"/>'s kind to its open look; other kinds get nothing.</summary>
    public void Dress(BuildingClass building, GameObject on, Vector3 homeLocal)
    {
        // The icon tells what the stock is counted in: coins for the mine, garbage for the other
        // two. Only the workshop uses homeLocal.
        switch (building)
        {
            case Building_Mine mine:
                mine.remainTxt = Label(on, new Vector3(0, 3.4f, 0), BuildingFactory.CoinIcon);
                mine.anim = MineWorkings(on);
                break;
            case Building_Water well:
                well.remainTxt = Label(on, new Vector3(0, 5.6f, 0), BuildingFactory.GarbageIcon);
                WellWorkings(well, on);
                break;
            case Building_Labor labor:
                labor.remainTxt = Label(on, new Vector3(0, 4.6f, 0), BuildingFactory.GarbageIcon);
                Worker(labor, on, homeLocal);
                break;
        }
    }

    /// <summary>The worker's home spot when the layout names none: beside the building's right wall, in front.</summary>
    public static Vector3 DefaultHome(string kind) => new(BuildingLooks.HalfFootprint(kind).X + 1.2f, 0f, -0.6f);

    /// <summary>
    /// Text and icon hang from one holder on either side of its centre, so moving the holder moves
    /// both. Only the text is returned, because the icon stays as set here.
    /// </summary>
    private WorldText Label(GameObject on, Vector3 at, Sprite icon)
    {
        var holder = SceneParts.Child(on, "Stock", at);
        var text = SceneParts.Child(holder, "Stock Label", new Vector3(0.35f, 0, 0)).AddComponent<WorldText>();
        text.FontSize = 0.7f;
        text.Color = Color.White;
        text.OutlineColor = Color.FromHex("#3A2A10");
        text.OutlineWidth = 0.14f;
        text.Text = "0/0";
        var sprite = SceneParts.Child(holder, "Stock Icon", new Vector3(-1.25f, 0.02f, 0)).AddComponent<SpriteRenderer>();
        sprite.Sprite = icon;
        sprite.Size = new Vector2(0.7f, 0.7f);
        sprite.Billboard = true;
        return text;
    }

    private Animator MineWorkings(GameObject on)
    {
        var anim = on.AddComponent<Animator>();
        anim.AddState(MineWorkCycle.WorkState, MineWorkCycle.CycleSeconds);
        // At speed 0 the cycle stands still until the mine raises the speed through the returned
        // animator.
        anim.Speed = 0f;
        var cycle = on.AddComponent<MineWorkCycle>();
        cycle.anim = anim;

        var wheel = new MeshComposer();
        H.Gear(wheel, Vector3.Zero, 0.42f, Tint.Steel);
        wheel.Add(PrismMesh.Create(6, 0.08f, 0.2f, bottomCap: true), Vector3.Zero, Tint.Charcoal, euler: new Vector3(-90, 0, 0));
        // MineWorkCycle overwrites this part's rotation with a plain turn about Z, so the hub's
        // tilt is baked into the mesh. The gear is centred on the mesh's origin; off centre it
        // would swing round instead of spinning in place.
        cycle.wheel = SceneParts.Model(on, "Winch Wheel", wheel.Build("Winch Wheel"), materials.Props, new Vector3(0, 2.6f, -1.95f), shadow: false).Transform;

        var cart = new MeshComposer();
        cart.Add(Lathe.Create("Cart", 4, new Ring(0.45f, 0.2f, Tint.Steel), new Ring(0.6f, 0.7f, Tint.Steel)), Vector3.Zero, Color.White, euler: new Vector3(0, 45, 0));
        // Fixed arithmetic scatters the lumps the same way in every build: heights alternate
        // between 0.72 and 0.8, and Z runs -0.15, 0, 0.15, -0.15, 0.
        for (int i = 0; i < 5; i++) cart.Add(SphereMesh.Create(0.2f, 0), new Vector3(-0.25f + i * 0.12f, 0.72f + (i % 2) * 0.08f, (i % 3 - 1) * 0.15f), Tint.Gold);
        // The 90-degree roll lays each wheel's axle along X, so the wheels point along Z, the way
        // the cart travels. They belong to the cart's mesh and do not turn on their own.
        foreach (float x in new[] { -0.4f, 0.4f })
            foreach (float z in new[] { -0.35f, 0.35f }) cart.Add(PrismMesh.Create(6, 0.12f, 0.08f), new Vector3(x, 0.12f, z), Tint.Charcoal, euler: new Vector3(0, 0, 90));
        // The two ends differ only in Z, a trip of 1.8 units. MineWorkCycle rewrites the cart's
        // position from them, so move the cart by changing these; it is created at cartIn, which
        // is also its pose at phase 0.
        cycle.cartIn = new Vector3(0, 0, -2.1f);
        cycle.cartOut = new Vector3(0, 0, -3.9f);
        cycle.cart = SceneParts.Model(on, "Ore Cart", cart.Build("Ore Cart"), materials.Props, cycle.cartIn).Transform;
        return anim;
    }

    private void WellWorkings(Building_Water well, GameObject on)
    {
        var drop = new MeshComposer();
        // Both shapes are squashed to 0.3 in depth to make a flat sign, and the cone starts inside
        // the sphere (0.14 against a radius of 0.28), so no gap shows between them.
        drop.Add(SphereMesh.Create(0.28f, 0), Vector3.Zero, Tint.White, scale: new Vector3(1, 1, 0.3f));
        drop.Add(ConeMesh.Create(6, 0.22f, 0.3f), new Vector3(0, 0.14f, 0), Tint.White, scale: new Vector3(1, 1, 0.3f));
        var sign = SceneParts.Model(on, "Drop Sign", drop.Build("Drop Sign"), materials.Props, new Vector3(0, 3.2f, -1.25f), shadow: false);
        well.scales.Add(Pulse(sign, new Vector3(0.18f), new Vector3(5f), absolute: true));

        var stream = new MeshComposer().Add(PrismMesh.Create(6, 0.07f, 1.1f), Vector3.Zero, Tint.Mix(Water, Tint.White, 0.3f)).Build("Spout Stream");
        var spout = SceneParts.Model(on, "Spout Stream", stream, materials.Glow, new Vector3(0.5f, 0.4f, -1.4f), shadow: false);
        // Unlike the sign, whose equal axes keep its proportions, the stream pulses strongly and
        // fast in width but hardly in length, so it wobbles like running water.
        well.scales.Add(Pulse(spout, new Vector3(0.35f, 0.04f, 0.35f), new Vector3(9f, 4f, 9f), absolute: false));

        // Shares the stream's X and Z, so the drops spring from the falling water; move the two
        // together.
        var splash = SceneParts.Child(on, "Splash", new Vector3(0.5f, 0.5f, -1.4f)).AddComponent<ParticleSystem>();
        splash.PlayOnAwake = true;
        splash.Looping = true;
        splash.EmissionRate = 14f;
        // At 14 a second living 0.6 at most, about 8 drops exist at once, so the cap of 24 leaves
        // room to raise the rate.
        splash.MaxParticles = 24;
        splash.StartLifetime = new ParticleRange(0.35f, 0.6f);
        splash.StartSpeed = new ParticleRange(1.2f, 2.2f);
        splash.StartSize = new ParticleRange(0.07f, 0.13f);
        splash.SpreadAngle = 40f;
        splash.GravityModifier = 0.5f;
        splash.FadeOut = true;
        splash.StartColor = new ParticleColorRange(Water, Tint.White);
        splash.Material = materials.Glow;
        well.particles.Add(splash);

        // Slower and longer-lived than the splash and spread over a radius of 1.1, so it drifts as
        // a cloud.
        var mist = SceneParts.Child(on, "Mist", new Vector3(0, 3.9f, 0)).AddComponent<ParticleSystem>();
        mist.PlayOnAwake = true;
        mist.Looping = true;
        mist.EmissionRate = 5f;
        mist.MaxParticles = 12;
        mist.StartLifetime = new ParticleRange(0.9f, 1.5f);
        mist.StartSpeed = new ParticleRange(0.3f, 0.7f);
        mist.StartSize = new ParticleRange(0.12f, 0.24f);
        mist.ShapeRadius = 1.1f;
        mist.FadeOut = true;
        mist.StartColor = new ParticleColorRange(new Color(0.85f, 0.96f, 1f, 0.8f), Tint.White);
        mist.Material = materials.Glow;
        well.particles.Add(mist);
    }

    private static SineScale Pulse(GameObject part, Vector3 size, Vector3 speed, bool absolute)
    {
        var pulse = part.AddComponent<SineScale>();
        pulse.size = size;
        pulse.speed = speed;
        pulse.isABS = absolute;
        return pulse;
    }

    private void Worker(Building_Labor labor, GameObject on, Vector3 homeLocal)
    {
        var ai = WorkerTemplate.Create(materials.Props, materials.Glow, labor);
        // The template returns the AI component, which sits on a child object; the parent is what
        // has to be moved for the whole worker to follow. A template without a parent would fail
        // here.
        var root = ai.Transform.Parent!.GameObject;
        root.Transform.SetParent(on.Transform, false);
        root.Transform.LocalPosition = homeLocal;
        // Waiting at home it faces out of the building's front, towards the camera.
        root.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
        labor.AI = ai;
    }
}
