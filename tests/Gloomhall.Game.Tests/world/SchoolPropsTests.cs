/*
 * Builds a short corridor with a locker holding a money bag, a locker bank and a radio, then taps
 * the locker and the radio. The constructor needs its order: level, sound recorder, player,
 * managers, bag observer, and half a second of running before the first tap. The locker test
 * follows one container through opening, handing over and shutting the player in, while the radio
 * test follows recorded voices and the material's colour. The static state the game keeps is reset
 * in Dispose.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>The School's own things that answer a tap: a double locker to search and hide in, and the radio.</summary>
public sealed class SchoolPropsTests : IDisposable
{
    private readonly FixtureLevel _level = new("Corridor", """
        level Corridor
        floors thresholds=2.8,6
        floor 0 elevation=0 height=3
        room corridor floor=0 x=0 z=0 w=10 d=4
        wall floor=0 x1=0 z1=4 x2=10 z2=4
        object Locker id=locker floor=0 x=3 z=3.6 yaw=0
        object MoneyBag id=bag in=locker y=0.05
        object LockerBank floor=0 x=5.2 z=3.67 yaw=0 w=2.4
        object RadioPlayChildSong id=radio floor=0 x=8 z=1 y=0
        """);

    private readonly HeadlessHost _host;
    private readonly RecordingAudioOutput _sound = new();
    private readonly GameObject _player;
    private int _bags;

    public SchoolPropsTests()
    {
        _host = _level.Build(GameLevelKinds.Create());
        _host.Runtime.SoundCatalog = SoundCatalog.Groups;
        _host.Runtime.InstallAudio(_sound);
        Interactable.isAnyActive = false;
        var scene = _host.Runtime.Scenes.ActiveScene!;
        // The player stands at z=2.2, 1.4 m in front of the locker at z=3.6 and on the same x.
        _player = PlayerFactory.Create(scene, new Vector3(3, 0, 2.2f), 0f);
        var managers = scene.CreateObject("Managers");
        managers.AddComponent<PlayerManager>();
        managers.AddComponent<InteractionManager>();
        _host.Runtime.Bus.AddObserver(Messages.MONEY_BAG_FOUND, () => _bags++);
        _host.Run(0.5f);
    }

    public void Dispose()
    {
        Interactable.isAnyActive = false;
        GameState.ResetForNewProcess();
        _host.Dispose();
        _level.Dispose();
    }

    /// <summary>
    /// Inactive objects are searched too, so a thing that has been switched off is still found by
    /// its id.
    /// </summary>
    private GameObject Object(string id) =>
        _host.Runtime.FindObjectsOfType<LevelObject>(includeInactive: true).Single(o => o.Id == id).GameObject;

    [Fact]
    public void A_locker_opens_on_a_tap_hands_over_what_it_holds_and_shuts_a_player_in_out_of_sight()
    {
        var locker = Object("locker").GetComponent<Container>()!;
        var hiding = Object("locker").GetComponent<HidingPlace>()!;
        locker.TryInteract();
        _host.Run(0.6f);
        Assert.True(locker.IsFullyOpen);
        // The bag inside is collected by opening the locker, without a tap of its own.
        Assert.Equal(1, _bags);
        Assert.True(hiding.WouldHide);

        // The same tap that shuts an open locker also hides the player, because WouldHide was true
        // just before it.
        locker.TryInteract();
        _host.Run(0.6f);
        Assert.True(locker.IsFullyShut);
        Assert.True(PlayerHiding.IsHidden(_player));
        // Inside the locker's own box, not in the corridor in front of it.
        var body = Object("locker").GetComponent<LevelObject>()!.Part(LevelColliders.BodyName)!.GetComponent<Collider>()!;
        // The player's position is at the feet, on the box's lower edge, so the point tested is a
        // metre higher.
        Assert.True(body.Bounds.Contains(_player.Transform.Position + Vector3.UnitY));
    }

    [Fact]
    public void The_radio_plays_the_childrens_song_until_the_next_tap_and_looks_handled_from_the_first()
    {
        var radio = Object("radio").GetComponent<RadioPlayChildSong>()!;
        // Read before the first tap, as the colour to compare the handled one with.
        var look = radio.meshRenderer!.Material!.Color;
        Assert.Equal("PromptPlay", radio.PromptTerm);
        radio.TryInteract();
        _host.Frame();
        Assert.False(Interactable.isAnyActive);
        // The voice is kept, so that the next tap can be shown to stop this very one.
        var song = Assert.Single(_sound.OfGroup(RadioPlayChildSong.SoundGroup));
        Assert.Equal(RadioPlayChildSong.SongVariation, song.Variation);
        Assert.True(song.IsPlaying);
        Assert.Equal("PromptStop", radio.PromptTerm);
        Assert.True(radio.meshRenderer.Material!.Color.R < look.R);

        radio.TryInteract();
        _host.Frame();
        Assert.False(song.IsPlaying);
        Assert.False(radio.isPlaying);
        var handled = radio.meshRenderer.Material!.Color;

        radio.TryInteract();
        _host.Frame();
        // Starting again makes a second voice; the stopped one stays in the recording.
        Assert.Equal(2, _sound.OfGroup(RadioPlayChildSong.SoundGroup).Count());
        Assert.Equal(handled, radio.meshRenderer.Material!.Color); // darkened once, not at every tap
    }
}
