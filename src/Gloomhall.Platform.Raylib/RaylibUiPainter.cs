/*
 * Draws the interface's rectangles, text and images through raylib, converting the engine's
 * colours and rectangles on the way. It needs an open window, since the constructor uploads the
 * font as a texture; RaylibWindow creates it after InitWindow and disposes it before CloseWindow.
 * Images pass through ResolveTexture, which the scene renderer supplies after construction.
 */
using System.Numerics;
using Gloomhall.Engine;
using Raylib_cs;
using Color = Gloomhall.Engine.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Gloomhall.Platform.Raylib;

/// <summary>Draws the user interface with raylib shapes and a TrueType font loaded once.</summary>
public sealed class RaylibUiPainter : IUiPainter, IDisposable
{
    /// <summary>Glyphs are rasterised this large and scaled down, so text stays crisp up to big titles.</summary>
    private const int FontBaseSize = 64;

    /// <summary>
    /// Tried in order; the first file that exists wins, after any font given to the constructor.
    /// </summary>
    private static readonly string[] FontCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\segoeui.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    };

    private readonly Font _font;
    /// <summary>
    /// True only for a font loaded here; the built-in one belongs to raylib and must not be
    /// unloaded by Dispose.
    /// </summary>
    private readonly bool _ownsFont;

    public RaylibUiPainter(string? contentFont = null)
    {
        var path = new[] { contentFont }.Concat(FontCandidates).FirstOrDefault(p => p != null && File.Exists(p));
        if (path != null)
        {
            // 95 printable ASCII characters (32 to 126), 96 Latin-1 ones (160 to 255) and ten
            // dashes, quotes, marks and arrows: 201 glyphs. Interface text using other characters
            // needs them added here, or they are drawn as a fallback glyph.
            var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x2190, 0x2192 }).ToArray();
            _font = Raylib_cs.Raylib.LoadFontEx(path, FontBaseSize, codepoints, codepoints.Length);
            // Trilinear filtering blends between mipmap levels, so they have to exist first.
            // Passed by ref because raylib records the new level count in the texture.
            Raylib_cs.Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib_cs.Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
            _ownsFont = true;
            Log.Info($"UI font: {path}");
        }
        else
        {
            _font = Raylib_cs.Raylib.GetFontDefault();
            Log.Info("No TrueType font found; using raylib's built-in font.");
        }
    }

    /// <summary>Turns a game texture into a raylib one; set by the scene renderer.</summary>
    public Func<object, Texture2D?>? ResolveTexture { get; set; }

    public void FillRect(RectF rect, Color color) =>
        Raylib_cs.Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), ToRl(color));

    public void FillRectGradient(RectF rect, Color top, Color bottom) =>
        Raylib_cs.Raylib.DrawRectangleGradientV((int)MathF.Round(rect.X), (int)MathF.Round(rect.Y), (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height), ToRl(top), ToRl(bottom));

    public void DrawRectLines(RectF rect, float thickness, Color color) =>
        Raylib_cs.Raylib.DrawRectangleLinesEx(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), thickness, ToRl(color));

    /// <summary>
    /// Rounding to whole pixels keeps the glyphs from blurring between two. The spacing has to
    /// match MeasureText, or centred and wrapped text would be off.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Color color) =>
        Raylib_cs.Raylib.DrawTextEx(_font, text, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), size, Spacing(size), ToRl(color));

    public Vector2 MeasureText(string text, float size) => Raylib_cs.Raylib.MeasureTextEx(_font, text, size, Spacing(size));

    public void DrawImage(object texture, RectF rect, Color tint)
    {
        var tex = ResolveTexture?.Invoke(texture);
        // With no resolver set, or no texture found, the area is filled with the tint instead.
        if (tex is not { } t) { FillRect(rect, tint); return; }
        // A camera's target holds its rows bottom-up (GL): read it upside down.
        float sourceHeight = texture is Engine.RenderTexture ? -t.Height : t.Height;
        Raylib_cs.Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, sourceHeight), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0, ToRl(tint));
    }

    /// <summary>
    /// Two percent of the text size: 1 pixel at size 50.
    /// </summary>
    private static float Spacing(float size) => size * 0.02f;

    /// <summary>
    /// Adding 0.5 makes the cast round to nearest: 0.5 becomes 128. The clamp holds 1.0, which
    /// reaches 255.5, at 255 and keeps out-of-range channels from wrapping.
    /// </summary>
    internal static Raylib_cs.Color ToRl(Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));

    public void Dispose()
    {
        // Must run while the window is open, as it frees a GL texture; the window's _closed flag
        // keeps it to one call.
        if (_ownsFont) Raylib_cs.Raylib.UnloadFont(_font);
    }
}
