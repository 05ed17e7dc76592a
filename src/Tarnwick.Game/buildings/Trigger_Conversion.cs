using Tarnwick.Engine;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The hand-in zone of the recycling building. The first batch comes on the first physics step inside; each batch
/// shortens the next interval by 0.2 s, and once that reaches 0 or less the interval stays at 0.05 s. In single
/// precision 1 − 0.2 × 5 leaves a tiny positive remainder, so the sixth batch follows the fifth on the next step.
/// The pace runs whether or not a batch could be paid, and starts over when the avatar leaves.
/// </summary>
public class Trigger_Conversion : Behaviour
{
    public const float FirstInterval = 1f;
    public const float IntervalStep = 0.2f;
    public const float ShortestInterval = 0.05f;

    public BuildingClass mainBuilding = null!;
    private float timer;
    private float maxTimer = FirstInterval;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Trigger_Open.CharacterTag)) return;
        timer = maxTimer;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Trigger_Open.CharacterTag)) return;
        timer += Time.FixedDeltaTime;
        if (!(timer >= maxTimer)) return;
        timer = 0f;
        maxTimer -= IntervalStep;
        if (maxTimer <= 0f) maxTimer = ShortestInterval;
        mainBuilding.GetConversion();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Trigger_Open.CharacterTag)) return;
        timer = 0f;
        maxTimer = FirstInterval;
    }
}
