/*
 * Turns level text into a definition in two stages: each statement is read into the parser's own
 * lists, then, if that raised no error, Assemble joins the lists and whole-level checks run over
 * the result. Parse makes a new instance for each text, because name, thresholds, lists and errors
 * gather in its fields. Run drives the work and ReadStatement picks the reader by keyword. A
 * reader that meets a mistake adds an error and drops its statement, so one pass can report many.
 * References between statements wait for the second stage, which lets statements come in any
 * order.
 */
using System.Numerics;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Levels;

/// <summary>
/// Reads a level file into a <see cref="LevelDefinition"/>. Every problem is reported with its file,
/// line and column; a file with any problem yields no definition at all.
/// </summary>
public sealed class LevelParser
{
    /// <summary>
    /// Must stay above the specs that use it: static fields are initialised in the order they are
    /// written, so a spec placed higher would be given null.
    /// </summary>
    private static readonly string[] Materials = [.. LevelMaterials.Names];

    /// <summary>
    /// The spec asks only for a list of numbers; that there are two and that they rise is checked
    /// in ReadFloors.
    /// </summary>
    private static readonly AttributeSpec[] FloorsSpec = [new("thresholds", AttributeType.NumberList) { Required = true }];
    private static readonly AttributeSpec[] FloorSpec = [Number("elevation"), Number("height", min: 1.5f, max: 20f)];

    private static readonly AttributeSpec[] RoomSpec =
    [
        Integer("floor"), Number("x"), Number("z"), Number("w", min: 0.1f), Number("d", min: 0.1f),
        Choice("floorMat", "wood", Materials), Choice("ceilingMat", "plaster", Materials),
    ];

    /// <summary>
    /// Height is declared without a default and read with OptionalNumber, so a wall may leave it
    /// out.
    /// </summary>
    private static readonly AttributeSpec[] WallSpec =
    [
        Integer("floor"), Number("x1"), Number("z1"), Number("x2"), Number("z2"),
        Number("thickness", 0.2f, 0.02f, 2f), new("height", AttributeType.Number) { Min = 0.1f },
        Choice("mat", "plaster", Materials),
    ];

    private static readonly AttributeSpec[] OpeningSpec =
        [Integer("floor"), Number("x"), Number("z"), Number("w", 1.2f, 0.3f), Number("h", 2.2f, 0.5f)];

    /// <summary>
    /// The choices of dir must be names in StairsDirection, case aside: ReadStairs hands the text
    /// to Enum.Parse, which would throw on another word instead of reporting an error with its
    /// place.
    /// </summary>
    private static readonly AttributeSpec[] StairsSpec =
    [
        Integer("from"), Integer("to"), Number("x"), Number("z"), Number("w", min: 0.5f), Number("d", min: 0.5f),
        Choice("dir", null, "north", "south", "east", "west"), Choice("mat", "wood", Materials),
    ];

    /// <summary>
    /// The choices of set are bound to LampSet in the same way, and y is a height over the floor
    /// until Assemble adds the elevation.
    /// </summary>
    private static readonly AttributeSpec[] LightSpec =
    [
        Integer("floor"), Number("x"), Number("z"), Number("y", 2.4f, 0f), Number("range", 6f, 0.1f, 100f),
        Number("intensity", 1f, 0f, 100f), Color("color", "#ffd8a0"), Choice("set", "on", "on", "off", "both"),
    ];

    private static readonly AttributeSpec[] WindowSpec =
    [
        Integer("floor"), Number("x"), Number("z"), Number("y", 0.9f, 0f), Number("w", 1.2f, 0.2f, 10f), Number("h", 1.5f, 0.2f, 10f),
        Number("range", 6f, 0.1f, 100f), Number("intensity", 0.7f, 0f, 100f), Color("color", "#8c9fd6"),
    ];

