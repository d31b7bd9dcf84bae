using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Navigation;

/// <summary>Box levels for navigation tests and benchmarks. Floors have their top at y = 0 unless said otherwise.</summary>
public static class TestLevels
{
    public const float Wall = 0.2f;
    public const float Slab = 0.2f;
    public const float StoreyHeight = 3f;
    public const float StepRise = 0.2f;
    public const float StepRun = 0.3f;
    public const float FlightWidth = 1.6f;

    /// <summary>A floor of <paramref name="width"/> × <paramref name="depth"/> from the origin, walled round.</summary>
    public static NavMeshSource WalledFloor(float width, float depth)
    {
        var s = new NavMeshSource();
        AddSlab(s, 0, 0, width, 0, depth);
        AddOuterWalls(s, 0, width, depth);
        return s;
    }

    /// <summary>
    /// Two 8 × 6 rooms side by side (x 0–8 and 8–16), joined by doorways in the wall at x = 8:
    /// one at z 1.4–2.6 and, with <paramref name="secondDoor"/>, one at z 4.4–5.6.
    /// </summary>
    public static NavMeshSource TwoRooms(bool secondDoor)
    {
        var s = WalledFloor(16, 6);
        var gaps = secondDoor ? new[] { (1.4f, 2.6f), (4.4f, 5.6f) } : new[] { (1.4f, 2.6f) };
        AddWallAlongZ(s, 0, 8, 0, 6, gaps);
        return s;
    }

    /// <summary>An L-shaped corridor 2 m wide: along x from (0, 0) to (10, 2), then along z up to (10, 10).</summary>
    public static NavMeshSource LCorridor()
    {
        var s = new NavMeshSource();
        AddSlab(s, 0, 0, 10, 0, 2);
        AddSlab(s, 0, 8, 10, 2, 10);
        AddWallAlongX(s, 0, 0, 0, 10);
        AddWallAlongX(s, 0, 2, 0, 8);
        AddWallAlongZ(s, 0, 10, 0, 10);
        AddWallAlongZ(s, 0, 8, 2, 10);
        AddWallAlongZ(s, 0, 0, 0, 2);
        AddWallAlongX(s, 0, 10, 8, 10);
        return s;
    }

    /// <summary>
    /// A 60 × 40 m building of <paramref name="floors"/> storeys: along each floor a corridor (z 18–22)
    /// between two rows of six 10 × 18 m rooms, each with a 1.2 m door to the corridor. The room at
    /// x 50–60, z 0–18 holds the flights of stairs, alternating at x 54–55.6 and 57–58.6.
    /// </summary>
    public static NavMeshSource Building(int floors = 3)
    {
        var s = new NavMeshSource();
        for (int f = 0; f < floors; f++)
        {
            float y = f * StoreyHeight;
            float holeX = FlightX(f - 1);
            if (f == 0) AddSlab(s, y, 0, 60, 0, 40);
            else AddSlabWithHole(s, y, holeX, holeX + FlightWidth, FlightTopZ + StepRun, FlightBottomZ + Wall);
            AddOuterWalls(s, y, 60, 40);
            var doors = new (float, float)[6];
            for (int r = 0; r < 6; r++) doors[r] = (r * 10 + 4.4f, r * 10 + 5.6f);
            AddWallAlongX(s, y, 18, 0, 60, doors);
            AddWallAlongX(s, y, 22 - Wall, 0, 60, doors);
            for (int r = 1; r < 6; r++)
            {
                AddWallAlongZ(s, y, r * 10, 0, 18);
                AddWallAlongZ(s, y, r * 10, 22, 40);
            }
            if (f < floors - 1) AddFlight(s, y, FlightX(f));
        }
        AddSlab(s, floors * StoreyHeight, 0, 60, 0, 40);
        return s;
    }

    public const float HallGallery = 3f;
    public const float HallGalleryEdgeZ = -1.5f;
    public const float HallStairsInnerX = 4.7f;
    public const float HallStairsFootZ = HallGalleryEdgeZ + Steps * StepRun;

    /// <summary>
    /// A 12 × 10 m hall (x -6–6, z -5–5) with a gallery at y 3 along its back (z -5 to -1.5), reached
    /// by a 1.3 m flight against the right wall (x 4.7–6) that climbs towards -z from z 3. Beside the
    /// flight the walkable strip narrows to the stairs' width; with <paramref name="sideWall"/> a
    /// stepped half-wall closes the flight's open side, so the stairs are taken only from their foot.
    /// The back wall is 0.5 m thick, which puts the foot of the stairs mid-cell.
    /// </summary>
    public static NavMeshSource StairHall(bool sideWall)
    {
        const float w = 6f, d = 5f, inner = HallStairsInnerX, half = 0.1f, rail = 0.9f;
        var s = new NavMeshSource();
        AddSlab(s, 0, -w, w, -d, d);
        AddSlab(s, HallGallery, -w, w, -d, HallGalleryEdgeZ);
        AddWallAlongZ(s, 0, w, -d, d);
        AddWallAlongZ(s, 0, -w - Wall, -d, d);
        AddWallAlongX(s, 0, d, -w - Wall, w + Wall);
        s.AddBox(new Vector3(0, 3, -d - 0.25f), new Vector3(2 * w + 2 * Wall, 6, 0.5f));
        for (int k = 0; k < Steps; k++)
        {
            float front = HallStairsFootZ - k * StepRun, top = (k + 1) * StepRise;
            s.AddBox(new Vector3((inner + w) / 2, top / 2, front - StepRun / 2), new Vector3(w - inner, top, StepRun));
            if (sideWall)
                s.AddBox(new Vector3(inner - half / 2, (top + rail) / 2, front - StepRun / 2), new Vector3(half, top + rail, StepRun));
        }
        return s;
    }

