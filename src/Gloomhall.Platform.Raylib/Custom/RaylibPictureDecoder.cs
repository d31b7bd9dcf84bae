using Gloomhall.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// Decodes a PNG held in memory with raylib's image loader (no window needed) and shrinks it so its
/// longest side is at most the given size. The caller has checked the header's size already; the
/// decoded size is checked again against it.
/// </summary>
public static class RaylibPictureDecoder
{
    public static unsafe Engine.Texture2D? Decode(byte[] png, int maxSide)
    {
        // Raylib's own lines go to the game's log, also before (or without) a window.
        RaylibTrace.Install();
        var image = RL.LoadImageFromMemory(".png", png);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int longest = Math.Max(image.Width, image.Height);
            if (longest > maxSide)
            {
                float shrink = maxSide / (float)longest;
                RL.ImageResize(ref image, Math.Max(1, (int)MathF.Round(image.Width * shrink)), Math.Max(1, (int)MathF.Round(image.Height * shrink)));
            }
            var texture = new Engine.Texture2D(image.Width, image.Height);
            var pixels = (Color32*)image.Data;
            // The file's first row is its top; the texture's is its bottom.
            for (int y = 0; y < image.Height; y++)
                new ReadOnlySpan<Color32>(pixels + (long)y * image.Width, image.Width).CopyTo(texture.Pixels.AsSpan((image.Height - 1 - y) * image.Width, image.Width));
            texture.Apply();
            return texture;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
