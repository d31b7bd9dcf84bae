using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>How each sound and light prop of a level file gets its behaviour and the pieces it shows.</summary>
public static class PropSetUps
{
    /// <summary>How far a screen stands proud of its set's front.</summary>
    private const float ScreenProud = 0.005f;

    public static void Piano(GameObject go, LevelObjectDefinition def) => go.AddComponent<Piano>();

    public static void MusicBox(GameObject go, LevelObjectDefinition def) => go.AddComponent<MusicBox>();

    public static void Globe(GameObject go, LevelObjectDefinition def) => go.AddComponent<Globe>().ball = go.Transform;

    /// <summary>The candle and its flame, a piece of its own that a breath puts out.</summary>
    public static void Candle(GameObject go, LevelObjectDefinition def, LevelMaterial wax)
    {
        var fire = go.Scene.CreateObject("Fire", go.Transform);
        fire.AddComponent<MeshFilter>().Mesh = FurnitureModels.CandleFlame(def.Size);
        fire.AddComponent<MeshRenderer>().Material = new Material("CandleFlame") { Color = wax.Color, Texture = ModelAtlas.Texture, Emission = wax.Emission };
        go.AddComponent<Candle>().fire = fire;
    }

    /// <summary>The receiver answers its phone; the phone lets it be tapped only while it rings.</summary>
    public static void Call(GameObject go, LevelObjectDefinition def)
    {
        var call = go.AddComponent<Call>();
        if (go.GetComponent<LevelObject>()?.Reference("phone") is not { } phoneObject) return;
        call.phone = PhoneOf(phoneObject);
        call.phone.phoneCollider = go.GetComponent<Collider>();
    }

    public static void Phone(GameObject go, LevelObjectDefinition def) => PhoneOf(go);

    /// <summary>The phone's behaviour, whichever of the phone and its receiver is set up first.</summary>
    private static Phone PhoneOf(GameObject go) => go.GetComponent<Phone>() ?? go.AddComponent<Phone>();

    /// <summary>The television and the screen of static it shows in the dark moments.</summary>
    public static void StaticTv(GameObject go, LevelObjectDefinition def) =>
        go.AddComponent<StaticTv>().staticScreen = Screen(go, def, "Static", new Material("Static")
        {
            Texture = ProceduralTextures.Concrete(7), Tiling = new Vector2(3, 2), Emission = new Color(0.55f, 0.55f, 0.6f),
        });

    /// <summary>The computer and the blue screen it flashes.</summary>
    public static void BlackoutPc(GameObject go, LevelObjectDefinition def) =>
        go.AddComponent<BlackoutPc>().blueScreen = Screen(go, def, "BlueScreen", new Material("BlueScreen")
        {
            Color = new Color(0.1f, 0.2f, 0.9f), Emission = new Color(0.1f, 0.25f, 0.9f),
        });

    /// <summary>The printer and the page it pushes out of its front, hidden inside it until printed.</summary>
    public static void Printer(GameObject go, LevelObjectDefinition def)
    {
        var printer = go.AddComponent<Printer>();
        printer.coll = go.GetComponent<Collider>();
        var page = go.Scene.CreateObject("Page", go.Transform);
        page.Transform.LocalPosition = new Vector3(0, def.Size.Y * 0.6f, 0);
        page.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        page.AddComponent<MeshFilter>().Mesh = Mesh.Quad(0.21f, 0.297f);
        page.AddComponent<MeshRenderer>().Material = new Material("Page") { Texture = ProceduralTextures.Plaster(3), Color = new Color(0.92f, 0.9f, 0.84f) };
        page.SetActive(false);
        printer.page = page;
        printer.pageOut = new Vector3(0, def.Size.Y * 0.6f, -def.Size.Z * 0.5f - 0.12f);
    }

    /// <summary>The gramophone, its record and tone arm given their shapes, and the player that turns them.</summary>
    public static void Gramofon(GameObject go, LevelObjectDefinition def)
    {
        var player = go.AddComponent<RecordPlayer>();
        player.disc = Wear(go.Transform.Find("teller"), HospitalModels.GramophoneDisc());
        player.arm = Wear(go.Transform.Find("arm"), HospitalModels.GramophoneArm());
        go.AddComponent<Gramofon>().gramofon = player;
    }

    /// <summary>A moving piece of a model, worn over the shared atlas.</summary>
    private static Transform? Wear(Transform? piece, Mesh mesh)
    {
        if (piece == null) return null;
        piece.GameObject.AddComponent<MeshFilter>().Mesh = mesh;
        piece.GameObject.AddComponent<MeshRenderer>().Material = new Material("GramophonePiece") { Texture = ModelAtlas.Texture, Color = ModelMaterials.Furnishings.Color };
        return piece;
    }

    public static void SoundTrap(GameObject go, LevelObjectDefinition def)
    {
        var trap = go.AddComponent<SoundTrap>();
        trap.chance = def.Integer("chance");
        trap.playingInterval = def.Number("interval");
        trap.soundGroup = def.Text("group");
    }

    public static void PlaySoundWhenPlayerInTrigger(GameObject go, LevelObjectDefinition def)
    {
        var sounds = go.AddComponent<PlaySoundWhenPlayerInTrigger>();
        sounds.variationName = def.Text("group");
        sounds.intervalMin = def.Integer("min");
        sounds.intervalMax = Math.Max(def.Integer("min"), def.Integer("max"));
    }

    public static void PlayRandomSound(GameObject go, LevelObjectDefinition def)
    {
        var sounds = go.AddComponent<PlayRandomSound>();
        sounds.variationName = def.Text("group");
        sounds.interval = def.Integer("interval");
        sounds.schoolIntervalLow = def.Integer("schoolLow");
        sounds.schoolIntervalHigh = Math.Max(def.Integer("schoolLow"), def.Integer("schoolHigh"));
    }

    /// <summary>A screen over most of the set's front (its -Z face), hidden until the set shows it.</summary>
    private static GameObject Screen(GameObject go, LevelObjectDefinition def, string name, Material material)
    {
        var screen = go.Scene.CreateObject(name, go.Transform);
        screen.Transform.LocalPosition = new Vector3(0, def.Size.Y * 0.55f, -def.Size.Z * 0.5f - ScreenProud);
        screen.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        screen.AddComponent<MeshFilter>().Mesh = Mesh.Quad(def.Size.X * 0.8f, def.Size.Y * 0.6f);
        screen.AddComponent<MeshRenderer>().Material = material;
        screen.SetActive(false);
        return screen;
    }
}
