/*
 * Builds the two chat scenes: a window with one hidden text per level or monster, and a continue
 * button. The builders only wire things up; Chat and ChatOutro pick the story from GameState in
 * their Awake, so their fields must be filled before that runs.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The story chats before ("Intro") and after ("Outro") a run.</summary>
public static class ChatScenes
{
    public static void BuildIntro(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "Canvas");
        Ui.Backdrop(canvas);
        var window = ChatWindow(canvas, Localization.Get("IntroHeader"));
        var chat = canvas.GameObject.AddComponent<Chat>();
        // Chat activates the story of the current level. For a level without one, chatText stays
        // null and the first press goes straight to loading.
        chat.introMansion = Story(window, "IntroMansion");
        chat.introHospital = Story(window, "IntroHospital");
        chat.introSchool = Story(window, "IntroSchool");
        chat.tapToContinue = Ui.Button(canvas, "TapToContinue", Localization.Get("TapToContinue"), UiLayout.Centered(0, 300, 420, 56), chat.Continue, "Enter");
        canvas.GameObject.AddComponent<MKCleaner>();
    }

    public static void BuildOutro(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "Canvas");
        Ui.Backdrop(canvas);
        var window = ChatWindow(canvas, Localization.Get("OutroHeader"));
        var outro = canvas.GameObject.AddComponent<ChatOutro>();
        // Here the monster, not the level, picks the story.
        outro.rozuvi = Story(window, "OutroRozuvi");
        outro.charlie = Story(window, "OutroCharlie");
        outro.goodBoy = Story(window, "OutroGoodBoy");
        outro.tapToContinue = Ui.Button(canvas, "TapToContinue", Localization.Get("TapToContinue"), UiLayout.Centered(0, 300, 420, 56), outro.Continue, "Enter");
        canvas.GameObject.AddComponent<MKCleaner>();
    }

    private static UiPanel ChatWindow(UiCanvas canvas, string header) =>
        Window.Build(canvas, "ChatWindow", header, UiLayout.Centered(0, -30, 860, 520));

    /// <summary>A story text, hidden until its chat picks it; typed out by its typewriter.</summary>
    private static GameObject Story(UiPanel window, string term)
    {
        var label = Ui.Label(window, term, Localization.Get(term), UiLayout.Inset(40, 80, 40, 30), 27, TextAlign.Start);
        label.VerticalAlign = TextAlign.Start;
        // With no characters visible, activating the label does not flash the whole text before
        // the typing starts.
        label.VisibleCharacters = 0;
        // The chat looks for the typewriter on the very object returned here, so it has to sit
        // beside the label.
        var typewriter = label.GameObject.AddComponent<TypewriterText>();
        typewriter.label = label;
        label.GameObject.SetActive(false);
        return label.GameObject;
    }
}
