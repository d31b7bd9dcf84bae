/*
 * Draws the dog model in a showcase scene and judges the picture by its pixel colours, without a
 * reference image. Each case hands a trigger, a turn towards the camera and a file name to Render,
 * which builds the dog in the scene callback and returns the pixels for the checks.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class DogWindowTests
{
    private readonly TestWindow _window;

    public DogWindowTests(TestWindow window) => _window = window;

    [WindowTheory]
    [InlineData("run", 0f, "good-boy-running.png")]
    [InlineData("attack", 0.6f, "good-boy-close.png")]
    public void Good_boy_reads_as_a_dark_hound_with_pale_teeth_and_burning_eyes(string trigger, float yawFactor, string screenshot)
    {
        var pixels = Render(trigger, yawFactor, screenshot);

        // The body is a dark shape against the lit room, with the eyes' orange glow and the teeth's pale bone in it.
        var middle = PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width / 2 - 200, TestWindow.Height / 2 - 150, 400, 300);
        Assert.True(middle.StdDev > 0.05f, $"the dog reads as a flat patch: {middle}");
        Assert.True(pixels.Count(p => p.R > 180 && p.R - p.B > 120) > 20, "no burning eyes");
        // Pale means that even the weakest channel is above 100. The R - B limit of 110 keeps this
        // count apart from the eyes, which need more than 120, so no pixel can pass as both.
        Assert.True(pixels.Count(p => Math.Min(p.R, Math.Min(p.G, p.B)) > 100 && p.R - p.B < 110) > 10, "no pale teeth");
    }

    private Color32[] Render(string trigger, float yawFactor, string screenshot)
    {
        Assert.True(_window.IsOpen);
        return TestWindow.RenderShowcase("DogShowcase", scene =>
        {
            var root = scene.CreateObject(DogManager.ObjectName);
            root.Transform.Position = new Vector3(-0.1f, 0.05f, 0.9f);
            // Turned from side-on towards the camera by the factor, head towards it.
            var camera = new Vector3(0.4f, 0.05f, 3.2f);
            // Factor 0 aims the dog at (-1.6, 0.05, 3.2), two units to the side of the camera
            // point; 0.6 moves the aim to x = -0.4, and 1 would be the camera point itself.
            root.Transform.LookAt(Vector3.Lerp(camera + new Vector3(-2f, 0, 0), camera, yawFactor));
            var model = DogModel.Build(root);
            model.Animator.SetTrigger(trigger);
            var heart = scene.CreateObject("Heart");
            heart.Transform.Position = new Vector3(0.4f, 1.3f, 3.2f);
            var head = root.AddComponent<DogHead>();
            head.model = model;
            head.playerHeart = heart.Transform;
        }, screenshot, frames: 24);
    }
}
