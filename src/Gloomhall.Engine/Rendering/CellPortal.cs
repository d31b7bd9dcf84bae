namespace Gloomhall.Engine;

/// <summary>
/// A way to see from one cell into a neighbour: a rectangle in the plane the two cells share
/// (<see cref="Opening"/> is flat along <see cref="Axis"/>), or between a cell and <see cref="Outside"/>,
/// all that lies in no cell. A door shuts it by clearing <see cref="IsOpen"/>.
/// </summary>
public sealed class CellPortal
{
    /// <summary>The cell number of everything outside the cells.</summary>
    public const int Outside = -1;

    public CellPortal(int a, int b, Aabb opening)
    {
        if (a == b) throw new ArgumentException("A portal joins two different cells.", nameof(b));
        if (a == Outside) (a, b) = (b, a);
        var size = opening.Size;
        Axis = size.X <= size.Y && size.X <= size.Z ? 0 : size.Y <= size.Z ? 1 : 2;
        if (size[Axis] > 1e-3f) throw new ArgumentException("A portal's opening lies flat in the plane its cells share.", nameof(opening));
        A = a;
        B = b;
        Opening = opening;
    }

    public int A { get; }
    public int B { get; }
    public Aabb Opening { get; }

    /// <summary>The axis the opening's plane is square to: 0 for x, 1 for y, 2 for z.</summary>
    public int Axis { get; }

    /// <summary>Where the opening's plane lies along <see cref="Axis"/>.</summary>
    public float Plane => Opening.Min[Axis];

    /// <summary>Open unless something (a shut door) closes it.</summary>
    public bool IsOpen { get; set; } = true;

    public int Other(int cell) => cell == A ? B : A;
}
