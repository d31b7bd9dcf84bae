/*
 * Tests household devices that react when the monster shares the player's floor, and traps that
 * make a noise when walked into. Each test builds a House, a headless host with a player, a
 * monster, a floor manager and the blackout machinery, and furnishes it with the devices it needs.
 * The test then places the two figures by height, lets game time run until the floor manager has
 * caught up, and reads the lights, the recorded sounds or the object's pose. Game state is static,
 * so a House sets the enemy when it is made and resets the state when disposed.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.World;

/// <summary>Devices that answer the monster on the player's floor, and the traps of sound.</summary>
public sealed class FloorPropsTests
{
    /// <summary>
    /// Heights at which the upper two storeys begin; Height adds half a unit to stand a figure
    /// clearly inside one.
    /// </summary>
    private const float Floor1 = 3.2f;
    private const float Floor2 = 6.4f;

    /// <summary>Long enough for the floor manager to have seen where everyone is and said whether the monster shares the floor.</summary>
    private const float FloorsSettle = 3f;

    private sealed class House : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly RecordingAudioOutput Sound = new();
        /// <summary>
        /// Assigned by the scene builder during Load and replaced on each further Load, so a test
        /// must read it through the house and not keep a copy.
        /// </summary>
        public Transform Player = null!;
        public Transform Monster = null!;

        public House(Action<Scene> furnish, string name = "House")
        {
            // The enemy, the sound catalogue and the audio output are all set before the scene is
            // loaded, so that its components find them from their first frame.
            GameState.currentEnemy = Enemy.Rozuvi;
            Host.Runtime.SoundCatalog = SoundCatalog.Groups;
            Host.Runtime.InstallAudio(Sound);
            Load(furnish, name);
        }

        /// <summary>
        /// Registers and loads one scene on the existing host. Calling it again under another name
        /// gives a new run while the host and the recorded sounds carry on.
        /// </summary>
        public void Load(Action<Scene> furnish, string name)
        {
            Host.Runtime.Scenes.Register(name, scene =>
            {
                var player = scene.CreateObject("Player");
                player.Tag = PlayerManager.PlayerTag;
                var body = player.AddComponent<CapsuleCollider>();
                body.Radius = 0.3f;
                body.Height = 1.8f;
                // With a height of 1.8 and the centre at 0.9, the capsule's lower end lies at the
                // transform's own position.
                body.Center = new Vector3(0, 0.9f, 0);
                Player = player.Transform;
                Monster = scene.CreateObject("Rozuvi").Transform;
                var floors = scene.CreateObject("Floors").AddComponent<FloorManager>();
                floors.playerT = Player;
                floors.rozuviT = Monster;
                scene.CreateObject("Blackout").AddComponent<BlackoutManager>();
                scene.CreateObject("Lightmaps").AddComponent<LightmapBlackoutHandler>();
                // The test's own objects come last, when the figures, the floor manager and the
                // blackout objects already exist.
                furnish(scene);
            });
            Host.Runtime.Scenes.Load(name);
            // One frame lets the new components start before the test moves anything.
            Host.Frame();
        }

        public bool LightsOn => Host.Runtime.Rendering.LightsOn;

        public void Dispose()
        {
            // The static game state would otherwise leak into the next test.
            GameState.ResetForNewProcess();
            Host.Dispose();
        }
    }

    /// <summary>
    /// Floor 1 gives 3.7 and floor 2 gives 6.9; any number other than 0 and 1 counts as the top
    /// floor.
    /// </summary>
    private static float Height(int floor) => floor switch { 0 => 0.5f, 1 => Floor1 + 0.5f, _ => Floor2 + 0.5f };

    /// <summary>Light changes over a second of game time.</summary>
    private static int Changes(House house)
    {
        // Counts transitions between frames and not dark frames, so on, off, on makes 2, and
        // lights that stay off make 0.
        int changes = 0;
        bool last = house.LightsOn;
        for (int i = 0; i < 60; i++)
        {
            house.Host.Frame();
            if (house.LightsOn != last) changes++;
            last = house.LightsOn;
        }
        return changes;
    }

    /// <summary>
    /// The rows cover a shared floor that is the device's own, a shared floor that is not, and two
    /// separate floors.
    /// </summary>
    public static TheoryData<string, int, int, bool> Flickers => new()
    {
        // device, the player's floor, the monster's floor, whether the lights stutter
        { nameof(AtticLamp), 2, 2, true },
        { nameof(AtticLamp), 1, 1, false },
        { nameof(AtticLamp), 2, 1, false },
        { nameof(StaticTv), 1, 1, true },
        { nameof(StaticTv), 0, 0, false },
        { nameof(BlackoutPc), 1, 1, true },
        { nameof(BlackoutIfSameFloor), 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(Flickers))]
    public void A_device_stutters_the_lights_only_with_the_monster_on_the_players_floor_and_that_floor_its_own(string device, int playerFloor,
        int monsterFloor, bool flickers)
    {
        using var house = new House(scene =>
        {
            // The device arrives as a type name, because theory rows hold plain values, and is
            // turned into its component here.
            var go = scene.CreateObject(device);
            switch (device)
            {
                case nameof(AtticLamp): go.AddComponent<AtticLamp>(); break;
                case nameof(StaticTv): go.AddComponent<StaticTv>().staticScreen = scene.CreateObject("Static", go.Transform); break;
                case nameof(BlackoutPc): go.AddComponent<BlackoutPc>().blueScreen = scene.CreateObject("Blue", go.Transform); break;
                default: go.AddComponent<BlackoutIfSameFloor>(); break;
            }
        });
        // The figures stand 8 units apart along both x and z, so being near each other is not what
        // sets the device off.
        house.Player.Position = new Vector3(1, Height(playerFloor), 1);
        house.Monster.Position = new Vector3(9, Height(monsterFloor), 9);
        house.Host.Run(FloorsSettle);
        int changes = Changes(house);
        // The stutter need not have a fixed rhythm, so more than three changes is enough, but a
        // quiet device may cause none.
        Assert.True(flickers ? changes > 3 : changes == 0, $"{changes} changes of the lights in a second");
        // No changes would also be true of lights stuck off, so a quiet house must be lit as well.
        Assert.True(flickers || house.LightsOn);

        // The player goes to another floor: the lights come back on and stay on.
        house.Player.Position = new Vector3(1, Height((playerFloor + 1) % 3), 1);
        // The step goes 0 to 1, 1 to 2 and 2 to 0, which in every row leaves the player on a floor
        // without the monster.
        house.Host.Run(FloorsSettle);
        Assert.True(house.LightsOn);
        Assert.Equal(0, Changes(house));
    }

    [Fact]
    public void The_television_hisses_and_shows_its_static_only_while_it_flickers()
    {
        GameObject screen = null!;
        using var house = new House(scene =>
        {
            var tv = scene.CreateObject("Tv");
            screen = scene.CreateObject("Static", tv.Transform);
            tv.AddComponent<StaticTv>().staticScreen = screen;
            // Hidden after the television has been given it, so that any later sight of it is the
            // television's doing.
            screen.SetActive(false);
        });
        house.Player.Position = new Vector3(1, Height(1), 1);
        house.Monster.Position = new Vector3(9, Height(1), 9);
        bool shown = false;
        // At 60 frames a second this is four seconds, longer than the floors need to settle.
        for (int i = 0; i < 240; i++)
        {
            house.Host.Frame();
            // The static may come and go with the flicker, so one sighting in any frame counts.
            shown |= screen.ActiveSelf;
        }
        Assert.True(shown);
        // Exactly one voice may be playing: restarting the hiss with each flicker would pile up
        // more.
        Assert.Single(house.Sound.OfGroup(StaticTv.SoundGroup), v => v.Variation == StaticTv.Static && v.IsPlaying);
        house.Monster.Position = new Vector3(9, Height(0), 9);
        house.Host.Run(FloorsSettle);
        Assert.False(screen.ActiveSelf);
        Assert.DoesNotContain(house.Sound.OfGroup(StaticTv.SoundGroup), v => v.IsPlaying);
    }

    [Fact]
    public void A_shaking_item_shakes_only_on_its_own_floor_and_settles_back_when_the_monster_goes()
    {
        Transform vase = null!;
        using var house = new House(scene =>
        {
            vase = scene.CreateObject("Vase").Transform;
            vase.Position = new Vector3(5, 0.9f, 5);
            vase.GameObject.AddComponent<ShakingItem>();
        });
        // The rest pose, taken before any shaking, against which both the quiet and the settled
        // state are compared.
        var start = vase.Rotation;
        house.Player.Position = new Vector3(1, Height(1), 1);
        house.Monster.Position = new Vector3(9, Height(1), 9);
        house.Host.Run(3f);
        // Player and monster share floor 1 here, but the vase stands on floor 0 and must keep
        // still.
        Assert.Equal(start, vase.Rotation);

        house.Player.Position = new Vector3(1, Height(0), 1);
        house.Monster.Position = new Vector3(9, Height(0), 9);
        house.Host.Run(FloorsSettle);
        Assert.NotEqual(start, vase.Rotation);
        Assert.NotEmpty(house.Sound.OfGroup(ShakingItem.CloseGroup));

        house.Monster.Position = new Vector3(9, Height(2), 9);
        // Longer than the settling time alone, which leaves room for the vase to ease back after
        // the floors are known to differ.
        house.Host.Run(6f);
        // Compared exactly: the vase must return to its rest pose, not merely stop near it, or
        // repeated visits would let it drift.
        Assert.Equal(start, vase.Rotation);
        Assert.Equal(new Vector3(5, 0.9f, 5), vase.Position);
    }

    [Fact]
    public void Sound_traps_sound_at_most_once_in_three_minutes_together_and_a_new_run_starts_the_clock_again()
    {
        // A local function, so that the same two traps can furnish both the first scene and the
        // next one.
        void Traps(Scene scene)
        {
            for (int i = 0; i < 2; i++)
            {
                var go = scene.CreateObject($"Trap {i}");
                // The centres lie at x 4 and x 10 and each box is 2 wide, so the traps cover 3 to
                // 5 and 9 to 11 without touching.
                go.Transform.Position = new Vector3(4 + 6 * i, 1, 4);
                go.AddComponent<BoxCollider>().IsTrigger = true;
                go.GetComponent<BoxCollider>()!.Size = new Vector3(2, 2, 2);
                var trap = go.AddComponent<SoundTrap>();
                // The exact counts below leave no room for luck, so the chance is set above a
                // hundred.
                trap.chance = 101;
                trap.soundGroup = "creak";
            }
        }
        using var house = new House(Traps);
        Enter(4);
        house.Host.Run(10f);
        Enter(10);
        // The second trap is entered ten seconds after the first and stays silent, which shows
        // that the wait is shared between them.
        Assert.Single(house.Sound.OfGroup("creak"));
        house.Host.Run(180f);
        // Enters the trap where the player already stands; Enter steps outside first, so this
        // counts as a fresh entry.
        Enter(10);
        Assert.Equal(2, house.Sound.OfGroup("creak").Count());

        // The next run's clock starts at nought: its traps are not silenced by the last run's.
        house.Load(Traps, "Next");
        Enter(4);
        // The output still holds the two earlier sounds, so a third means that the new run's trap
        // sounded at once.
        Assert.Equal(3, house.Sound.OfGroup("creak").Count());

        // Out in the open, then into the trap at x.
        void Enter(float x)
        {
            // This spot lies between the traps in x and in front of them in z, so it is outside
            // both boxes. The short run afterwards lets the exit be noticed before the player is
            // moved in.
            house.Player.Position = new Vector3(7, 0, 0.5f);
            house.Host.Run(0.1f);
            house.Player.Position = new Vector3(x, 0, 4);
            house.Host.Run(0.1f);
        }
    }
}
