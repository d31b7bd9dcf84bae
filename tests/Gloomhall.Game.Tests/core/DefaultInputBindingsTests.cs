/*
 * Runs the default key bindings through a headless host and checks the down, held and up answers
 * of an action frame by frame. Each row names an action, a key and the only active input category,
 * and says whether the action should respond. Key changes become visible after the next Frame
 * call, so each press or release is followed by one before the map is read.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests;

public class DefaultInputBindingsTests
{
    /// <summary>
    /// Category decides what a shared key means: P resumes through Pause in PauseMenu but triggers
    /// Play in MainMenu. Rows with false must stay silent through the press, the hold and the
    /// release.
    /// </summary>
    [Theory]
    [InlineData(InputActions.Pause, Key.Escape, InputCategory.Gameplay, true)]
    [InlineData(InputActions.Pause, Key.P, InputCategory.PauseMenu, true)]
    [InlineData(InputActions.Pause, Key.Escape, InputCategory.MainMenu, false)]
    [InlineData(InputActions.Accept, Key.Enter, InputCategory.Modal, true)]
    [InlineData(InputActions.Accept, Key.Space, InputCategory.PauseMenu, true)]
    [InlineData(InputActions.Accept, Key.Enter, InputCategory.Gameplay, false)]
    [InlineData(InputActions.Decline, Key.Backspace, InputCategory.MainMenu, true)]
    [InlineData(InputActions.Play, Key.P, InputCategory.MainMenu, true)]
    [InlineData(InputActions.Play, Key.Enter, InputCategory.MainMenu, false)] // Enter uses the focused button: one press, one button
    [InlineData(InputActions.Play, Key.P, InputCategory.Modal, false)]
    [InlineData(InputActions.NextPage, Key.PageDown, InputCategory.MainMenu, true)]
    [InlineData(InputActions.PreviousPage, Key.PageUp, InputCategory.Gameplay, false)]
    [InlineData(InputActions.Map, Key.M, InputCategory.Gameplay, true)]
    [InlineData(InputActions.MonsterView, Key.Q, InputCategory.None, false)]
    public void Action_goes_down_on_its_frame_only_and_only_in_an_active_category(int action, Key key, InputCategory category, bool answers)
    {
        using var host = new HeadlessHost();
        host.Runtime.InputActions = DefaultInputBindings.Create();
        var map = host.Runtime.InputMap;
        map.SetOnlyCategory(category);
        host.Input.Press(key);
        host.Frame();
        Assert.Equal(answers, map.GetButtonDown(action));
        Assert.Equal(answers, map.GetButton(action));

        // A second frame with the key still held: the down answer must be gone while the held
        // answer remains.
        host.Frame();
        Assert.False(map.GetButtonDown(action));
        Assert.Equal(answers, map.GetButton(action));

        host.Input.Release(key);
        host.Frame();
        // The release is reported only for an action that was active, so a silent row gives no
        // stray up event.
        Assert.Equal(answers, map.GetButtonUp(action));
        Assert.False(map.GetButton(action));
    }
}
