namespace Gloomhall.Engine;

/// <summary>Seeded value noise on a lattice that wraps every <c>period</c> cells, so textures built from it tile.</summary>
public readonly struct ValueNoise
{
    private readonly uint _seed;

    public ValueNoise(int seed) => _seed = (uint)seed * 0x9E3779B9u + 0x7F4A7C15u;

    /// <summary>A repeatable pseudo-random value in [0, 1) for a lattice point.</summary>
    public float Hash(int x, int y)
    {
        uint h = (uint)x * 0x27D4EB2Du ^ (uint)y * 0x165667B1u ^ _seed;
        h ^= h >> 15;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Smoothly interpolated noise in [0, 1) at (x, y) in lattice cells, wrapping every <paramref name="period"/> cells.</summary>
    public float Sample(float x, float y, int period) => Sample(x, y, period, period);

    /// <summary>As <see cref="Sample(float, float, int)"/> with separate periods across and along, for stretched patterns.</summary>
    public float Sample(float x, float y, int periodX, int periodY)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        int ax = Wrap(x0, periodX), bx = Wrap(x0 + 1, periodX);
        int ay = Wrap(y0, periodY), by = Wrap(y0 + 1, periodY);
        float top = Lerp(Hash(ax, ay), Hash(bx, ay), fx);
        float bottom = Lerp(Hash(ax, by), Hash(bx, by), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Octaves of noise, each twice as fine and half as strong, normalised to [0, 1).</summary>
    public float Fractal(float x, float y, int period, int octaves) => Fractal(x, y, period, period, octaves);

    public float Fractal(float x, float y, int periodX, int periodY, int octaves)
    {
        float sum = 0, amplitude = 1, total = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += Sample(x, y, periodX, periodY) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            x *= 2; y *= 2; periodX *= 2; periodY *= 2;
        }
        return sum / total;
    }

    private static int Wrap(int v, int period) => period <= 0 ? v : ((v % period) + period) % period;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
