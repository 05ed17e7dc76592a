namespace Tarnwick.Game.Levels;

/// <summary>The scenes by build index.</summary>
public static class SceneIndices
{
    /// <summary>The loading screen the game starts in.</summary>
    public const int Loading = 0;

    /// <summary>The island being played.</summary>
    public const int Play = 1;

    /// <summary>The scene a finished island leaves for; it leads back to <see cref="Play"/>.</summary>
    public const int NextIsland = 2;
}
