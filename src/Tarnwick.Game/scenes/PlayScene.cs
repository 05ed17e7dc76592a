/*
 * Assembles the play scene in one pass, then wires the pieces together through the game
 * controller's fields. Single and Particles each return a new object with its manager attached,
 * and Build adds it to the scene. The order follows the references: the avatar is copied before
 * the camera rig that targets it, and the controller exists before the canvas that takes it. The
 * rig gets its menu and canvas fields only once that canvas is built.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Looks;
using Tarnwick.Game.Looks.Dressing;
using Tarnwick.Game.Looks.Models;
using Tarnwick.Game.Looks.Panels;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// Build index 1, the island being played: the run managers (progress, ads, analytics, the main-thread dispatcher and,
/// with the local ad network, its screen), the feedback managers
/// (sound, haptics, effects), the world root with the avatar, the store stage, the camera rig, the canvas with the
/// HUD and every window, and the game controller, whose island layouts are the templates read from the layout
/// files; it creates the layout of the current island on its first frame.
/// </summary>
public static class PlayScene
{
    public const string WorldName = "World";
    public const string ControllerName = "Game Controller";

    /// <summary>
    /// Registered with one GameContent that every build of this scene receives, so the objects made
    /// here are new while the templates, meshes and materials in content are shared between builds.
    /// </summary>
    public static void Build(Scene scene, GameContent content)
    {
        scene.Add(SceneLook.Sun(scene.World));
        scene.Add(Single<GameMaster>("Game Master"));
        scene.Add(Single<AdvertisementManager>("Advertisement Manager"));
        scene.Add(Single<AnalyticsManager>("Analytics Manager"));
        scene.Add(Single<MainThreadDispatcher>("Main Thread Dispatcher"));
        // The type test also fails on null, so the ad screen is added only when the local network
        // is the current one.
        if (AdMediation.Current is LocalAdNetwork localAds) scene.Add(AdScreenTemplate.Build(localAds));
        scene.Add(AudioManagerFactory.Create("Audio Manager"));
        var haptics = new GameObject("Vibration Manager");
        haptics.AddComponent<Android_Vibration>();
        haptics.AddComponent<VibrationManager>();
        scene.Add(haptics);
        scene.Add(Particles(content));
        scene.Add(content.ThemeManagerObject());

        var world = new GameObject(WorldName);
        var avatarObject = GameObject.Instantiate(content.Avatar, world.Transform);
        var avatar = avatarObject.GetComponent<CharacterHolder>()!;
        scene.Add(world);
        var store = StoreStage.Create(content.Materials);
        scene.Add(store);

        var rig = CameraRigTemplate.Create(SceneLook.Sky);
        // Follows the body of the copy made above, not the template's.
        rig.target = avatar.characterBody;
        scene.Add(rig.GameObject);

        var controllerObject = new GameObject(ControllerName);
        var controller = controllerObject.AddComponent<GameController>();
        // Pictures are matched by position: entry 2 is "character-2", made from skin mesh 2 and
        // texture 2, so these lists must keep the order of the controller's mesh, texture and
        // vacuum lists below.
        var canvas = PlayCanvas.Build(scene, controller, GamePictures.Characters(content), GamePictures.Vacuums(content));
        rig.menuTop = canvas.MenuTop;
        rig.canvases = canvas.Scalers;

        // A new list around the same templates: adding or removing entries on the controller
        // leaves content's list as it was, but changing an entry changes the shared template.
        controller.levels = new List<GameObject>(content.Islands);
        controller.mainChar = avatar;
        controller.mainGameObj = world;
        controller.storeObj = store;
        controller.coinsPrefab = new List<GameObject>(content.Coins);
        controller.coinSprite = BuildingFactory.CoinIcon;
        controller.garbageSprite = BuildingFactory.GarbageIcon;
        controller.keyPrefab = content.KeyGift;
        controller.chestPrefab = content.ChestGift;
        controller.garbagePrefab = content.GarbageGift;
        controller.garbages = content.Garbages;
        controller.characterMeshes = new List<Mesh>(content.Skins.Meshes);
        controller.characterTextures = new List<Texture2D>(content.Skins.Textures);
        controller.characterMat = content.CharacterMaterial;
        controller.vacuums = new List<GameObject>(content.Vacuums);
        controller.toys = GamePictures.Toys(content);
        // Needs the rig built first, because the toy show is given the transform of the camera
        // found within it.
        controller.toyShow = ToyShowTemplate.Create(rig.GetComponentInChildren<Camera>()!.Transform, content.Materials.Props);
        // Added after its fields are filled, so its first frame finds the layouts and the avatar.
        scene.Add(controllerObject);
        scene.AddTemplates(content.ShownInPlay());
    }

    /// <summary>
    /// The caller must still add the returned object to a scene.
    /// </summary>
    private static GameObject Single<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }

    private static GameObject Particles(GameContent content)
    {
        var go = new GameObject("Particle Manager");
        var particles = go.AddComponent<ParticleManager>();
        particles.coinMat = content.Effects.CoinToken;
        particles.recycleMat = content.Effects.GarbageToken;
        particles.jumpCoin = content.Effects.JumpCoin;
        particles.openCrate = content.Effects.OpenCrate;
        // The upgrade effect is made with this object's transform, so the object has to exist
        // first.
        particles.upgrade = content.Effects.Upgrade(go.Transform);
        return go;
    }
}
