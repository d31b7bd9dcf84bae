using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Game.Tests.flow;

public class ChatSkipTests
{
    // The story texts, so there is something long enough to interrupt.
    public ChatSkipTests() => Localization.LoadDefault();

    public static TheoryData<string, Enemy, string, string, string, bool> Chats => new()
    {
        // chat, monster, story shown, its sound group, the scene after it, read to the end before the press
        { MyScenes.INTRO, Enemy.Rozuvi, "IntroMansion", Chat.SoundGroup, MyScenes.LOADING, false },
        { MyScenes.INTRO, Enemy.Rozuvi, "IntroMansion", Chat.SoundGroup, MyScenes.LOADING, true },
        { MyScenes.OUTRO, Enemy.Charlie, "OutroCharlie", ChatOutro.SoundGroup, MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL, false },
        { MyScenes.OUTRO, Enemy.Dog, "OutroGoodBoy", ChatOutro.SoundGroup, MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL, true },
    };

    [Theory]
    [MemberData(nameof(Chats))]
    public void Enter_while_typing_shows_the_whole_text_and_Enter_once_it_is_shown_goes_on(
        string chat, Enemy monster, string story, string soundGroup, string next, bool readToTheEnd)
    {
        using var game = new GameHost(new LaunchSettings(Scene: chat));
        GameState.currentEnemy = monster;
        game.Launch();
        Assert.Equal(chat, game.ActiveScene);
        var label = game.Runtime.Find(story)!.GetComponent<UiLabel>()!;
        var typewriter = label.GameObject.GetComponent<TypewriterText>()!;
        game.Host.Run(0.3f);
        Assert.InRange(label.VisibleCharacters, 1, label.Text.Length - 1);

        if (readToTheEnd) Assert.True(game.Host.RunUntil(() => typewriter.Finished, 120));
        else
        {
            Assert.True(game.Runtime.Audio.IsSoundGroupPlaying(soundGroup));
            PressEnter(game);
            Assert.Equal(-1, label.VisibleCharacters);
            Assert.True(typewriter.Finished);
            Assert.False(game.Runtime.Audio.IsSoundGroupPlaying(soundGroup), "the typing sound stops with the typing");
            game.Host.Run(0.5f);
            Assert.Equal(chat, game.ActiveScene);
        }

        PressEnter(game);
        Assert.Equal(next, game.History[game.History.IndexOf(chat) + 1]);
    }

    private static void PressEnter(GameHost game)
    {
        game.Host.Input.Press(Key.Enter);
        game.Host.Frame();
        game.Host.Input.Release(Key.Enter);
        game.Host.Frame();
    }
}
