using System.Diagnostics.CodeAnalysis;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The configuration of one run, resolved from <see cref="GameConfig"/>. The arrays are the
/// table's own rows, shared rather than copied; treat them as read-only.
/// </summary>
public sealed class LevelConfig
{
    public readonly Difficulty difficulty;
    public readonly Level level;
    /// <summary>Always Mobile: the speeds are looked up with the platform asked for, the record does not keep it.</summary>
    public readonly Platform platform;
    public readonly int[] bagsToActivateConfig;
    public readonly int bagsToCollect;
    public readonly string bestScorePlayerPrefsKey;
    public readonly float[] enemySpeed;

    /// <exception cref="LevelConfigException">The tables have no row for the combination.</exception>
    public LevelConfig(Difficulty difficulty, Level level, Platform platform, Enemy enemy)
    {
        this.difficulty = difficulty;
        this.level = level;
        this.platform = Platform.Mobile;
        bagsToActivateConfig = GameConfig.GetBagsToActivate(difficulty, level);
        bagsToCollect = GameConfig.GetBagsToCollect(difficulty);
        bestScorePlayerPrefsKey = GameConfig.GetBestScorePlayerPrefsKey(difficulty, level);
        enemySpeed = GameConfig.GetEnemySpeed(platform, enemy, difficulty);
    }

    /// <summary>The run chosen in <see cref="GameState"/>, on the Mobile tables, as every set-up step asks for it.</summary>
    /// <exception cref="LevelConfigException">The tables have no row for the combination.</exception>
    public static LevelConfig ForCurrentRun() =>
        new(GameState.currentDifficulty, GameState.currentLevel, Platform.Mobile, GameState.currentEnemy);

    /// <summary>Resolves a record; for a missing row logs one error line and returns false.</summary>
    public static bool TryResolve(Difficulty difficulty, Level level, Platform platform, Enemy enemy,
        [NotNullWhen(true)] out LevelConfig? config)
    {
        try
        {
            config = new LevelConfig(difficulty, level, platform, enemy);
            return true;
        }
        catch (LevelConfigException e)
        {
            Log.Error($"Run {level}/{enemy}/{difficulty} on {platform} cannot be set up: {e.Message}");
            config = null;
            return false;
        }
    }

    /// <summary><see cref="TryResolve"/> for the run chosen in <see cref="GameState"/>.</summary>
    public static bool TryResolveCurrentRun([NotNullWhen(true)] out LevelConfig? config) =>
        TryResolve(GameState.currentDifficulty, GameState.currentLevel, Platform.Mobile, GameState.currentEnemy, out config);

    public int[] GetBagsToActivate() => bagsToActivateConfig;
    public int GetBagsToCollect() => bagsToCollect;
    public string GetBestScorePlayerPrefsKey() => bestScorePlayerPrefsKey;
    public float[] GetEnemySpeed() => enemySpeed;
}
