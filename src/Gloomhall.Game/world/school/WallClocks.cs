using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// The School's wall clocks. A level writes one as <c>clock NAME floor=F x=X y=Y z=Z face=DIR</c>: y is
/// the height of the dial's centre above the floor, and the dial looks out of its wall towards DIR. A
/// clock written on a wall's line, or a little out from it, hangs on that wall's face.
/// </summary>
public static class WallClocks
{
    public const string FaceName = "Face";
    public const string HandName = "Hand";
    public const string CounterHandName = "CounterHand";

    /// <summary>How far out from a wall's face a clock may be written and still be hung on it.</summary>
    public const float WallReach = 0.4f;

    private static readonly Color FaceColor = new(0.95f, 0.93f, 0.86f);
    private static readonly Lazy<Mesh> CaseMesh = new(WallClockModel.Case);
    private static readonly Lazy<Mesh> HandMesh = new(WallClockModel.Hand);
    private static readonly Lazy<Mesh> CounterHandMesh = new(WallClockModel.CounterHand);

    public static readonly LevelKind Clock = new("Clock", LevelKindShape.Marker)
    {
        Keyword = "clock", Mounted = true,
        Parts = (build, obj) =>
        {
            HangOnWall(build.Level, obj.Definition, obj.Transform);
            var face = build.Part(obj, FaceName, Vector3.Zero, Layers.Default);
            face.AddComponent<MeshFilter>().Mesh = WallClockModel.Face();
            face.AddComponent<MeshRenderer>().Material = new Material("ClockFace") { Color = FaceColor };
            Piece(build, obj, HandName, WallClockModel.HandOut, HandMesh.Value);
            Piece(build, obj, CounterHandName, WallClockModel.CounterHandOut, CounterHandMesh.Value);
        },
        Look = (build, obj) => build.Shapes.ShowStill(obj.GameObject, CaseMesh.Value, ModelMaterials.Furnishings),
        SetUp = SetUp,
    };

    public static void SetUp(GameObject go, LevelObjectDefinition def)
    {
        var info = go.GetComponent<LevelObject>()!;
        var clock = go.AddComponent<BreakLessonClock>();
        clock.meshFilter = info.Part(FaceName)!.GetComponent<MeshFilter>();
        clock.clockHand = info.Part(HandName)!.Transform;
        clock.clockHand2 = info.Part(CounterHandName)!.Transform;
    }

    /// <summary>
    /// Moves the clock's back onto the face of the wall behind it: the nearest wall of its floor that
    /// runs across the way it looks, spans it, and whose face lies no more than <see cref="WallReach"/>
    /// behind it (or whose thickness it was written in). A clock with no such wall stays where written.
    /// </summary>
    public static void HangOnWall(LevelDefinition level, LevelObjectDefinition def, Transform clock)
    {
        var looks = Vector3.Transform(-Vector3.UnitZ, clock.Rotation);
        bool alongZ = MathF.Abs(looks.Z) > MathF.Abs(looks.X);
        float sign = alongZ ? MathF.Sign(looks.Z) : MathF.Sign(looks.X);
        var at = clock.Position;
        float across = alongZ ? at.Z : at.X, along = alongZ ? at.X : at.Z;
        float? best = null;
        foreach (var wall in level.Walls)
        {
            if (wall.Floor != def.Floor || wall.AlongX != alongZ) continue;
            var (start, end) = wall.Span;
            if (along <= start || along >= end) continue;
            float wallFace = wall.Line + sign * wall.Thickness * 0.5f;
            float outFromFace = (across - wallFace) * sign;
            bool inTheWall = MathF.Abs(across - wall.Line) <= wall.Thickness * 0.5f + WallLookup.LineTolerance;
            if (!inTheWall && (outFromFace < 0f || outFromFace > WallReach)) continue;
            if (best is not { } b || MathF.Abs(wallFace - across) < MathF.Abs(b - across)) best = wallFace;
        }
        if (best is not { } face) return;
        clock.Position = alongZ ? at with { Z = face } : at with { X = face };
    }

    private static void Piece(LevelObjectBuild build, LevelObject obj, string name, float outOfTheWall, Mesh mesh)
    {
        var piece = build.Part(obj, name, new Vector3(0, 0, -outOfTheWall), Layers.Default);
        piece.AddComponent<MeshFilter>().Mesh = mesh;
        piece.AddComponent<MeshRenderer>().Material = new Material(name) { Texture = ModelAtlas.Texture, Color = ModelMaterials.Furnishings.Color };
    }
}
