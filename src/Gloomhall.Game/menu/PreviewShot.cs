using System.Numerics;

namespace Gloomhall.Game;

/// <summary>
/// What one preset's preview shows: a level's set seen from its viewpoint, who floats in it, and
/// whether it draws into the small (pixelated) target.
/// </summary>
public sealed record PreviewShot(Level Level, Func<Gloomhall.Engine.GameObject, Gloomhall.Engine.Animator?> Cast, bool Small = false)
{
    /// <summary>
    /// The shot of each preview id (the presets' <see cref="Preset.PreviewId"/>); null shows the
    /// preset's still card. A level or monster that gets built adds its shot here.
    /// </summary>
    public static readonly IReadOnlyList<PreviewShot?> ById =
    [
        new(Level.Mansion, PreviewCast.Rozuvi),              // Rozuvi in the Mansion
        new(Level.Hospital, PreviewCast.Charlie),            // Charlie in the Hospital
        new(Level.School, PreviewCast.GoodBoy),              // Good Boy in the School
        new(Level.Hospital, PreviewCast.Rozuvi),             // Rozuvi (and, once it runs, the pumpkin) in the Hospital
        new(Level.School, PreviewCast.RozuviAndCharlie),     // Rozuvi and Charlie in the School
        new(Level.Mansion, PreviewCast.Rozuvi, Small: true), // Rozuvi in the Mansion, pixelated
        new(Level.Hospital, PreviewCast.GoodBoy),            // Good Boy and the endless bags in the Hospital
    ];

    public static PreviewShot? Of(int id) => id >= 0 && id < ById.Count ? ById[id] : null;
}

/// <summary>
/// Where a level's preview camera stands, where its monster floats, and the part of the level built
/// for it (what the camera can see), in the level's own coordinates.
/// </summary>
public sealed record PreviewViewpoint(Vector3 Camera, Vector3 Monster, Gloomhall.Engine.Aabb Seen)
{
    public static PreviewViewpoint? Of(Level level) => level switch
    {
        // The dining room, from its far corner towards the hall doorway.
        Level.Mansion => new(new Vector3(1.2f, 1.5f, 8.6f), new Vector3(3.4f, 0f, 5.6f), new(new Vector3(-1, -0.5f, -1), new Vector3(21, 3.3f, 13))),
        // The lobby, from beside the reception towards the corridor.
        Level.Hospital => new(new Vector3(8.2f, 1.5f, 1.0f), new Vector3(11.5f, 0f, 5.0f), new(new Vector3(6, -0.5f, -1), new Vector3(17, 3.4f, 12))),
        // A classroom on the ground floor, from the back corner by its door towards the blackboard.
        Level.School => new(new Vector3(21.3f, 1.6f, 7.3f), new Vector3(15.4f, 0f, 4.0f), new(new Vector3(12, -0.5f, -1), new Vector3(23, 3.4f, 12))),
        _ => null,
    };
}