    /// <summary>
    /// Shared by furniture and by the statements of kinds. FaceYaw turns the word into degrees, and
    /// a new choice without a case there would get 0, the same as south. It must also stay above
    /// FurnitureSpec, which holds it.
    /// </summary>
    private static readonly AttributeSpec FaceSpec = Choice("face", "south", "south", "north", "east", "west");

    private static readonly AttributeSpec[] FurnitureSpec =
    [
        Integer("floor"), Number("x"), Number("z"), Number("y", 0f, 0f), Number("w", min: 0.02f), Number("d", min: 0.02f),
        Number("h", min: 0.02f), Choice("mat", "wood", Materials), Text("model", ""), FaceSpec,
    ];

    /// <summary>The statements of every level; kinds may add their own (see <see cref="LevelKind.Keyword"/>).</summary>
    public static readonly IReadOnlyList<string> Statements =
        ["level", "floors", "floor", "room", "wall", "opening", "stairs", "light", "window", "furniture", "object", "marker"];

    private readonly string _file;
    private readonly LevelKindRegistry _kinds;
    /// <summary>
    /// One list for the whole parse, handed on to the tokenizer, the attribute reader and the
    /// checks. Errors arrive in the order they are found; Run sorts them.
    /// </summary>
    private readonly List<LevelError> _errors = new();
    private string? _name;
    /// <summary>
    /// Null until a floors statement is accepted; after that, two values with the first below the
    /// second.
    /// </summary>
    private float[]? _thresholds;
    private SourceLocation _thresholdsAt;
    private readonly List<FloorDefinition> _floors = new();
    private readonly List<RoomDefinition> _rooms = new();
    private readonly List<WallDefinition> _walls = new();
    private readonly List<OpeningDefinition> _openings = new();
    private readonly List<StairsDefinition> _stairs = new();
    private readonly List<LightDefinition> _lights = new();
    private readonly List<WindowDefinition> _windows = new();
    private readonly List<FurnitureDefinition> _furniture = new();
    private readonly List<LevelObjectDefinition> _objects = new();
    /// <summary>
    /// Objects lying in a container, with their height over it. They are placed in Assemble, since
    /// the container may be written further down the file.
    /// </summary>
    private readonly List<(LevelObjectDefinition Object, float LocalY)> _contained = new();

    private LevelParser(string file, LevelKindRegistry kinds)
    {
        _file = file;
        _kinds = kinds;
    }

    /// <summary>Parses and checks level text whose objects are of the given kinds; <paramref name="file"/> names it in errors.</summary>
    public static LevelParseResult Parse(string text, string file, LevelKindRegistry kinds)
    {
        var parser = new LevelParser(file, kinds);
        return parser.Run(text);
    }

    /// <summary>Parses and checks a file, or throws <see cref="LevelLoadException"/> with every error.</summary>
    public static LevelDefinition ParseFile(string path, LevelKindRegistry kinds)
    {
        string text;
        // Asked first because File.Exists is false for a folder, which would then be reported as a
        // missing file.
        if (Directory.Exists(path)) throw Unreadable(path, "there is a folder where the level file should be");
        if (!System.IO.File.Exists(path)) throw Unreadable(path, "the level file is missing");
        try
        {
            // The file can still vanish or be locked after the check above, so failures of the
            // read itself become the same kind of error.
            text = System.IO.File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unreadable(path, $"cannot read the level file: {e.Message}");
        }
        var result = Parse(text, Path.GetFileName(path), kinds);
        return result.Definition ?? throw new LevelLoadException(result.Errors);
    }

    /// <summary>Named by the file alone, like every other error; whoever reads the file logs where it looked.</summary>
    private static LevelLoadException Unreadable(string path, string why) =>
        new([new LevelError(new SourceLocation(Path.GetFileName(path), 0, 0), why)]);