    public const int DogLegSteps = 8;
    public const float DogLegLanding = DogLegSteps * StepRise;
    public const float DogLegUpper = 2 * DogLegLanding;

    /// <summary>
    /// A 6 × 8 m floor and, over its far end (x 1.4–6, z 6–8), an upper floor at y 3.2, joined by a
    /// half-turn stair: one flight (x 0–1.2) climbs towards -z from z 6 to a landing (z 2.4–3.6),
    /// the other (x 1.4–2.6) climbs back towards +z onto the upper floor. A wall between the flights
    /// makes the way turn tightly round its end on the landing.
    /// </summary>
    public static NavMeshSource DogLegStairs()
    {
        const float foot = 6f, landingZ0 = 2.4f, landingZ1 = 3.6f, aX1 = 1.2f, bX0 = 1.4f, bX1 = 2.6f;
        var s = WalledFloor(6, 8);
        AddSlab(s, DogLegUpper, bX0, 6, foot, 8);
        s.AddBox(new Vector3(bX1 / 2, DogLegLanding / 2, (landingZ0 + landingZ1) / 2), new Vector3(bX1, DogLegLanding, landingZ1 - landingZ0));
        for (int k = 1; k <= DogLegSteps; k++)
        {
            float up = k * StepRise;
            float a0 = foot - k * StepRun;
            s.AddBox(new Vector3(aX1 / 2, up / 2, a0 + StepRun / 2), new Vector3(aX1, up, StepRun));
            float b0 = landingZ1 + (k - 1) * StepRun, top = DogLegLanding + up;
            s.AddBox(new Vector3((bX0 + bX1) / 2, top / 2, b0 + StepRun / 2), new Vector3(bX1 - bX0, top, StepRun));
        }
        const float wallTop = DogLegUpper + 1f;
        s.AddBox(new Vector3((aX1 + bX0) / 2, wallTop / 2, (landingZ1 + foot) / 2), new Vector3(bX0 - aX1, wallTop, foot - landingZ1));
        return s;
    }

    public static float FlightX(int floor) => floor % 2 == 0 ? 54f : 57f;
    public const float FlightBottomZ = 14f;
    public const float FlightTopZ = FlightBottomZ - Steps * StepRun;
    public const int Steps = (int)(StoreyHeight / StepRise);

    /// <summary>Solid steps climbing towards -z from the floor at <paramref name="y"/> to the floor above.</summary>
    public static void AddFlight(NavMeshSource s, float y, float x0)
    {
        for (int k = 1; k <= Steps; k++)
        {
            float z1 = FlightBottomZ - (k - 1) * StepRun, z0 = FlightBottomZ - k * StepRun;
            float top = y + k * StepRise;
            s.AddBox(new Vector3(x0 + FlightWidth / 2, (y + top) / 2, (z0 + z1) / 2), new Vector3(FlightWidth, top - y, z1 - z0));
        }
    }

    public static void AddSlab(NavMeshSource s, float top, float x0, float x1, float z0, float z1) =>
        s.AddBox(new Vector3((x0 + x1) / 2, top - Slab / 2, (z0 + z1) / 2), new Vector3(x1 - x0, Slab, z1 - z0));

    private static void AddSlabWithHole(NavMeshSource s, float top, float hx0, float hx1, float hz0, float hz1)
    {
        AddSlab(s, top, 0, hx0, 0, 40);
        AddSlab(s, top, hx1, 60, 0, 40);
        AddSlab(s, top, hx0, hx1, 0, hz0);
        AddSlab(s, top, hx0, hx1, hz1, 40);
    }

    private static void AddOuterWalls(NavMeshSource s, float y, float width, float depth)
    {
        AddWallAlongX(s, y, -Wall, -Wall, width + Wall);
        AddWallAlongX(s, y, depth, -Wall, width + Wall);
        AddWallAlongZ(s, y, -Wall, 0, depth);
        AddWallAlongZ(s, y, width, 0, depth);
    }

    /// <summary>A wall from the floor at <paramref name="y"/> up to the next slab, its low-z face at <paramref name="z"/>, with gaps.</summary>
    public static void AddWallAlongX(NavMeshSource s, float y, float z, float x0, float x1, params (float From, float To)[] gaps)
    {
        foreach (var (a, b) in Pieces(x0, x1, gaps))
            s.AddBox(new Vector3((a + b) / 2, y + WallHeight / 2, z + Wall / 2), new Vector3(b - a, WallHeight, Wall));
    }

    /// <summary>A wall from the floor at <paramref name="y"/> up to the next slab, its low-x face at <paramref name="x"/>, with gaps.</summary>
    public static void AddWallAlongZ(NavMeshSource s, float y, float x, float z0, float z1, params (float From, float To)[] gaps)
    {
        foreach (var (a, b) in Pieces(z0, z1, gaps))
            s.AddBox(new Vector3(x + Wall / 2, y + WallHeight / 2, (a + b) / 2), new Vector3(Wall, WallHeight, b - a));
    }

    private const float WallHeight = StoreyHeight - Slab;

    private static IEnumerable<(float, float)> Pieces(float from, float to, (float From, float To)[] gaps)
    {
        float at = from;
        foreach (var (a, b) in gaps.OrderBy(g => g.From))
        {
            if (a > at) yield return (at, a);
            at = Math.Max(at, b);
        }
        if (to > at) yield return (at, to);
    }
}
