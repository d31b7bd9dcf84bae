/*
 * Runs the screen between the choice of a run and its level. Awake writes the objective from
 * GameState, shows one objective group and starts the Load routine, which loads the level in the
 * background but holds back its activation. ClickToContinue releases it, called by the button or,
 * when autoContinue is set, by the routine itself. The two share async and isLoading.
 */
using System.Collections;
using System.Text;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// "Loading": shows the run's objective while the level loads behind it; the level starts only
/// when the player presses continue.
/// </summary>
public sealed class LoadingScene : Component
{
    public UiImage? image;
    public float lastProgress;
    public readonly StringBuilder objective = new();
    public readonly StringBuilder label = new();
    public bool canBeContinued;
    public GameObject? loadingPanel;
    public UiLabel? pleaseWait;
    public UiButton? continueButton;
    public bool isLoading;
    public UiLabel? objectivesMoneyBags;
    public GameObject? objectivesGroupStandard, objectivesGroupHalloween, objectivesGroupEndless, objectivesGroupHospital,
        objectivesGroupDog, objectivesGroupSchool, objectivesGroupSandbox;
    public GameObject? objectivesPanel;
    public SceneLoadOperation? async;

    /// <summary>Runs started from the command line press continue by themselves once the level is ready.</summary>
    public static bool autoContinue;

    protected override void Awake()
    {
        objectivesPanel?.SetActive(false);
        WriteObjective();
        if (objectivesMoneyBags != null) objectivesMoneyBags.Text = objective.ToString();
        // The builder leaves the groups active, so all are hidden before the chosen one is shown.
        foreach (var g in Groups()) g?.SetActive(false);
        ChosenGroup()?.SetActive(true);
        objectivesPanel?.SetActive(true);
        StartRoutine(Load());
    }

    /// <summary>How many of what to find: sweets in HALLOWEEN, no target at all in ENDLESS, bags otherwise.</summary>
    private void WriteObjective()
    {
        objective.Clear();
        if (GameState.currentMode == Mode.ENDLESS)
        {
            objective.Append(Localization.Get("EndlessObjective"));
            return;
        }
        objective.Append(Localization.Get(GameState.currentMode == Mode.HALLOWEEN ? "SweetsToFind" : "MoneyBagsToFind"))
            .Append(' ').Append(GameConfig.GetBagsToCollect(GameState.currentDifficulty));
    }

    /// <summary>
    /// The order of the tests is the priority, since several can hold at once: a Dog run in School
    /// gets the School group, and a HALLOWEEN run in Hospital gets the Halloween one.
    /// </summary>
    public GameObject? ChosenGroup()
    {
        if (GameState.currentEnemy == Enemy.Sandbox) return objectivesGroupSandbox;
        if (GameState.currentLevel == Level.School) return objectivesGroupSchool;
        if (GameState.currentEnemy == Enemy.Dog) return objectivesGroupDog;
        if (GameState.currentMode == Mode.ENDLESS) return objectivesGroupEndless;
        if (GameState.currentMode == Mode.HALLOWEEN) return objectivesGroupHalloween;
        if (GameState.currentLevel == Level.Hospital) return objectivesGroupHospital;
        return objectivesGroupStandard;
    }

    private IEnumerable<GameObject?> Groups() => new[]
    {
        objectivesGroupStandard, objectivesGroupHalloween, objectivesGroupEndless, objectivesGroupHospital,
        objectivesGroupDog, objectivesGroupSchool, objectivesGroupSandbox,
    };

    private IEnumerator Load()
    {
        async = Runtime.Scenes.LoadAsync(MyScenes.LevelScene(GameState.currentLevel));
        // Keeps the level from starting while the player still reads; ClickToContinue sets it back
        // to true.
        async.AllowSceneActivation = false;
        continueButton?.GameObject.SetActive(true);
        canBeContinued = true;
        while (!async.IsDone)
        {
            // Only a rise moves the bar: after 0.5, a reading of 0.4 changes nothing.
            if (lastProgress < async.Progress)
            {
                if (image != null) image.FillAmount = async.Progress;
                lastProgress = async.Progress;
            }
            // Tested against 0.9 and not IsDone, because the loop ends once IsDone is true. The
            // call can repeat on later frames, where isLoading turns it into a no-op.
            if (autoContinue && async.Progress >= 0.9f) ClickToContinue();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// The button is shown before the load ends, so a press may come early; activation is then
    /// already allowed when the level becomes ready.
    /// </summary>
    public void ClickToContinue()
    {
        if (isLoading) return;
        continueButton?.GameObject.SetActive(false);
        isLoading = true;
        if (pleaseWait != null) pleaseWait.Text = Localization.Get("PleaseWait");
        if (async != null) async.AllowSceneActivation = true;
    }
}
