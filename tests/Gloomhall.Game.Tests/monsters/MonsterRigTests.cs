/*
 * Builds a made-up monster through MonsterRig.Build and checks which parts the rig adds itself and
 * which it takes from the monster's own body and voice. Lurker brings a voice and empty behaviour,
 * while LurkerBody makes the animator, eyes, face and camera under the root object handed to the
 * factory in the settings. The test reads the built object while it is still switched off, then
 * activates it and checks its sounds.
 */
using System.Collections;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

public sealed class MonsterRigTests
{
    /// <summary>A monster that exists only here: what a new monster has to bring is its behaviour, its voice and its body.</summary>
    private sealed class Lurker : EnemyParent
    {
        public static readonly EnemyVoice LurkerVoice = new("Lurker", 5f);

        public override EnemyVoice Voice => LurkerVoice;
        public override void FindNewTarget() { }
        /// <summary>
        /// An iterator that ends at its first step, so an attack would be over at once without
        /// doing anything.
        /// </summary>
        protected override IEnumerator DoAttack() { yield break; }
    }

    private sealed class LurkerBody : IMonsterBody
    {
        public LurkerBody(GameObject root)
        {
            Animator = root.AddComponent<Animator>();
            Eyes = root.Scene.CreateObject("Eyes", root.Transform).Transform;
            Face = root.Scene.CreateObject("Face", root.Transform).Transform;
            // The camera is a child of Eyes, so Eyes has to exist first and the camera follows
            // wherever they turn.
            EnemyCamera = root.Scene.CreateObject("EnemyCamera", Eyes).AddComponent<Camera>();
        }

        public Animator Animator { get; }
        public Transform Eyes { get; }
        public Transform Face { get; }
        public Camera EnemyCamera { get; }
    }

    [Fact]
    public void The_rig_gives_any_monster_its_agent_body_overlay_camera_and_voice()
    {
        using var scope = new GameTestScope();
        var settings = new MonsterRigSettings("Enemy_Lurker", root => new LurkerBody(root)) { AgentRadius = 0.45f, ColliderCenter = new Vector3(0, 1, 0), ColliderRadius = 0.5f };
        Lurker lurker = null!;
        scope.Load("Rig", scene => lurker = MonsterRig.Build<Lurker>(scene, settings));
        var go = lurker.GameObject;
        Assert.Equal(("Enemy_Lurker", Layers.Enemy, false), (go.Name, go.Layer, go.ActiveSelf));
        Assert.Same(go.GetComponent<NavMeshAgent>(), lurker.agent);
        Assert.Equal(0.45f, lurker.agent!.Radius);
        var collider = go.GetComponent<SphereCollider>()!;
        Assert.Equal((new Vector3(0, 1, 0), 0.5f), (collider.Center, collider.Radius));
        Assert.Equal(("Eyes", "Face", "EnemyCamera"), (lurker.raycastOrigin!.GameObject.Name, lurker.monsterFaceZoomPoint!.GameObject.Name, lurker.enemyCamera!.Name));
        Assert.Same(go.GetComponent<Animator>(), lurker.anim);
        Assert.NotNull(lurker.replacementShader);
        var overlay = lurker.monsterOverlayCamera!;
        Assert.Same(go.Transform, overlay.Transform.Parent);
        Assert.False(overlay.Enabled);
        // Mask turns the layer's number into a bit mask, so the overlay camera draws the enemy
        // layer and nothing else.
        Assert.Equal(Layers.Mask(Layers.Enemy), overlay.CullingMask);

        go.SetActive(true);
        var sounds = go.GetComponent<EnemySounds>()!;
        Assert.Equal((Lurker.LurkerVoice.Group, Lurker.LurkerVoice.Interval), (sounds.soundVariationName, sounds.interval));
        Assert.Same(lurker.raycastOrigin, sounds.enemyT);
    }
}