    /// <summary>
    /// The dot has to be allowed for ids such as KEYWORD.NAME to be written in references. '@' is
    /// not, so an id written by hand cannot equal one that ReadObject makes up from kind and line.
    /// </summary>
    public static bool IsIdentifier(string text) =>
        text.Length > 0 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    private LevelParseResult Run(string text)
    {
        foreach (var statement in LevelTokenizer.Tokenize(text, _file, _errors))
            ReadStatement(statement);
        // There is no word to point at for a statement that is not there, so these two errors
        // point at the start of the file.
        if (_name == null) _errors.Add(new LevelError(At(1, 1), "the file needs a 'level NAME' statement"));
        if (_thresholds == null) _errors.Add(new LevelError(At(1, 1), "the file needs a 'floors thresholds=A,B' statement"));

        // Assemble relies on a name and thresholds being set, which an empty error list guarantees
        // after the two checks above.
        var definition = _errors.Count == 0 ? Assemble() : null;
        // The counts go first: when they are refused, neither the validator nor the extent check
        // is run on the level.
        if (definition != null && LevelBounds.CheckCounts(definition, _errors))
        {
            new LevelValidator(definition, _kinds, _thresholdsAt, _errors).Check();
            LevelBounds.CheckExtent(definition, _errors);
        }
        // The sort is stable, so errors at the same place keep the order they were found in.
        var sorted = _errors.OrderBy(e => e.Location.Line).ThenBy(e => e.Location.Column).ToList();
        // Tested again because the checks may have added errors after the definition was
        // assembled; it is then withheld.
        return new LevelParseResult(sorted.Count == 0 ? definition : null, sorted);
    }

    /// <summary>
    /// Turns heights over a floor into heights in the level. It changes the objects and lists in
    /// place, so it may run only once per parser: a second run would add the elevations again.
    /// </summary>
    private LevelDefinition Assemble()
    {
        // Loose objects must be raised before the contained ones are placed, as those copy the
        // position of their container. An object in a container is left out here, or the elevation
        // would count twice.
        foreach (var obj in _objects.Where(o => o.ContainerId == null))
            obj.Position += new Vector3(0, ElevationOf(obj.Floor), 0);
        for (int i = 0; i < _lights.Count; i++)
            _lights[i] = _lights[i] with { Position = _lights[i].Position + new Vector3(0, ElevationOf(_lights[i].Floor), 0) };
        for (int i = 0; i < _windows.Count; i++)
            _windows[i] = _windows[i] with { Position = _windows[i].Position + new Vector3(0, ElevationOf(_windows[i].Floor), 0) };
        for (int i = 0; i < _furniture.Count; i++)
            _furniture[i] = _furniture[i] with { Position = _furniture[i].Position + new Vector3(0, ElevationOf(_furniture[i].Floor), 0) };
        // With a floor at 3 and a container at y=0.4 on it, the container now stands at 3.4, and
        // an object with a local height of 0.2 comes to 3.6.
        foreach (var (obj, localY) in _contained)
        {
            var container = _objects.FirstOrDefault(o => o.Id == obj.ContainerId);
            // With no such container the object stays as AddObject made it, on floor 0 at the
            // origin; no error is added here.
            if (container == null) continue;
            obj.Floor = container.Floor;
            obj.Position = container.Position + new Vector3(0, localY, 0);
            obj.Yaw = container.Yaw;
        }
        // Floors are sorted by index because the file may define them in any order; the other
        // lists keep file order.
        return new LevelDefinition
        {
            Name = _name!, File = _file,
            FloorThreshold1 = _thresholds![0], FloorThreshold2 = _thresholds[1],
            Floors = _floors.OrderBy(f => f.Index).ToList(), Rooms = _rooms, Walls = _walls, Openings = _openings,
            Stairs = _stairs, Lights = _lights, Windows = _windows, Furniture = _furniture, Objects = _objects,
        };
    }

