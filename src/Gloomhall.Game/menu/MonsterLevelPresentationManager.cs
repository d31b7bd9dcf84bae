using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// The menu's previews: each level that has a shot is staged once from its own level file (its walls,
/// floors and lamps, lit as in a run), with its monster's rig floating in it, and seen by one camera
/// per shot that draws into the standard or the small target. <see cref="ChangeCamera"/> switches
/// everything off and then on only what the chosen shot shows, so only one preview draws at a time.
/// A level whose file cannot be read has no stage; its presets show their still cards.
/// </summary>
public sealed class MonsterLevelPresentationManager : CustomSingleton<MonsterLevelPresentationManager>
{
    public const string StageName = "PreviewStage";
    private const float FieldOfView = 58f;
    private const float MonsterLift = 0.15f;

    public MonsterLevelPresentationRenderTexture? standardTexture;
    public MonsterLevelPresentationRenderTexture? smallTexture;

    private readonly Dictionary<Level, GameObject?> _stages = new();
    private readonly Dictionary<int, (Camera Camera, GameObject Cast)> _shots = new();
    private int _current = -1;

    /// <summary>The id of the shot drawing now, or -1.</summary>
    public int CurrentShot => _current;

    /// <summary>True when <paramref name="storeObjectId"/> has a preview that can be drawn.</summary>
    public bool HasPreview(int storeObjectId) => Shot(storeObjectId) != null;

    /// <summary>The target a preset shows: the small one for the pixelated shot, else the standard one.</summary>
    public RenderTexture? TextureFor(int storeObjectId)
    {
        var holder = PreviewShot.Of(storeObjectId)?.Small == true ? smallTexture : standardTexture;
        return holder?.GetTexture();
    }

    /// <summary>While a window stands over the menu the preview holds its last picture: nobody watches it, and the window's own frame is cheaper.</summary>
    protected override void Update()
    {
        if (_current < 0 || !_shots.TryGetValue(_current, out var shot)) return;
        bool covered = MenuContentWindow.HasInstance && MenuContentWindow.Instance!.AnyOpen;
        if (shot.Camera.Enabled == covered) shot.Camera.Enabled = !covered;
    }

    public void ChangeCamera(int storeObjectId)
    {
        foreach (var (camera, cast) in _shots.Values)
        {
            camera.Enabled = false;
            cast.SetActive(false);
        }
        _current = -1;
        var shot = Shot(storeObjectId);
        if (shot == null) return;
        shot.Value.Camera.Enabled = true;
        shot.Value.Cast.SetActive(true);
        _current = storeObjectId;
    }

    /// <summary>The shot's camera and cast, staged on first use; null when it has none or its level cannot be staged.</summary>
    private (Camera Camera, GameObject Cast)? Shot(int id)
    {
        if (_shots.TryGetValue(id, out var built)) return built;
        var shot = PreviewShot.Of(id);
        if (shot == null || PreviewViewpoint.Of(shot.Level) is not { } view || Stage(shot.Level, view) is not { } stage) return null;

        var cameraObject = GameObject.Scene.CreateObject($"PreviewCamera {id}", stage.Transform);
        cameraObject.Transform.Position = view.Camera;
        var monsterSpot = view.Monster + new System.Numerics.Vector3(0, MonsterLift, 0);
        cameraObject.Transform.LookAt(monsterSpot + new System.Numerics.Vector3(0, RozuviModel.FloatHeight, 0));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.FarClip = 30f;
        camera.BackgroundColor = LevelLighting.Darkness;
        camera.CullingMask = Layers.Everything;
        camera.TargetTexture = TextureFor(id);
        camera.Enabled = false;

        var cast = GameObject.Scene.CreateObject($"PreviewCast {id}", stage.Transform);
        cast.Transform.Position = monsterSpot;
        shot.Cast(cast);
        var drift = cast.AddComponent<PreviewDrift>();
        drift.centre = monsterSpot;
        drift.lookAt = cameraObject.Transform;
        cast.SetActive(false);
        var entry = (camera, cast);
        _shots[id] = entry;
        return entry;
    }

    private GameObject? Stage(Level level, PreviewViewpoint view)
    {
        if (_stages.TryGetValue(level, out var stage)) return stage;
        stage = null;
        var path = LevelScenes.PathOf(MyScenes.LevelScene(level));
        if (File.Exists(path))
        {
            try
            {
                var definition = LevelParser.ParseFile(path, GameLevelKinds.Create());
                stage = GameObject.Scene.CreateObject(StageName + " " + level);
                LevelShell.Build(stage.Scene, definition, stage.Transform, view.Seen);
            }
            catch (LevelLoadException e)
            {
                Log.Warn($"The {level} preview shows its card: its level file was refused ({e.Message}).");
                if (stage != null) GameObject.Destroy(stage);
                stage = null;
            }
        }
        _stages[level] = stage;
        return stage;
    }
}
