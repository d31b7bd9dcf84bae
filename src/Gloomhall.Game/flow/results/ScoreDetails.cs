/*
 * Builds a short translated summary of the run from the static GameState and writes it into a
 * label once, in Awake. Describe does the work without touching the component, so it can be called
 * directly, and it reads the state as it is at the moment of the call.
 */
using System.Text;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A few lines that say what the run was: place, mode, difficulty, and the monster choice when special.</summary>
public sealed class ScoreDetails : Component
{
    public UiLabel? label;

    protected override void Awake()
    {
        if (label != null) label.Text = Describe();
    }

    public static string Describe()
    {
        var sb = new StringBuilder();
        sb.Append(Localization.Get("Location")).Append(':');
        // Where LevelTerm returns null, the line stays at the bare "Location" term and its colon.
        if (LevelTerm(GameState.currentLevel) is { } level) sb.Append(' ').Append(Localization.Get(level));
        sb.Append('\n').Append(Localization.Get("Mode")).Append(": ").Append(Localization.Get(ModeTerm(GameState.currentMode)));
        // The enum member's name is part of the translation key, so renaming a Difficulty member
        // changes the term looked up. ENDLESS and HALLOWEEN runs get no such line.
        if (GameState.currentMode is Mode.STANDARD or Mode.PIXEL)
            sb.Append('\n').Append(Localization.Get("DifficultyLevel")).Append(": ").Append(Localization.Get("Difficulty" + GameState.currentDifficulty));
        if (GameState.currentEnemy == Enemy.Double) sb.Append('\n').Append(Localization.Get("DoubleEnemyModeName"));
        if (GameState.currentEnemy == Enemy.Sandbox) sb.Append('\n').Append(Localization.Get("SandboxMode"));
        return sb.ToString();
    }

    /// <summary>The term naming a level; Metro has none.</summary>
    public static string? LevelTerm(Level level) => level switch
    {
        Level.School => "SchoolLevelName",
        Level.Hospital => "Hospital",
        Level.Mansion => "Mansion",
        _ => null,
    };

    private static string ModeTerm(Mode mode) => mode switch
    {
        Mode.ENDLESS => "Endless",
        Mode.HALLOWEEN => "trickOrTreat",
        Mode.PIXEL => "PixelMode",
        _ => "Standard",
    };
}
