using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A journal entry's picture: a small pixel drawing, one string per row, one palette letter per pixel
/// ('.' is clear, 'x' takes the entry's own tint). Drawn as runs of filled boxes, so it stays crisp at any size.
/// </summary>
public sealed record JournalPicture(string Name, string[] Rows, Color Tint)
{
    public int Width => Rows.Length == 0 ? 0 : Rows[0].Length;

    public int Height => Rows.Length;

    private static readonly Dictionary<char, Color> Palette = new()
    {
        ['k'] = new(0.07f, 0.055f, 0.05f),
        ['w'] = new(0.86f, 0.82f, 0.72f),
        ['y'] = new(0.86f, 0.76f, 0.42f),
        ['g'] = new(0.82f, 0.63f, 0.24f),
        ['r'] = new(0.72f, 0.1f, 0.08f),
        ['b'] = new(0.47f, 0.3f, 0.16f),
        ['d'] = new(0.27f, 0.16f, 0.1f),
        ['s'] = new(0.6f, 0.62f, 0.66f),
        ['a'] = new(0.36f, 0.37f, 0.4f),
        ['c'] = new(0.5f, 0.78f, 0.84f),
        ['e'] = new(0.32f, 0.6f, 0.3f),
        ['o'] = new(0.92f, 0.5f, 0.12f),
        ['h'] = new(0.86f, 0.7f, 0.6f),
        ['n'] = new(0.16f, 0.2f, 0.38f),
    };

    public Color ColorOf(char c) => c == 'x' ? Tint : Palette.TryGetValue(c, out var color) ? color : Color.Clear;

    /// <summary>Draws the picture into the largest square that fits the box, centred; <paramref name="shade"/> darkens it (1 = as drawn).</summary>
    public void Draw(IUiPainter painter, RectF box, float alpha = 1f, float shade = 1f)
    {
        if (Width == 0) return;
        float pixel = MathF.Floor(MathF.Min(box.Width / Width, box.Height / Height));
        if (pixel < 1) pixel = MathF.Min(box.Width / Width, box.Height / Height);
        float x0 = box.X + (box.Width - pixel * Width) / 2, y0 = box.Y + (box.Height - pixel * Height) / 2;
        for (int y = 0; y < Height; y++)
        {
            var row = Rows[y];
            int x = 0;
            while (x < row.Length)
            {
                char c = row[x];
                int run = 1;
                while (x + run < row.Length && row[x + run] == c) run++;
                if (c != '.')
                {
                    var color = ColorOf(c);
                    painter.FillRect(new RectF(x0 + x * pixel, y0 + y * pixel, run * pixel, pixel),
                        new Color(color.R * shade, color.G * shade, color.B * shade, color.A * alpha));
                }
                x += run;
            }
        }
    }
}