    /// <summary>
    /// The readers do not check that a floor number is defined, so an unknown one counts as
    /// elevation 0 and lets Assemble finish.
    /// </summary>
    private float ElevationOf(int floor) => _floors.FirstOrDefault(f => f.Index == floor)?.Elevation ?? 0f;

    private SourceLocation At(int line, int column) => new(_file, line, column);

    private SourceLocation At(LevelStatement s, LevelWord word) => At(s.Line, word.Column);

    private void ReadStatement(LevelStatement s)
    {
        // The fixed keywords are matched before those of the kinds, so a kind cannot take over one
        // of them. A new statement needs a case here and an entry in Statements, which the message
        // below lists.
        switch (s.Keyword.Text)
        {
            case "level": ReadLevel(s); break;
            case "floors": ReadFloors(s); break;
            case "floor": ReadFloor(s); break;
            case "room": ReadRoom(s); break;
            case "wall": ReadWall(s); break;
            case "opening": ReadOpening(s); break;
            case "stairs": ReadStairs(s); break;
            case "light": ReadLight(s); break;
            case "window": ReadWindow(s); break;
            case "furniture": ReadFurniture(s); break;
            case "object": ReadObject(s, marker: false); break;
            case "marker": ReadObject(s, marker: true); break;
            default:
                if (_kinds.FindByKeyword(s.Keyword.Text) is { } kind) ReadKindStatement(s, kind);
                else Error(s, s.Keyword, $"unknown statement '{s.Keyword.Text}' (statements: {string.Join(", ", Statements.Concat(_kinds.Keywords))})");
                break;
        }
    }

    private void Error(LevelStatement s, LevelWord word, string message) => _errors.Add(new LevelError(At(s, word), message));

