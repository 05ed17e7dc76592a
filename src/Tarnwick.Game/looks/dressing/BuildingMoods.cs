using Tarnwick.Engine;
using Tarnwick.Game.Buildings;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// Hands the town hall and the harbour the parts of their open look that their behaviour drives: the hall's dirt,
/// faces and sparkle with an animator of "happy" and "sad", the harbour's beacon with an animator of "wave".
/// </summary>
public static class BuildingMoods
{
    private const float HappySeconds = 0.7f;
    private const float SadSeconds = 2.6f;
    private const float WaveSeconds = 1.6f;

    public static void Wire(BuildingClass building, GameObject on)
    {
        switch (building)
        {
            case Building_Main hall:
            {
                var anim = on.AddComponent<Animator>();
                anim.AddState(Building_Main.SadState, SadSeconds);
                anim.AddState(Building_Main.HappyState, HappySeconds);
                hall.anim = anim;
                hall.dirt = Child(on, "Dirt");
                hall.happy = Child(on, "Happy");
                hall.sad = Child(on, "Sad");
                hall.shine = Child(on, "Shine").GetComponent<ParticleSystem>();
                var mood = on.AddComponent<HallMood>();
                mood.anim = anim;
                mood.happyFace = hall.happy.Transform;
                mood.sadFace = hall.sad.Transform;
                break;
            }
            case Building_Exit harbour:
            {
                var anim = on.AddComponent<Animator>();
                anim.AddState(Building_Exit.WaveState, WaveSeconds);
                harbour.anim = anim;
                var pulse = on.AddComponent<BeaconPulse>();
                pulse.anim = anim;
                pulse.beacon = Child(on, "Beacon").Transform;
                break;
            }
        }
    }

    private static GameObject Child(GameObject on, string name) =>
        on.Transform.Find(name)?.GameObject ?? throw new InvalidOperationException($"The open look has no \"{name}\".");
}
