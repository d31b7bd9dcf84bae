/*
 * Walks a hand-made player into a ThunderStrikes volume and watches, frame by frame, whether the
 * flash shows and the lights are on. The level supplies one window for the flash, and the blackout
 * and lightmap components are added to the scene by hand before the first frame. The player then
 * leaves and returns, to show that the volume acts once only.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.World;

/// <summary>Lightning strikes once, the first time the player walks into its volume: the windows blaze and the lights stutter.</summary>
public sealed class ThunderStrikesTests
{
    [Fact]
    public void The_first_walk_in_flashes_the_windows_and_stutters_the_lights_then_the_volume_is_spent()
    {
        using var level = new FixtureLevel("Storm", """
            level Storm
            floors thresholds=2.0,5.2
            floor 0 elevation=0 height=3
            room hall floor=0 x=0 z=0 w=8 d=8
            wall floor=0 x1=0 z1=0 x2=8 z2=0
            window floor=0 x=4 z=0
            marker PlayerStart floor=0 x=1 z=7
            object ThunderStrikes floor=0 x=4 z=4 w=2 d=2
            """);
        using var host = level.Build(GameLevelKinds.Create());
        var scene = host.Runtime.Scenes.ActiveScene!;
        scene.CreateObject("Blackout").AddComponent<BlackoutManager>();
        scene.CreateObject("Lightmaps").AddComponent<LightmapBlackoutHandler>();
        var player = scene.CreateObject("Player");
        player.Tag = PlayerManager.PlayerTag;
        player.Transform.Position = new Vector3(1, 0, 7);
        var body = player.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        body.Height = 1.8f;
        // Raised by half its height, so the capsule spans from the feet at 0 to 1.8 m.
        body.Center = new Vector3(0, 0.9f, 0);
        host.Run(0.1f);
        var rendering = host.Runtime.Rendering;
        Assert.True(rendering.LightsOn);
        // The flash object does not exist before the strike, hence the null check in the loop
        // below.
        Assert.Null(host.Runtime.FindObjectOfType<LightningFlash>());

        player.Transform.Position = new Vector3(4, 0, 4);
        var seen = new List<(bool Flash, bool Lights)>();
        for (int i = 0; i < 60; i++)
        {
            host.Frame();
            var flash = host.Runtime.FindObjectOfType<LightningFlash>();
            var state = (flash?.Shown ?? false, rendering.LightsOn);
            // Only changes are kept, so the 60 frames shrink to the sequence of states and the
            // test does not depend on how long each one lasts.
            if (seen.Count == 0 || seen[^1] != state) seen.Add(state);
        }
        // Flash, dark, flash, dark, and the lights back on for good.
        Assert.Equal([(true, true), (false, false), (true, true), (false, false), (false, true)], seen);
        var panes = Assert.Single(host.Runtime.FindObjectOfType<LightningFlash>()!.Transform.Children).GameObject;
        Assert.Equal("LightningPanes", panes.Name);
        Assert.False(panes.ActiveSelf);
        // One window gives one rectangle, which is two triangles.
        Assert.Equal(2, panes.GetComponent<MeshFilter>()!.Mesh!.TriangleCount);

        // Walking out and back in strikes no more.
        player.Transform.Position = new Vector3(1, 0, 7);
        host.Run(0.5f);
        player.Transform.Position = new Vector3(4, 0, 4);
        // Checked on every frame, since a short flash could begin and end unseen within one longer
        // run.
        for (int i = 0; i < 30; i++)
        {
            host.Frame();
            Assert.False(host.Runtime.FindObjectOfType<LightningFlash>()!.Shown);
            Assert.True(rendering.LightsOn);
        }
    }
}
