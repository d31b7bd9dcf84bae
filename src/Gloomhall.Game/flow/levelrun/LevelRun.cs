using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// What every level scene carries on top of its building: run bookkeeping, the floor heights, the
/// player at the "PlayerStart" marker, the tap picker, bags and exit, the pickup presentation and
/// the head-up display. The level's own objects must already stand when this runs.
/// </summary>
public static class LevelRun
{
    public const string PlayerStartTag = "PlayerStart";
    public const string LevelRootName = "LevelRun";

    /// <summary>The collectible camera draws after the player's camera.</summary>
    public const float CollectibleCameraDepth = 10f;

    /// <summary>For a level built from its file (already solid, lit and walkable): sets the run up with the file's floor heights.</summary>
    public static void SetUpBuilt(Scene scene)
    {
        LevelInfo? info = null;
        foreach (var go in scene.Roots)
            if ((info = go.GetComponent<LevelInfo>()) != null) break;
        if (info == null)
        {
            Log.Error($"Scene {scene.Name} was built without its level information; the run uses default floor heights.");
            SetUp(scene);
            return;
        }
        SetUp(scene, info.floor1, info.floor2);
    }

    public static void SetUp(Scene scene, float floor1 = FloorManager.DefaultFloor1, float floor2 = FloorManager.DefaultFloor2)
    {
        var root = scene.CreateObject(LevelRootName);
        root.AddComponent<MKCleaner>();
        root.AddComponent<ScreenFader>();
        var floors = root.AddComponent<FloorManager>();
        floors.floor1 = floor1;
        floors.floor2 = floor2;

        var (feet, yaw) = PlayerStart(scene);
        var player = PlayerFactory.Create(scene, feet, yaw);
        var mainCamera = player.GetComponentInChildren<Camera>()!;

        root.AddComponent<PlayerManager>();
        root.AddComponent<PlayerStateManager>();
        root.AddComponent<InteractionManager>();
        root.AddComponent<MoneyBagsManager>();
        root.AddComponent<RandomExit>();
        root.AddComponent<CollectibleBlink>();
        root.AddComponent<MyGameSettings>();
        root.AddComponent<LevelLoadedCustomEvent>();
        root.AddComponent<LessonBreakManager>();
        root.AddComponent<BreakSoundsManager>();

        var counters = AddRunLoop(scene);

        var hud = RunHud.Build(scene);
        var animation = hud.Canvas.GameObject.AddComponent<CollectibleAnimationHandler>();
        animation.mainCamera = mainCamera;
        animation.collectibleCamera = CollectibleCamera(scene, mainCamera);
        animation.bagAnimationTarget = hud.BagIcon;
        animation.eyeAnimationTarget = counters.EyeCounter;
        animation.meatAnimationTarget = counters.MeatCounter;
        MonsterSetup.Install(scene, floors);
        PotionSetup.Install(scene, mainCamera);
        HalloweenSetup.Install(scene);
        PixelModeSetup.Install(scene, mainCamera, animation);
    }

    /// <summary>
    /// What the chosen run asks of a level file: the bags it places per floor and how many open the
    /// exit (none in ENDLESS), how far the player reaches for them, and what the level must hold for
    /// any monster the chooser may put there (see <see cref="LevelContentNeeds"/>). Null when the run has no
    /// configuration (the level is then not checked for bags).
    /// </summary>
    public static LevelRunNeeds? Needs()
    {
        if (!LevelConfig.TryResolveCurrentRun(out var config)) return null;
        int toCollect = GameState.currentMode == Mode.ENDLESS ? 0 : config.GetBagsToCollect();
        return new LevelRunNeeds(config.GetBagsToActivate(), toCollect, PlayerFactory.EyeHeight, InteractionManager.PickDistance)
        {
            Counts = LevelContentNeeds.Counts(GameState.currentLevel),
            Spots = LevelContentNeeds.SpotsOf(GameState.currentLevel),
        };
    }

    /// <summary>Coins, the pause menu, the run's HUD and the revive and more-eyes windows, which every level scene carries.</summary>
    public static HudBuilder.Parts AddRunLoop(Scene scene)
    {
        scene.CreateObject(nameof(CoinsManager)).AddComponent<CoinsManager>();
        scene.CreateObject(nameof(AchievementsInGame)).AddComponent<AchievementsInGame>();
        var pause = PauseMenuBuilder.Build(scene);
        var counters = HudBuilder.Build(scene, pause);
        ReviveWindowBuilder.Build(scene).canEscape = () => MoneyBagsManager.HasInstance && MoneyBagsManager.Instance!.canEscape;
        MoreEyesWindowBuilder.Build(scene);
        return counters;
    }

    private static (Vector3 feet, float yaw) PlayerStart(Scene scene)
    {
        foreach (var go in scene.AllObjects())
            if (go.CompareTag(PlayerStartTag)) return (go.Transform.Position, go.Transform.EulerAngles.Y);
        Log.Warn($"Scene {scene.Name} has no object tagged \"{PlayerStartTag}\"; the player starts at the origin.");
        return (Vector3.Zero, 0f);
    }

    private static Camera CollectibleCamera(Scene scene, Camera main)
    {
        var go = scene.CreateObject("CollectibleCamera", main.Transform);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = main.FieldOfView;
        cam.NearClip = main.NearClip;
        cam.FarClip = main.FarClip;
        cam.Depth = CollectibleCameraDepth;
        cam.CullingMask = Layers.Mask(Layers.CollectibleAnimation);
        cam.ClearFlags = CameraClear.Depth;
        cam.UseOcclusionCulling = false;
        return cam;
    }
}
