using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Looks.Models;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// What the toy maker's open look needs to work: the progress bar over the roof (a track and the tinted fill that
/// grows from its left end), the animator that makes the roof gift hop, and the spot beside the building, on the
/// side away from its window zone, where the finished gift box lands.
/// </summary>
public sealed class ToyMakerParts
{
    private const float BarWidth = 2.6f;
    private const float BarHeight = 0.32f;
    private const float BarHeightAboveGround = 5.3f;

    /// <summary>How far the bar tilts back to face the follow camera.</summary>
    private const float CameraPitch = 48f;

    private readonly GameObject giftBox;

    public ToyMakerParts(IslandMaterials materials) => giftBox = GiftTemplates.ToyBox(materials);

    public void Dress(Building_ToyMaker toyMaker, GameObject on, Vector3 windowZoneLocal, float rotation, Vector2 halfFootprint)
    {
        toyMaker.giftsPrefab = giftBox;
        float side = windowZoneLocal.X >= 0f ? -1f : 1f;
        toyMaker.giftPos = SceneParts.Child(on, "Gift Spot", new Vector3(side * (halfFootprint.X + 1.3f), 0f, -1.2f)).Transform;

        // The bar faces the camera whatever way the building turns, high enough that the hopping roof gift stays under it.
        var holder = SceneParts.Child(on, "Progress", new Vector3(0, BarHeightAboveGround, 0), euler: new Vector3(CameraPitch, -rotation, 0));
        var bar = SceneParts.Child(holder, "Progress Bar", new Vector3(-BarWidth / 2f, 0, 0), scale: new Vector3(0f, 1f, 1f));
        var fill = SceneParts.Child(bar, "Progress Fill", new Vector3(BarWidth / 2f, 0, 0)).AddComponent<SpriteRenderer>();
        fill.Size = new Vector2(BarWidth, BarHeight);
        fill.Color = Building_ToyMaker.WorkingColor;
        var rest = SceneParts.Child(holder, "Progress Rest", new Vector3(BarWidth / 2f, 0, 0));
        var track = SceneParts.Child(rest, "Progress Track", new Vector3(-BarWidth / 2f, 0, 0)).AddComponent<SpriteRenderer>();
        track.Size = new Vector2(BarWidth, BarHeight);
        track.Color = new Color(0.1f, 0.12f, 0.25f, 0.8f);
        var follow = holder.AddComponent<ProgressBarRest>();
        follow.bar = bar.Transform;
        follow.rest = rest.Transform;
        toyMaker.bar = bar.Transform;

        var anim = on.AddComponent<Animator>();
        anim.AddState(ToyMakerWorkCycle.WorkState, ToyMakerWorkCycle.CycleSeconds);
        anim.Speed = 0f;
        toyMaker.anim = anim;
        var cycle = on.AddComponent<ToyMakerWorkCycle>();
        cycle.anim = anim;
        var roofGift = on.Transform.Find("Gift");
        if (roofGift != null)
        {
            cycle.gift = roofGift;
            cycle.rest = roofGift.LocalPosition;
        }
    }
}
