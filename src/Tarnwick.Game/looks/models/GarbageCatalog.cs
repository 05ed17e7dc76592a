/*
 * Maps a kind of garbage to a list of named meshes through one switch expression. The chosen arm
 * calls the factories in GarbageShapes with the colours, sizes and seeds that set its pieces
 * apart, and the other arms do not run. Nothing is cached, so the meshes are built at the time of
 * the call. Names are unique within a kind but not across kinds: "Paper Ball" is in both main and
 * paper, made with seeds 1 and 4, and "Crisp Packet" is orange in main and purple in plasticBag.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using S = Tarnwick.Game.Looks.Models.GarbageShapes;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// What each kind of garbage area spawns: at least six distinct pieces per kind, so a fill always draws six
/// different ones. Kinds share shapes where the thing is the same (a paper ball is litter anywhere) but each kind
/// keeps its own mood: autumn leaves, beach toys, building rubble, car parts, kitchen scraps and so on.
/// </summary>
public static class GarbageCatalog
{
    /// <summary>
    /// Asking twice for the same kind bakes its meshes twice, so a caller that spawns repeatedly
    /// should hold on to the list. An entry gives its name twice, once for the tuple and once for
    /// the mesh, and the two agree throughout; keep them the same when adding or renaming a piece.
    /// Optional arguments left out take the factory's defaults: "Water Bottle" is 0.5 tall with a
    /// radius of 0.12, while "Big Jug" passes 0.5 and 0.17. A new kind needs an arm of its own,
    /// because a value without one reaches the last arm and throws.
    /// </summary>
    public static IReadOnlyList<(string Name, Mesh Mesh)> Of(GarbageModel kind) => kind switch
    {
        GarbageModel.main => new[]
        {
            ("Red Can", S.Can("Red Can", Tint.Red, Tint.White)),
            ("Blue Can", S.Can("Blue Can", Tint.Blue, Tint.Yellow)),
            ("Paper Ball", S.PaperBall("Paper Ball", Tint.Paper, 1)),
            ("Water Bottle", S.Bottle("Water Bottle", Tint.Sky, Tint.Blue)),
            ("Takeaway Cup", S.Cup("Takeaway Cup", Tint.White, Tint.Red, Tint.Cream)),
            ("Crisp Packet", S.Chip("Crisp Packet", Tint.Orange, 2)),
            ("Banana Peel", S.Banana("Banana Peel")),
        },
        GarbageModel.leaf => new[]
        {
            ("Orange Leaf", S.Leaf("Orange Leaf", Tint.Orange, Tint.GoldDeep)),
            ("Red Leaf", S.Leaf("Red Leaf", Tint.Red, Tint.Coral, 0.38f)),
            ("Yellow Leaf", S.Leaf("Yellow Leaf", Tint.Yellow, Tint.GoldDeep, 0.46f)),
            ("Brown Leaf", S.Leaf("Brown Leaf", Tint.Brown, Tint.Kraft, 0.4f)),
            ("Twig", S.Twig("Twig", Tint.DarkWood)),
            ("Pine Cone", S.PineCone("Pine Cone", Tint.Wood)),
        },
        GarbageModel.sand => new[]
        {
            ("Pink Shell", S.Shell("Pink Shell", Tint.Pink)),
            ("Starfish", S.Starfish("Starfish", Tint.Orange)),
            ("Toy Bucket", S.Bucket("Toy Bucket", Tint.Red, Tint.Yellow)),
            ("Toy Spade", S.Spade("Toy Spade", Tint.Blue)),
            ("Flip-Flop", S.FlipFlop("Flip-Flop", Tint.Yellow, Tint.Purple)),
            ("Beach Ball", S.BeachBall("Beach Ball")),
        },
        GarbageModel.building => new[]
        {
            ("Brick", S.Brick("Brick", Tint.Brick)),
            ("Plank", S.Plank("Plank")),
            ("Pipe", S.Pipe("Pipe")),
            ("Paint Bucket", S.PaintBucket("Paint Bucket", Tint.White, Tint.Sky)),
            ("Broken Tile", S.Tile("Broken Tile")),
            ("Cement Bag", S.SandBag("Cement Bag", 3)),
            ("Traffic Cone", S.TrafficCone("Traffic Cone")),
        },
        GarbageModel.car => new[]
        {
            ("Tyre", S.Tyre("Tyre")),
            ("Hubcap", S.Hubcap("Hubcap")),
            ("Battery", S.Battery("Battery")),
            ("Oil Can", S.OilCan("Oil Can")),
            ("Nut", S.Nut("Nut")),
            ("Number Plate", S.Plate("Number Plate")),
        },
        GarbageModel.organic => new[]
        {
            ("Apple Core", S.AppleCore("Apple Core", Tint.Red)),
            ("Banana Peel", S.Banana("Banana Peel")),
            ("Fish Bone", S.FishBone("Fish Bone")),
            ("Melon Slice", S.Melon("Melon Slice")),
            ("Carrot", S.Carrot("Carrot")),
            ("Egg Shell", S.EggShell("Egg Shell")),
        },
        GarbageModel.plasticBottles => new[]
        {
            ("Water Bottle", S.Bottle("Water Bottle", Tint.Sky, Tint.Blue)),
            ("Orange Soda", S.Bottle("Orange Soda", Tint.Orange, Tint.Red, 0.56f)),
            ("Pink Bottle", S.Bottle("Pink Bottle", Tint.Pink, Tint.White, 0.44f, 0.11f)),
            ("Big Jug", S.Bottle("Big Jug", Tint.White, Tint.Blue, 0.5f, 0.17f)),
            ("Purple Bottle", S.Bottle("Purple Bottle", Tint.Purple, Tint.Yellow, 0.48f, 0.13f)),
            ("Teal Bottle", S.Bottle("Teal Bottle", Tint.Teal, Tint.White, 0.6f, 0.1f)),
        },
        GarbageModel.glassBottles => new[]
        {
            ("Green Bottle", S.GlassBottle("Green Bottle", Tint.BottleGreen, Tint.Cream)),
            ("Brown Bottle", S.GlassBottle("Brown Bottle", Tint.Amber, Tint.Red)),
            ("Blue Bottle", S.GlassBottle("Blue Bottle", Tint.Blue, Tint.White)),
            ("Jam Jar", S.Jar("Jam Jar", Tint.Mix(Tint.Sky, Tint.White, 0.6f), Tint.Red)),
            ("Honey Jar", S.Jar("Honey Jar", Tint.Gold, Tint.Brown)),
            ("Broken Bottle", S.BrokenBottle("Broken Bottle", Tint.BottleGreen)),
        },
        GarbageModel.paper => new[]
        {
            ("Paper Ball", S.PaperBall("Paper Ball", Tint.Paper, 4)),
            ("Note Ball", S.PaperBall("Note Ball", Tint.GoldLight, 5, 0.16f)),
            ("Newspaper", S.Newspaper("Newspaper")),
            ("Cardboard Box", S.Box("Cardboard Box", Tint.Kraft, Tint.Cream, new System.Numerics.Vector3(0.4f, 0.28f, 0.32f))),
            ("Paper Cup", S.Cup("Paper Cup", Tint.White, Tint.Sky, Tint.White)),
            ("Paper Bag", S.PaperBag("Paper Bag", 6)),
            ("Envelope", S.Envelope("Envelope", Tint.Red)),
        },
        GarbageModel.dairy => new[]
        {
            ("Milk Carton", S.Carton("Milk Carton", Tint.White, Tint.Sky)),
            ("Yogurt Cup", S.YogurtCup("Yogurt Cup", Tint.Pink)),
            ("Cheese", S.Cheese("Cheese")),
            ("Egg Carton", S.EggCarton("Egg Carton")),
            ("Milk Bottle", S.MilkBottle("Milk Bottle")),
            ("Butter", S.ButterPack("Butter")),
        },
        GarbageModel.pocket => new[]
        {
            ("Red Candy", S.Candy("Red Candy", Tint.Red)),
            ("Purple Candy", S.Candy("Purple Candy", Tint.Purple)),
            ("Gum Pack", S.GumPack("Gum Pack")),
            ("Lighter", S.Lighter("Lighter", Tint.Orange)),
            ("Old Phone", S.Phone("Old Phone")),
            ("Sunglasses", S.Sunglasses("Sunglasses")),
            ("Receipt", S.Receipt("Receipt")),
        },
        GarbageModel.plasticBag => new[]
        {
            ("White Bag", S.Bag("White Bag", Tint.White, Tint.Paper, 7)),
            ("Blue Bag", S.Bag("Blue Bag", Tint.Sky, Tint.Blue, 8)),
            ("Pink Bag", S.Bag("Pink Bag", Tint.Pink, Tint.Coral, 9)),
            ("Yellow Bag", S.Bag("Yellow Bag", Tint.Yellow, Tint.Orange, 10)),
            ("Striped Bag", S.Bag("Striped Bag", Tint.Coral, Tint.White, 11)),
            ("Crisp Packet", S.Chip("Crisp Packet", Tint.Purple, 12)),
        },
        GarbageModel.junky => new[]
        {
            ("Old Boot", S.Boot("Old Boot")),
            ("Rusty Can", S.RustyCan("Rusty Can")),
            ("Broken Umbrella", S.Umbrella("Broken Umbrella", Tint.Purple)),
            ("Old Radio", S.Radio("Old Radio")),
            ("Leaky Bucket", S.Bucket("Leaky Bucket", Tint.Steel, Tint.Silver)),
            ("Odd Sock", S.Sock("Odd Sock", Tint.Coral)),
        },
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No garbage is made for this kind."),
    };
}
