/*
 * Checks who holds the input as the game moves between playing, pause, the revive window and the
 * menu. Pointer lock, input categories and touch controls are each read after a key press, a scene
 * change or a bus message, with a few frames in between where the change needs them.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.flow;

namespace Gloomhall.Game.Tests.menu;

public class InputStatusTests
{
    [Fact]
    public void The_pointer_is_held_while_playing_and_free_in_pause_at_a_catch_and_in_the_menu()
    {
        using var run = new RunScope(Enemy.Sandbox, level: Level.Mansion);
        run.Host.Frames(3);
        Assert.True(run.Host.Input.PointerLocked);
        // The same key pauses and resumes, so the pointer is freed by the first press and locked
        // again by the second.
        run.Host.Input.Tap(Key.Escape);
        run.Host.Frames(3);
        Assert.False(run.Host.Input.PointerLocked);
        run.Host.Input.Tap(Key.Escape);
        run.Host.Frames(3);
        Assert.True(run.Host.Input.PointerLocked);

        run.Runtime.Bus.Post(Messages.DEATH);
        // The revive window opens after a delay, so the run goes half a second past it before
        // looking.
        run.Host.Run(ReviveManager.ShowDelay + 0.5f);
        Assert.True(ReviveManager.Instance!.IsReviveMenuOpened());
        Assert.False(run.Host.Input.PointerLocked); // the revive window is answered with the pointer

        run.Runtime.Scenes.Load(MyScenes.MENU);
        run.Host.Frames(3);
        Assert.False(run.Host.Input.PointerLocked);
        Assert.True(run.Runtime.InputMap.IsCategoryActive(InputCategory.MainMenu));
    }

    [Fact]
    public void The_menu_switches_its_input_category_on_and_leaves_it_off_for_the_level()
    {
        using var menu = new MenuScope();
        Assert.True(menu.Runtime.InputMap.IsCategoryActive(InputCategory.MainMenu));
        menu.Entry(StoreItems.ROZUVI_MANSION).playButton!.Click();
        menu.Host.Frames(2);
        // Both categories are checked, because leaving the menu's on would let its actions fire
        // during the level.
        Assert.False(menu.Runtime.InputMap.IsCategoryActive(InputCategory.MainMenu));
        Assert.True(menu.Runtime.InputMap.IsCategoryActive(InputCategory.Gameplay));
    }

    [Fact]
    public void Touch_controls_go_off_with_the_input_and_come_back_with_it()
    {
        using var menu = new MenuScope();
        var status = new GameObject("Touch").AddComponent<TouchInputStatus>();
        status.joystick = new GameObject("Joystick").AddComponent<UiSlider>();
        status.touchpad = new GameObject("Touchpad").AddComponent<UiSlider>();
        menu.Runtime.Bus.Post(Messages.INPUT_OFF);
        // With the or inside the negation, both controls have to be off; the matching check below
        // uses and, so both have to be back on.
        Assert.False(status.joystick.Interactable || status.touchpad.Interactable);
        Assert.Equal(0f, status.joystick.Alpha);
        menu.Runtime.Bus.Post(Messages.INPUT_ON);
        Assert.True(status.joystick.Interactable && status.touchpad.Interactable);
        Assert.Equal(1f, status.joystick.Alpha);
    }
}
