/*
 * Loads a scene with one PCOnly and one MobileOnly object under a chosen platform and checks which
 * of them stays active; on the Switch neither does.
 */
namespace Gloomhall.Game.Tests.PlatformToggles;

public sealed class PlatformToggleTests
{
    [Theory]
    [InlineData(Platform.PC, true, false)]      // this desktop build
    [InlineData(Platform.Mobile, false, true)]
    [InlineData(Platform.Switch, false, false)]
    public void Each_build_keeps_only_its_own_objects(Platform build, bool pcShown, bool mobileShown)
    {
        using var scope = new GameTestScope();
        // The platform is shared static state, so it is put back in the finally block even when an
        // assert fails.
        var before = BuildPlatform.Current;
        try
        {
            // Set before Load, so the components find it when they start.
            BuildPlatform.Current = build;
            scope.Load("Toggles", s =>
            {
                var pc = s.CreateObject("KeyHint");
                pc.AddComponent<PCOnly>();
                var mobile = s.CreateObject("Joystick");
                mobile.SetActive(true);
                mobile.AddComponent<MobileOnly>();
            });
            Assert.Equal(pcShown, scope.Runtime.FindIncludingInactive("KeyHint")!.ActiveSelf);
            Assert.Equal(mobileShown, scope.Runtime.FindIncludingInactive("Joystick")!.ActiveSelf);
        }
        finally
        {
            BuildPlatform.Current = before;
        }
    }

}
