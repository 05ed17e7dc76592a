namespace Tarnwick.Game.Islands;

/// <summary>The kinds of building a layout can place; each has its own look.</summary>
public static class BuildingKinds
{
    public const string Main = "main";
    public const string Recycling = "recycling";
    public const string Mine = "mine";
    public const string Water = "water";
    public const string Labor = "labor";
    public const string ToyMaker = "toyMaker";
    public const string Exit = "exit";

    public static readonly IReadOnlyList<string> All = new[] { Main, Recycling, Mine, Water, Labor, ToyMaker, Exit };
}
