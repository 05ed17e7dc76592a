/*
 * Supplies the exact strings a decoration's kind is compared with when a layout is checked; case
 * counts, so "Tree" is refused where "tree" passes.
 */
namespace Tarnwick.Game.Islands;

/// <summary>The kinds of scenery a layout can place.</summary>
public static class DecorationKinds
{
    public const string Tree = "tree";
    public const string Pine = "pine";
    public const string Palm = "palm";
    public const string Bush = "bush";
    public const string Rock = "rock";
    public const string Flowers = "flowers";
    public const string Fence = "fence";
    public const string Lamp = "lamp";
    public const string Bench = "bench";
    public const string Barrel = "barrel";
    public const string Crates = "crates";
    public const string Dock = "dock";
    public const string Stump = "stump";
    public const string Cactus = "cactus";
    public const string Snowman = "snowman";

    /// <summary>
    /// The layout check looks kinds up here, so a new constant is refused until it joins this list.
    /// The order is the one shown in the error message.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
        new[] { Tree, Pine, Palm, Bush, Rock, Flowers, Fence, Lamp, Bench, Barrel, Crates, Dock, Stump, Cactus, Snowman };
}
