using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Scenes.Templates.Lathe;

namespace Tarnwick.Game.Scenes.Templates;

/// <summary>Coins: fat gold discs with a deeper rim and a raised star, bigger and brighter than any garbage.</summary>
public static class CoinShapes
{
    public static Mesh Coin() => Build("Coin", 1);

    public static Mesh Stack() => Build("Coin Stack", 3);

    private static Mesh Build(string name, int coins)
    {
        var disc = Lathe.Create("Coin Disc", 10,
            new Ring(0.26f, 0f, Tint.GoldDeep), new Ring(0.28f, 0.02f, Tint.Gold), new Ring(0.28f, 0.07f, Tint.GoldDeep),
            new Ring(0.26f, 0.09f, Tint.Gold));
        var star = ShapeKit.Slab("Coin Star", ShapeKit.Star(5, 0.15f, 0.065f), 0.025f, Tint.GoldLight, Tint.GoldDeep);
        var c = new MeshComposer();
        for (int i = 0; i < coins; i++)
        {
            var at = new Vector3(i * 0.04f, i * 0.095f, -i * 0.03f);
            c.Add(disc, at, Color.White, euler: new Vector3(0, i * 23f, 0));
            if (i == coins - 1) c.Add(star, at + new Vector3(0, 0.09f, 0), Color.White);
            // Coins land either way up; the star shows on both faces.
            if (i == 0) c.Add(star, at, Color.White, euler: new Vector3(180, 0, 0));
        }
        return c.BuildCentred(name);
    }
}
