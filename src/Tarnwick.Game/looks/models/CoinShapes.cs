using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Looks.Models.Lathe;

namespace Tarnwick.Game.Looks.Models;

/// <summary>Coins: fat gold discs with a deeper rim and a raised star, bigger and brighter than any garbage.</summary>
public static class CoinShapes
{
    public static Mesh Coin() => Build("Coin", 1);

    public static Mesh Stack() => Build("Coin Stack", 3);

    private static Mesh Build(string name, int coins)
    {
        // A fat disc, gold on top and deeper gold round its rim, with a raised star on each face: about 50 triangles.
        var disc = Lathe.Create("Coin Disc", 9,
            new Ring(0.28f, 0f, Tint.GoldDeep), new Ring(0.28f, 0.08f, Tint.Gold));
        var star = Star();
        var c = new MeshComposer();
        for (int i = 0; i < coins; i++)
        {
            var at = new Vector3(i * 0.04f, i * 0.085f, -i * 0.03f);
            c.Add(disc, at, Color.White, euler: new Vector3(0, i * 23f, 0));
            if (i == coins - 1) c.Add(star, at + new Vector3(0, 0.082f, 0), Color.White);
            // Coins land either way up; the star shows on both faces.
            if (i == 0) c.Add(star, at - new Vector3(0, 0.002f, 0), Color.White, euler: new Vector3(180, 0, 0));
        }
        return c.BuildCentred(name);
    }

    /// <summary>A flat five-pointed star facing up: a fan of ten triangles.</summary>
    private static Mesh Star()
    {
        var points = ShapeKit.Star(5, 0.17f, 0.075f);
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        for (int i = 0; i < points.Count; i++)
        {
            var p0 = new Vector3(points[i].X, 0, points[i].Y);
            var p1 = new Vector3(points[(i + 1) % points.Count].X, 0, points[(i + 1) % points.Count].Y);
            b.AddTriangle(Vector3.Zero, p0, p1, Vector2.Zero, Vector2.Zero, Vector2.Zero, up, up, up, Tint.GoldLight, Tint.GoldLight, Tint.GoldLight);
        }
        return b.Build("Coin Star");
    }
}