    /// <summary>Checks the plain words after the keyword: exactly <paramref name="names"/> of them.</summary>
    private bool Words(LevelStatement s, params string[] names)
    {
        // Points at the first word too many: 'wall north x1=0' has one plain word where none is
        // wanted, so the error lands on 'north'.
        if (s.Words.Count > names.Length)
        {
            Error(s, s.Words[names.Length], $"unexpected word '{s.Words[names.Length].Text}' (attributes are written key=value)");
            return false;
        }
        if (s.Words.Count < names.Length)
        {
            Error(s, s.Keyword, $"'{s.Keyword.Text}' needs {string.Join(" and ", names)} after it");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Call only after Words has accepted the statement, or the index may be out of range. Null
    /// means the error is already reported and the caller just returns.
    /// </summary>
    private string? Id(LevelStatement s, int index)
    {
        var word = s.Words[index];
        if (IsIdentifier(word.Text)) return word.Text;
        Error(s, word, $"'{word.Text}' is not an id (letters, digits, '-', '_', '.')");
        return null;
    }

    /// <summary>
    /// Problems go straight into the shared errors; callers test Valid before they read any value
    /// from the result.
    /// </summary>
    private LevelAttributes Attributes(LevelStatement s, IReadOnlyList<AttributeSpec> specs) =>
        LevelAttributes.Read(s, $"'{s.Keyword.Text}'", specs, _file, _errors);

    private void ReadLevel(LevelStatement s)
    {
        if (!Words(s, "a name")) return;
        // The result is dropped: the call is made for the errors it may add when the statement is
        // held against an empty list of specs.
        Attributes(s, []);
        if (_name != null) Error(s, s.Keyword, "the level is named twice");
        else _name = s.Words[0].Text;
    }

    private void ReadFloors(LevelStatement s)
    {
        if (!Words(s)) return;
        var a = Attributes(s, FloorsSpec);
        if (!a.Valid) return;
        if (_thresholds != null)
        {
            Error(s, s.Keyword, "the floor thresholds are given twice");
            return;
        }
        var values = a.NumberList("thresholds");
        // The length is tested first, so the second value is read only when it exists. Equal
        // heights are refused too: 2,2 does not rise.
        if (values.Length != 2 || values[0] >= values[1])
        {
            _errors.Add(new LevelError(a.LocationOf("thresholds"), "thresholds takes two rising heights, like 2.0,5.2"));
            return;
        }
        _thresholds = values;
        _thresholdsAt = a.LocationOf("thresholds");
    }

    private void ReadFloor(LevelStatement s)
    {
        if (!Words(s, "a floor number")) return;
        // Read before the floor number is judged, so that a bad number and bad attributes are
        // reported together.
        var a = Attributes(s, FloorSpec);
        if (!int.TryParse(s.Words[0].Text, out int index) || index is < 0 or > 2)
        {
            Error(s, s.Words[0], $"'{s.Words[0].Text}' is not a floor number (0, 1 or 2)");
            return;
        }
        if (!a.Valid) return;
        // Keeps each index unique, which later code needs: LevelRestingCheck builds a dictionary
        // by index, and that throws on a duplicate.
        if (_floors.Any(f => f.Index == index))
        {
            Error(s, s.Words[0], $"floor {index} is defined twice");
            return;
        }
        _floors.Add(new FloorDefinition(index, a.Number("elevation"), a.Number("height"), At(s, s.Keyword)));
    }

    private void ReadRoom(LevelStatement s)
    {
        if (!Words(s, "an id")) return;
        var id = Id(s, 0);
        var a = Attributes(s, RoomSpec);
        // Tested only after both the id and the attributes were read, so one pass reports mistakes
        // in either.
        if (id == null || !a.Valid) return;
        _rooms.Add(new RoomDefinition(id, a.Integer("floor"), a.Number("x"), a.Number("z"), a.Number("w"), a.Number("d"),
            a.Text("floorMat"), a.Text("ceilingMat"), At(s, s.Words[0])));
    }

    private void ReadWall(LevelStatement s)
    {
        if (!Words(s)) return;
        var a = Attributes(s, WallSpec);
        if (!a.Valid) return;
        var wall = new WallDefinition(a.Integer("floor"), a.Number("x1"), a.Number("z1"), a.Number("x2"), a.Number("z2"),
            a.Number("thickness"), a.OptionalNumber("height"), a.Text("mat"), At(s, s.Keyword));
        // A wall along x has the same z at both ends, within a small tolerance. The ends are
        // stored as written, not evened out.
        bool alongX = MathF.Abs(wall.Z1 - wall.Z2) < 1e-4f, alongZ = MathF.Abs(wall.X1 - wall.X2) < 1e-4f;
        // Equal flags mean neither direction holds alone. From (0,0) to (4,0) only alongX is true
        // and the wall passes; (0,0) to (4,3) makes both false, a slanted wall; (1,1) to (1,1)
        // makes both true, a point.
        if (alongX == alongZ)
        {
            _errors.Add(new LevelError(a.LocationOf("x2"), alongX
                ? "the wall has no length"
                : "a wall runs along x or along z: x1 must equal x2, or z1 must equal z2"));
            return;
        }
        _walls.Add(wall);
    }

    private void ReadOpening(LevelStatement s)
    {
        if (!Words(s)) return;
        var a = Attributes(s, OpeningSpec);
        if (!a.Valid) return;
        // No wall is tied to the opening here. LevelOpenings looks one up by floor, x and z, so a
        // wall may be written after its openings.
        _openings.Add(new OpeningDefinition(a.Integer("floor"), a.Number("x"), a.Number("z"), a.Number("w"), a.Number("h"), At(s, s.Keyword)));
    }

    private void ReadStairs(LevelStatement s)
    {
        if (!Words(s, "an id")) return;
        var id = Id(s, 0);
        var a = Attributes(s, StairsSpec);
        if (id == null || !a.Valid) return;
        var dir = Enum.Parse<StairsDirection>(a.Text("dir"), ignoreCase: true);
        _stairs.Add(new StairsDefinition(id, a.Integer("from"), a.Integer("to"), a.Number("x"), a.Number("z"), a.Number("w"),
            a.Number("d"), dir, a.Text("mat"), At(s, s.Words[0])));
    }

    private void ReadLight(LevelStatement s)
    {
        if (!Words(s)) return;
        var a = Attributes(s, LightSpec);
        if (!a.Valid) return;
        var set = Enum.Parse<LampSet>(a.Text("set"), ignoreCase: true);
        _lights.Add(new LightDefinition(a.Integer("floor"), new Vector3(a.Number("x"), a.Number("y"), a.Number("z")),
            a.Number("range"), a.Number("intensity"), a.Color("color"), set, At(s, s.Keyword)));
    }

    private void ReadWindow(LevelStatement s)
    {
        if (!Words(s)) return;
        var a = Attributes(s, WindowSpec);
        if (!a.Valid) return;
        float h = a.Number("h");
        // In the file y is the lower edge, while the definition holds the centre: the defaults
        // y=0.9 and h=1.5 give 1.65 over the floor.
        _windows.Add(new WindowDefinition(a.Integer("floor"), new Vector3(a.Number("x"), a.Number("y") + h * 0.5f, a.Number("z")),
            a.Number("w"), h, a.Number("range"), a.Number("intensity"), a.Color("color"), At(s, s.Keyword)));
    }

    private void ReadFurniture(LevelStatement s)
    {
        if (!Words(s, "a label")) return;
        var a = Attributes(s, FurnitureSpec);
        if (!a.Valid) return;
        LevelFurnitureModel? model = null;
        // The lookup runs only when a model is named, so furniture without one keeps a null model,
        // while a name that is not found is an error.
        if (a.Text("model") is { Length: > 0 } name && (model = _kinds.FurnitureModels.Find(name)) == null)
        {
            var names = _kinds.FurnitureModels.Names;
            _errors.Add(new LevelError(a.LocationOf("model"),
                $"there is no furniture model '{name}' ({(names.Count == 0 ? "none are known" : "models: " + string.Join(", ", names))})"));
            return;
        }
        // Unlike a window's, this y stays the foot of the piece: LevelRestingCheck adds the full
        // height to it to find the top. The size goes in as width, height, depth.
        _furniture.Add(new FurnitureDefinition(a.Integer("floor"), new Vector3(a.Number("x"), a.Number("y"), a.Number("z")),
            new Vector3(a.Number("w"), a.Number("h"), a.Number("d")), a.Text("mat"), s.Words[0].Text, At(s, s.Keyword))
        {
            Model = model,
            Yaw = FaceYaw(a.Text("face")),
        });
    }

    private void ReadObject(LevelStatement s, bool marker)
    {
        if (!Words(s, "a kind")) return;
        var kindWord = s.Words[0];
        var kind = _kinds.Find(kindWord.Text);
        if (kind == null)
        {
            Error(s, kindWord, $"unknown kind '{kindWord.Text}'");
            return;
        }
        // The keyword must agree with the shape of the kind: a marker kind under 'object' is
        // refused just as any other kind under 'marker' is.
        if (marker != (kind.Shape == LevelKindShape.Marker))
        {
            Error(s, kindWord, marker
                ? $"'{kind.Name}' is an object, not a marker: write 'object {kind.Name} ...'"
                : $"'{kind.Name}' is a marker: write 'marker {kind.Name} ...'");
            return;
        }
        var a = Attributes(s, _kinds.SchemaOf(kind));
        if (!a.Valid) return;
        // An object without an id is named after its kind and line, like chest@12, so that name
        // changes when lines are added above it.
        string id = a.OptionalText("id") ?? $"{kind.Name}@{s.Line}";
        // Only a written id is tested; a made-up one holds '@' and would fail.
        if (a.Written("id") && !IsIdentifier(id))
        {
            _errors.Add(new LevelError(a.LocationOf("id"), $"'{id}' is not an id (letters, digits, '-', '_', '.')"));
            return;
        }
        // The schema of a doorway has no yaw, hence the question before reading it.
        AddObject(s, kind, kindWord, a, id, a.Has("yaw") ? a.Number("yaw") : 0f);
    }

    /// <summary>
    /// <c>KEYWORD NAME attributes</c>: an object of the kind, turned the way it faces, whose id is
    /// KEYWORD.NAME, so that it may be named after the room it is in.
    /// </summary>
    private void ReadKindStatement(LevelStatement s, LevelKind kind)
    {
        if (!Words(s, "a name")) return;
        if (Id(s, 0) is not { } name) return;
        string id = $"{s.Keyword.Text}.{name}";
        // The name already gives the id and the face gives the turn, so both attributes are taken
        // out of the kind's schema and face is put in.
        var specs = _kinds.SchemaOf(kind).Where(spec => spec.Name is not ("id" or "yaw")).Append(FaceSpec).ToArray();
        var a = Attributes(s, specs);
        if (!a.Valid) return;
        AddObject(s, kind, s.Keyword, a, id, FaceYaw(a.Text("face")));
    }

    /// <summary>Yaw of a thing that faces the given way: south (-z) is the turn of none.</summary>
    private static float FaceYaw(string face) => face switch { "north" => 180f, "east" => -90f, "west" => 90f, _ => 0f };

    /// <summary>
    /// The common end of ReadObject and ReadKindStatement. It settles what a schema cannot express,
    /// that floor, x and z are forbidden with a container and required without one, and then stores
    /// the object.
    /// </summary>
    private void AddObject(LevelStatement s, LevelKind kind, LevelWord kindWord, LevelAttributes a, string id, float yaw)
    {
        var containerId = a.OptionalText("in");
        if (containerId != null && (a.Written("floor") || a.Written("x") || a.Written("z")))
        {
            // The condition above ensures that First finds one. Only the first of floor, x and z
            // is named, even when several are written.
            var extra = new[] { "floor", "x", "z" }.First(a.Written);
            _errors.Add(new LevelError(a.LocationOf(extra), $"an object in a container takes its place from it: leave out '{extra}'"));
            return;
        }
        if (containerId == null && !(a.Written("floor") && a.Written("x") && a.Written("z")))
        {
            var missing = new[] { "floor", "x", "z" }.First(n => !a.Written(n));
            Error(s, s.Keyword, $"'{s.Keyword.Text} {kind.Name}' needs '{missing}='");
            return;
        }
        // Starts from the kind's own size: with w=1.5 alone, a size of (1, 2, 0.1) becomes (1.5,
        // 2, 0.1). A doorway has no d in its schema, so its depth comes from the kind.
        var size = kind.Size;
        if (a.Has("w")) size = new Vector3(a.Number("w"), a.Has("h") ? a.Number("h") : size.Y, a.Has("d") ? a.Number("d") : size.Z);
        else if (a.Has("h")) size = new Vector3(size.X, a.Number("h"), size.Z);
        float y = a.Has("y") ? a.Number("y") : 0f;
        var position = containerId == null ? new Vector3(a.Number("x"), y, a.Number("z")) : Vector3.Zero;
        // Holds an entry for each attribute the kind declares, empty when there is no value, so
        // looking one up by its name finds a key.
        var values = kind.Attributes.ToDictionary(spec => spec.Name, spec => a.OptionalText(spec.Name) ?? "", StringComparer.Ordinal);
        var obj = new LevelObjectDefinition(kind, id, containerId == null ? a.Integer("floor") : 0, position,
            yaw, size, containerId, values, At(s, kindWord), a.Locations);
        _objects.Add(obj);
        // The same instance sits in both lists, so the place Assemble gives it here shows in the
        // finished definition. The y goes along separately because the object's own position was
        // left at zero.
        if (containerId != null) _contained.Add((obj, y));
    }
}
