namespace Gloomhall.Engine;

/// <summary>
/// Painted concrete blocks, laid in courses with every other course set half a block along: the paint
/// fills the pores unevenly and sinks into the mortar joints. The school wall has a washable blue coat
/// up to a child's reach under a cream one, parted by a dark line; one repeat is one storey of wall.
/// </summary>
internal static class BlockworkPainter
{
    private const int Courses = 16;
    private const int BlocksPerCourse = 8;
    private const int Joint = 2;

    /// <summary>How many courses the lower coat covers.</summary>
    private const int LowerCourses = 6;

    public static void Plain(Texture2D tex, int seed) => Fill(tex, seed, _ => (0.6f, 0.57f, 0.49f));

    public static void SchoolWall(Texture2D tex, int seed) =>
        Fill(tex, seed, course => course < LowerCourses ? (0.24f, 0.32f, 0.42f) : (0.6f, 0.57f, 0.49f));

    private static void Fill(Texture2D tex, int seed, Func<int, (float r, float g, float b)> coat)
    {
        var noise = new ValueNoise(seed * 29 + 5);
        int n = tex.Width, courseHeight = n / Courses, blockLength = n / BlocksPerCourse;
        for (int y = 0; y < n; y++)
        {
            int course = y / courseHeight, inCourse = y % courseHeight;
            for (int x = 0; x < n; x++)
            {
                int shifted = (x + (course % 2) * blockLength / 2) % n;
                int block = shifted / blockLength, inBlock = shifted % blockLength;
                bool joint = inCourse < Joint || inBlock < Joint;
                float u = (float)x / n, v = (float)y / n;
                float pores = 0.9f + noise.Fractal(u * 32, v * 32, 32, 2) * 0.16f;
                float blockShade = 0.94f + noise.Hash(block + course * 31, course) * 0.08f;
                float scuff = noise.Fractal(u * 8, v * 8, 8, 3) > 0.7f ? 0.85f : 1f;
                // The dark line between the coats runs along the top joint of the lower coat.
                bool line = course == LowerCourses && inCourse < Joint + 1 && coat(0) != coat(Courses - 1);
                var (r, g, b) = coat(course);
                float k = (joint ? 0.72f : pores * blockShade) * scuff;
                if (line) { r = 0.1f; g = 0.12f; b = 0.14f; k = 1f; }
                tex.SetPixel(x, y, ProceduralTextures.Rgb(r * k, g * k, b * k));
            }
        }
    }
}
