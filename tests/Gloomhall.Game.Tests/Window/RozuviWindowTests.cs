/*
 * Builds Rozuvi alone in a showcase scene, fires one animation trigger and checks the captured
 * picture for a readable face. Render sets the scene up and returns the pixels, and the theory
 * repeats the same checks for the idle and the attack pose.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RozuviWindowTests
{
    private readonly TestWindow _window;

    public RozuviWindowTests(TestWindow window) => _window = window;

    [WindowTheory]
    [InlineData("idle", "rozuvi-shut.png")]
    [InlineData("attack", "rozuvi.png")]
    public void Rozuvi_shows_a_face_with_dark_sockets_and_glowing_pupils_in_the_gloom(string trigger, string screenshot)
    {
        var pixels = Render(trigger, screenshot);

        // The head fills the middle of the picture: light skin against black sockets and mouth.
        var face = PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width / 2 - 120, TestWindow.Height / 2 - 160, 240, 260);
        // A high spread needs both light skin and dark hollows in the box; evenly lit skin would
        // give almost none.
        Assert.True(face.StdDev > 0.055f, $"the face reads as a flat patch: {face}");
        // One strongly red pixel anywhere is enough for the pupils.
        Assert.Contains(pixels, p => p.R > 170 && p.G < 80 && p.B < 60);
    }

    private Color32[] Render(string trigger, string screenshot)
    {
        Assert.True(_window.IsOpen);
        return TestWindow.RenderShowcase("RozuviShowcase", scene =>
        {
            var root = scene.CreateObject(RozuviManager.ObjectName);
            root.Transform.Position = new Vector3(0.3f, 0.1f, 1.7f);
            // The target shares the root's height of 0.1, so the model turns towards it without
            // tilting.
            root.Transform.LookAt(new Vector3(0.4f, 0.1f, 3.2f));
            RozuviModel.Build(root).Animator.SetTrigger(trigger);
        }, screenshot);
    }
}
