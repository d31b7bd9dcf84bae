using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A fluorescent tube that will not settle: it burns steadily for a while, then stutters off and on in
/// quick bursts the way a failing starter makes it. Only its own glow changes (its own copy of the
/// material); the room's baked light is the blackout's business. Draws from its own random stream, so
/// a seeded run flickers the same way every time and takes no draws from the game's.
/// </summary>
public sealed class FlickeringTube : Component
{
    public const string RandomStream = "tubes";

    private const float SteadyMin = 1.5f, SteadyMax = 7f;
    private const float BlinkMin = 0.04f, BlinkMax = 0.16f;
    private const int BlinksMin = 2, BlinksMax = 7;

    /// <summary>How much of its glow a tube keeps while it is out: the cathodes still glow at the ends.</summary>
    public const float DarkGlow = 0.08f;

    private MeshRenderer? _renderer;
    private Color _lit;
    private float _nextChange;
    private int _blinksLeft;
    private bool _on = true;

    public bool IsLit => _on;

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer?.Material is { } shared)
        {
            _renderer.Material = new Material(shared);
            _lit = shared.Emission;
        }
        _nextChange = Runtime.Time.Time + Draw(SteadyMin, SteadyMax);
    }

    protected override void Update()
    {
        float now = Runtime.Time.Time;
        if (now < _nextChange) return;
        if (_blinksLeft == 0)
        {
            _blinksLeft = GameRandom.Stream(RandomStream).Next(BlinksMin, BlinksMax + 1) * 2;
        }
        _blinksLeft--;
        Set(!_on || _blinksLeft == 0);
        _nextChange = now + (_blinksLeft == 0 ? Draw(SteadyMin, SteadyMax) : Draw(BlinkMin, BlinkMax));
    }

    private void Set(bool on)
    {
        _on = on;
        if (_renderer?.Material is { } m) m.Emission = on ? _lit : new Color(_lit.R * DarkGlow, _lit.G * DarkGlow, _lit.B * DarkGlow);
    }

    private static float Draw(float min, float max) => min + (max - min) * (float)GameRandom.Stream(RandomStream).NextDouble();
}
