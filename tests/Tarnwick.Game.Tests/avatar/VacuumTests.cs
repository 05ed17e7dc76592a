/*
 * Checks what happens when the avatar's vacuum picks something up: the credit, the sound,
 * vibration and particle feedback, the swelling of the model, and how that model follows the
 * avatar. Each test builds its own RealPlayScene, runs it by ticks, steps or game seconds, and
 * then reads the result from the scene's live objects and from the static GameMaster fields.
 * Values such as mainLevel are set before Start. The pick-up tests first empty the lawn through
 * QuietLawn, so the counts they read come from the pieces they placed.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Avatar;

/// <summary>
/// GameMaster keeps progress in static fields, so these tests share one xUnit collection, which
/// stops them running in parallel with other tests that change the same fields.
/// </summary>
[Collection(GameStateCollection.Name)]
public class VacuumTests
{
    [Fact]
    public void AGarbagePieceAtTheNozzleIsSwallowedAndCredited()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        // The level multiplies the credit: a piece with a count of 3 on level 2 must give 3 × 2 =
        // 6.
        GameMaster.mainLevel = 2;
        scene.Start();
        var area = QuietLawn(scene);
        var piece = scene.PlacePiece(area, scene.AtTheNozzle, count: 3);
        var collider = piece.GetComponent<Collider>()!;
        // Taken before the tick because the check below is relative: one piece adds one level
        // point, whatever its count or the credit it gives.
        int points = GameMaster.characterLevelAmount;

        scene.Tick(2);

        // The collider goes off, the body turns kinematic and the list drops the piece in the same
        // two ticks as the credit, so a piece still flying in cannot be counted twice.
        Assert.False(collider.Enabled);
        Assert.True(piece.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.DoesNotContain(piece, area.garbageList);
        Assert.Equal(6, GameMaster.garbage);
        Assert.Equal(6, scene.Game.garbageCount);
        Assert.Equal(points + 1, GameMaster.characterLevelAmount);
        Assert.Equal(1, scene.Game.GiftCounter);
        Assert.Equal("+6", scene.Player.counterTxt.Text);
        Assert.True(scene.Player.tmpSpeed < scene.Player.speed * 0.6f);
        Assert.Equal("6", scene.Windows.garbageTxt.Text);

        // Credit comes before removal: the object outlives the pick-up by up to 0.4 s, and
        // destroying it must leave the total at 6.
        Assert.False(piece.IsDestroyed);
        scene.RunGameSeconds(0.4f);
        Assert.True(piece.IsDestroyed);
        Assert.Equal(6, GameMaster.garbage);
    }

    [Fact]
    public void ACoinIsCreditedAtOnceWithoutCountingForTheHeadCounterOrGifts()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.mainLevel = 2;
        scene.Start();
        var area = QuietLawn(scene);
        var coin = scene.PlacePiece(area, scene.AtTheNozzle, coin: true, count: 2);

        scene.Tick(2);

        // Unlike garbage, a coin is destroyed within the two ticks. Its credit scales in the same
        // way, 2 × 2 = 4, and it slows the avatar too, but the head counter and the gift counter
        // stay at 0.
        Assert.True(coin.IsDestroyed);
        Assert.Equal(4, GameMaster.coin);
        Assert.Equal("4", scene.Windows.coinTxt.Text);
        Assert.Equal(0, GameMaster.garbage);
        Assert.Equal(0, scene.Player.CounterTmp);
        Assert.Equal(0, scene.Game.GiftCounter);
        Assert.True(scene.Player.tmpSpeed < scene.Player.speed * 0.6f);
    }

    [Fact]
    public void EverySixthGarbagePieceTapsLightly()
    {
        using var scene = new RealPlayScene().Start();
        var area = QuietLawn(scene);
        var taps = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            scene.PlacePiece(area, scene.AtTheNozzle);
            scene.Tick(2);
            taps.Add(scene.Vibrations(RealPlayScene.LightTap));
        }
        // The list holds the running total of light taps after each piece, so it steps up at the
        // 6th and the 12th piece and stays level between them.
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 1, 2 }, taps);
    }

    [Fact]
    public void TheHumRisesDuringABurstAndFadesAfterIt()
    {
        using var scene = new RealPlayScene().Start();
        var source = Tarnwick.Game.Feedback.AudioManager._Instance.vacuumLoop.aSource;
        Assert.Equal(0f, source.Volume);
        // The loop already plays at zero volume, so the hum has to be judged by its volume and not
        // by IsPlaying.
        Assert.True(source.IsPlaying);
        for (int i = 0; i < 20; i++)
        {
            scene.Player.AddCounter(1);
            scene.RunGameSeconds(0.072f);
        }
        Assert.InRange(source.Volume, 0.2f, 0.2f + 0.025f);
        // Twenty additions 0.072 s apart make one burst, so the start sound is heard once and not
        // once per piece.
        Assert.Equal(1, scene.Starts("vacuumStart"));
        Assert.True(scene.Avatar.vacuum!.vacuumParticle!.IsPlaying);

        scene.RunGameSeconds(1.5f);
        Assert.Equal(0, scene.Player.CounterTmp);
        Assert.False(scene.Player.counterBody.ActiveSelf);
        Assert.False(scene.Avatar.vacuum.vacuumParticle.IsEmitting);
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void ThePickupSquashesTheVacuumBodyAndItSettlesBack()
    {
        using var scene = new RealPlayScene().Start();
        var body = scene.Avatar.vacuum!.vacuumBody;
        scene.Avatar.PunchVacum();
        scene.RunGameSeconds(0.3f);
        Assert.NotEqual(Vector3.One, body.LocalScale);
        // X keeps its size while the scale as a whole differs from one, so the squash acts on the
        // other axes.
        Assert.Equal(1f, body.LocalScale.X, 4);
        scene.RunGameSeconds(0.75f);
        // An exact comparison: the animation must end on one itself, or repeated pick-ups could
        // leave the body slightly deformed.
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    [Fact]
    public void TheCarrySwellingStopsAtItsCapAndEmptiesASecondAfterTheLastPiece()
    {
        using var scene = new RealPlayScene().Start();
        var scale = scene.Avatar.vacuum!.vacuumScale;
        for (int i = 0; i < 150; i++)
        {
            scene.Avatar.IncreaseSize();
            // Index 133 is the 134th call, and 1 + 134 × 0.003 = 1.402. The 16 calls after it must
            // add nothing.
            if (i == 133) Assert.Equal(1.402f, scale.LocalScale.X, 4);
            scene.RunGameSeconds(0.24f);
        }
        Assert.Equal(1.402f, scale.LocalScale.X, 4);
        Assert.Equal(1.402f, scale.LocalScale.Y, 4);

        // With the 0.24 s from the loop's last pass, this is 1.44 s after the last piece: the
        // emptying is under way and stretches Y beyond X. After another 0.65 s the scale must be
        // back at exactly one.
        scene.RunGameSeconds(1.2f);
        Assert.True(scale.LocalScale.Y > scale.LocalScale.X, scale.LocalScale.ToString());
        scene.RunGameSeconds(0.65f);
        Assert.Equal(Vector3.One, scale.LocalScale);
    }

    [Fact]
    public void ChangingTheVacuumReplacesTheModelAtTheAvatarsVacuumPoint()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        scene.Press(RealPlayScene.OpenGround);
        scene.HoldAt(RealPlayScene.OpenGround + new Vector2(0f, scene.Windows.JoystickSize), 48);
        var old = scene.Avatar.vacuum!;
        // The old model has to lag first. Otherwise the position check after the change would also
        // pass if the new model had simply taken over the old one's place.
        Assert.True(Vector3.Distance(old.vacuumBody.Position, scene.Player.vacPosition.Position) > 0.05f, "the model trails the avatar");

        // Set before SetCharacter, which builds the model from this index.
        GameMaster.currentVacuum = 2;
        scene.Game.SetCharacter();

        var worn = scene.Avatar.vacuum!;
        Assert.True(old.IsDestroyed);
        Assert.Equal(RealPlayScene.Content.Vacuums[2].Name, worn.GameObject.Name);
        Assert.Equal(scene.Player.vacPosition.Position, worn.vacuumBody.Position);
        Assert.Equal(scene.Avatar, worn.Holder);
    }

    [Fact]
    public void ThePipeEndStaysOnTheAvatarWhileTheBodyEasesAfterIt()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        scene.Press(RealPlayScene.OpenGround);
        scene.HoldAt(RealPlayScene.OpenGround + new Vector2(scene.Windows.JoystickSize, 0f), 36);
        var vacuum = scene.Avatar.vacuum!;
        // Measured while the avatar is still being steered, since the body's lag vanishes once it
        // stands still. The pipe end may be off by no more than 0.0001.
        Assert.True(Vector3.Distance(vacuum.vacuumPipe.Position, scene.Avatar.vacPipePos.Position) < 1e-4f);
        float lag = Vector3.Distance(vacuum.vacuumBody.Position, scene.Player.vacPosition.Position);
        Assert.True(lag > 0.05f, lag.ToString(CultureInfo.InvariantCulture));

        scene.Release();
        scene.RunGameSeconds(3f);
        Assert.True(Vector3.Distance(vacuum.vacuumBody.Position, scene.Player.vacPosition.Position) < 1e-3f);
        Assert.Same(vacuum.rope!.midPos, scene.Avatar.midPos);
    }

    /// <summary>The lawn by the start, emptied and no longer filling by itself: pieces placed in it are the only ones about.</summary>
    private static GarbageCreator QuietLawn(RealPlayScene scene)
    {
        scene.EmptyTheAreas();
        return scene.Area("Leaf Lawn");
    }
}
