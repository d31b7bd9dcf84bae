using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Switches on the monster objects of the run's choice and hands out the current monster.</summary>
public sealed class EnemyManager : CustomSingleton<EnemyManager>
{
    public const string CharlieObjectName = "Enemy_Charlie";
    public const string DogObjectName = "Enemy_Dog";

    public EnemyParent? currentMonster;
    public GameObject? rozuvi;
    public GameObject? charlie;
    public GameObject? dog;

    /// <summary>The cached monster, else the first one found in the scene.</summary>
    public EnemyParent? CurrentEnemy
    {
        get
        {
            if (currentMonster != null && !currentMonster.IsDestroyed) return currentMonster;
            currentMonster = Runtime.FindObjectOfType<EnemyParent>();
            return currentMonster;
        }
    }

    protected override void Awake()
    {
        switch (GameState.currentEnemy)
        {
            case Enemy.Rozuvi:
            case Enemy.Custom:
                rozuvi?.SetActive(true);
                break;
            case Enemy.Dog:
                dog?.SetActive(true);
                break;
            case Enemy.Charlie:
                charlie?.SetActive(true);
                break;
            case Enemy.Double:
                rozuvi?.SetActive(true);
                charlie?.SetActive(true);
                break;
        }
    }
}
