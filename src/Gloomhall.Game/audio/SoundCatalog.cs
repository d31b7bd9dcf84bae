/*
 * Declares, as plain data, which synthesised sounds exist and how each is made. A group holds
 * named variations, and each variation pairs a name with a delegate that takes a Synth and returns
 * a float[] of samples. Building the table therefore synthesises nothing: a recipe's work is done
 * only when its delegate is invoked. Recipes that need only the Synth are given as method groups,
 * while lambdas fix the extra arguments, so one recipe such as Moan or Giggle yields several
 * sounds. HospitalRecipes and DogRecipes are not statically imported, so their recipes must be
 * written with the class name.
 */
using Gloomhall.Engine;
using static Gloomhall.Game.EffectRecipes;
using static Gloomhall.Game.FoleyRecipes;
using static Gloomhall.Game.MusicRecipes;
using static Gloomhall.Game.VoiceRecipes;

namespace Gloomhall.Game;

/// <summary>
/// The game's sound groups and their variations, with the recipe that makes each one. Every name the
/// game plays is here; the ambient groups at the end ("creak", "knock", "whisper", "wind", "childLaugh", "scream", "clock", and the
/// Hospital's "tubes", "monitor", "trolley", "freezerHum", "drip") and "footsteps" are for level data
/// and the footstep handler.
/// </summary>
public static class SoundCatalog
{
    /// <summary>
    /// Group names are unique, but variation names are not: "typing" is in both "Intro" and "Chat"
    /// with different arguments, so a sound is identified by group and variation together. Names
    /// also differ by case alone, as with group "MusicBox" and variation "musicBox". Readonly fixes
    /// the array reference, not its elements. Arguments shape the result: "moanRising" passes a sag
    /// of -0.25, so the groan's factor 1.05 - sag * t / length climbs from 1.05 to 1.20 over its
    /// 0.6 of the length, about 92 to 106 Hz from 88. "attack" mixes two finished buffers, so it
    /// calls Finish again on the sum.
    /// </summary>
    public static readonly SoundGroupSpec[] Groups =
    [
        new("fx",
        [
            new("takeIt", CoinBag),
            new("eye", EffectRecipes.Eye),
            new("eatingRats", Rats, 0.8f),
            new("gulp", Gulp, 0.8f),
            new("teleportLoop", PortalHum, 0.55f, Loop: true),
            new("teleportJump", PortalJump),
            new("doorSlam", DoorSlam),
            new("saw", FoleyRecipes.Saw, 0.8f),
            new("cupboardOpen", s => CupboardOpen(s, 0.9f)),
            new("bulb", BulbBuzz, 0.6f),
            new("bulb_break", BulbBreak, 0.8f),
            new("paper", Paper, 0.7f),
            new("musicBox", MusicRecipes.MusicBox, 0.7f),
            new("frenchSong", Gramophone, 0.6f),
            new("printer", FoleyRecipes.Printer, 0.6f),
            new("candleBreath", Blow, 0.7f),
            new("telephonering", s => PhoneRing(s, 4), 0.8f),
            new("rickroll", PhoneTune, 0.5f),
            new("phonePutDown", HangUp, 0.8f),
            new("lightning", Thunder),
            new("static", TvStatic, 0.35f, Loop: true),
        ], Voices: 8),
        new("Intro", [new("typing", s => Typing(s, 0.3f), 0.5f, Loop: true)], Voices: 1),
        new("Chat",
        [
            new("typing", s => Typing(s, 0.5f), 0.5f, Loop: true),
            new("mmm", s => Moan(s, 98f, 2.6f, 0.35f)),
            new("mmmCharlie", ChildHum),
        ], Voices: 2),
        new("Menu", [new("Menu", MenuDrone, 0.7f, Loop: true)], Voices: 1),
        new("Enemy",
        [
            new("shout", Shout),
            new("charlieShout", GhostShriek),
        ], Voices: 2),
        new("mmm",
        [
            new("moanLow", s => Moan(s, 82f, 2.4f, 0.3f)),
            new("moanLong", s => Moan(s, 96f, 3.4f, 0.5f)),
            new("moanRising", s => Moan(s, 88f, 2.2f, -0.25f)),
        ], MaxDistance: 28f, Voices: 2),
        new("Charlie",
        [
            new("giggle", s => Giggle(s, 5, 470f)),
            new("giggleShort", s => Giggle(s, 3, 520f)),
            new("hum", ChildHum, 0.8f),
        ], MaxDistance: 28f, Voices: 2),
        new("Dog",
        [
            new("growl", s => Growl(s, 1.8f)),
            new("bark", s => Bark(s, 2)),
            new("barkOnce", s => Bark(s, 1)),
            new("sniff", Sniff, 0.6f),
            new("pant", s => DogRecipes.Pant(s, 6), 0.7f),
        ], MaxDistance: 28f, Voices: 2),
        new("DogFx",
        [
            new("meatCollect", Squelch, 0.8f),
            new("meatThrow", ThrowSplat),
            new("eat", Chomp),
            new("attack", s => { var b = Growl(s, 0.7f); Synth.Mix(b, Bark(s, 1), 0.35f); return Synth.Finish(b); }),
        ]),
        new("CustomRozuvi", [new("warped", Warped)], MaxDistance: 28f, Voices: 2),
        new("breathe",
        [
            new("nervous", s => Breath(s, 1.2f), 0.7f),
            new("panting", s => Breath(s, 1.8f), 0.7f),
        ], MaxDistance: 5f, Voices: 1),
        new("heartbeat", [new("beat", Heartbeat)], Voices: 2),
        new("Halloween",
        [
            new("pumpkinRun", Patter, 0.8f),
            new("pumpkinSit", Plop, 0.8f),
        ], Voices: 2),
        new("JackO",
        [
            new("chuckle", Chuckle),
            new("cackle", Cackle),
        ], Voices: 1),
        new("Piano",
        [
            new("low", s => Piano(s, 33)),
            new("tritone", s => Piano(s, 48, 54)),
            new("minor", s => Piano(s, 57, 60, 64)),
            new("cluster", s => Piano(s, 40, 41, 42)),
            new("high", s => Piano(s, 84, 85)),
        ]),
        new("MusicBox",
        [
            new("openBox", s => Lid(s, true), 0.7f),
            new("closeBox", s => Lid(s, false), 0.7f),
        ], Voices: 2),
        new("school", [new("abc", ChildSong, 0.6f)], Voices: 1),
        new("Bell", [new("short", s => SchoolBell(s, 2.5f))], MaxDistance: 60f, Voices: 1),
        new("break", [new("pupils", Playground, 0.5f, Loop: true)], MaxDistance: 60f, Voices: 1),
        new("door",
        [
            new("creakSlow", s => DoorCreak(s, 1.4f, 40f, 160f), 0.8f),
            new("creakShort", s => DoorCreak(s, 0.7f, 90f, 240f), 0.8f),
            new("creakHigh", s => DoorCreak(s, 1.0f, 150f, 380f), 0.7f),
        ]),
        new("doorCreak", [new("long", s => DoorCreak(s, 2.0f, 30f, 120f), 0.8f)]),
        new("drawer",
        [
            new("slide", s => DrawerSlide(s, 0.45f), 0.8f),
            new("slideLong", s => DrawerSlide(s, 0.6f), 0.8f),
        ]),
        new("cupboard",
        [
            new("open", s => CupboardOpen(s, 0.5f), 0.8f),
            new("openSlow", s => CupboardOpen(s, 0.8f), 0.8f),
        ]),
        new("freezer", [new("seal", FreezerSeal, 0.8f)]),
        new("shakingClose",
        [
            new("rattle", s => Rattle(s, 1.6f, false), 0.8f),
            new("rattleLong", s => Rattle(s, 2.3f, false), 0.8f),
        ], Voices: 3),
        new("shakingFar",
        [
            new("rattle", s => Rattle(s, 1.6f, true), 0.5f),
            new("rattleLong", s => Rattle(s, 2.3f, true), 0.5f),
        ], Voices: 2),
        new("footsteps",
        [
            new("wood", s => Footstep(s, false), 0.5f),
            new("woodSoft", s => Footstep(s, false), 0.4f),
            new("woodCreak", s => Footstep(s, true), 0.5f),
        ], MaxDistance: 15f, Voices: 3),
        new("creak", [new("floor", FloorCreak, 0.7f), new("floorDeep", FloorCreak, 0.7f)], MaxDistance: 30f),
        new("knock", [new("knocks", Knocks, 0.8f)], MaxDistance: 30f),
        new("whisper", [new("whisper", Whisper, 0.6f), new("whisperEcho", Whisper, 0.6f)], MaxDistance: 12f),
        new("wind", [new("howl", Wind, 0.5f)], MaxDistance: 40f),
        new("childLaugh", [new("giggle", s => Giggle(s, 4, 560f), 0.6f), new("giggleFar", s => Giggle(s, 3, 610f), 0.45f)], MaxDistance: 25f, Voices: 1),
        new("scream", [new("shriek", GhostShriek, 0.7f)], MaxDistance: 40f, Voices: 1),
        new("clock", [new("ticks", ClockTicks, 0.5f)], MaxDistance: 16f, Voices: 1),
        new("tubes", [new("buzz", HospitalRecipes.TubeBuzz, 0.5f)], MaxDistance: 14f),
        new("monitor", [new("beeps", HospitalRecipes.MonitorBeep, 0.5f)], MaxDistance: 20f, Voices: 1),
        new("trolley", [new("squeal", HospitalRecipes.TrolleySqueal, 0.6f)], MaxDistance: 30f, Voices: 1),
        new("freezerHum", [new("drone", HospitalRecipes.FreezerHum, 0.5f)], MaxDistance: 12f, Voices: 1),
        new("drip", [new("drops", HospitalRecipes.Drip, 0.6f)], MaxDistance: 10f),
    ];
}
