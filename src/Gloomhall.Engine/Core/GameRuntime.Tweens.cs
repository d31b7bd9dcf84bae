namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    private TweenRunner? _tweens;

    /// <summary>The tween runner; made on first use and advanced every frame after that.</summary>
    public TweenRunner Tweens
    {
        get
        {
            if (_tweens != null) return _tweens;
            _tweens = new TweenRunner(this);
            AddSystem(_tweens);
            return _tweens;
        }
    }
}
