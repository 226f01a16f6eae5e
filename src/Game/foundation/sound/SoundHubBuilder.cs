/*
 * Assembles two sound objects in code, taking their clips from GameSounds.Shared and
 * VoiceLines.Shared. CreateHub gives the SoundManager a child object per audio source, fills its
 * clip fields and lists, and returns it; CreateMenuService puts its one source on the menu object
 * itself. Nothing is played here: the sources are created with PlayOnAwake off and wait for calls
 * on the returned components. Entry order in the hub's lists matters, because SoundManager reads
 * them by index or in sequence.
 */
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>Builds the gameplay sound hub and the menu sound service with their sources and the game's clips.</summary>
public static class SoundHubBuilder
{
    public static SoundManager CreateHub()
    {
        var sounds = GameSounds.Shared;
        var go = new GameObject("SoundManager");
        var hub = go.AddComponent<SoundManager>();
        // Each source gets its own child object under the hub, so volume, loop and clip are set
        // independently and the children stay with the hub when it is kept across scene loads.
        AudioSource Source(string name, bool loop = false, float volume = 1f)
        {
            var s = new GameObject(name, go.Transform).AddComponent<AudioSource>();
            s.PlayOnAwake = false;
            s.Loop = loop;
            s.Volume = volume;
            return s;
        }
        hub.carRadioMixer = new AudioMixer("CarRadioMixer");
        hub.carRadioMixer.AddGroup("CarRadio");
        hub.carRadioMixer.AddGroup("SFX");
        hub.bgAmbientCity = Source("City Ambience", loop: true);
        hub.bgMission = Source("Mission Music", loop: true);
        hub.wantedLevelSource = Source("Wanted Level");
        hub.vehicleCollisionSource = Source("Vehicle Collision");
        hub.vehicleCollisionSource.Clip = sounds.Get(GameSounds.VehicleDestruction);
        hub.questCompleteSource = Source("Quest Complete");
        hub.questCompleteSource.Clip = sounds.Get(GameSounds.QuestComplete);
        hub.questNarratorSource = Source("Narrator 1");
        hub.questNarratorSource2 = Source("Narrator 2");
        hub.weaponSource = Source("Weapon");
        hub.effects = Source("Effects");
        hub.weaponEquipSource = Source("Weapon Equip");
        hub.weaponEquipSource.Clip = sounds.Get(GameSounds.ButtonClick);
        hub.sfxSource = Source("SFX");
        hub.officerDownSource = Source("Officer Down");
        hub.officerDownSource.Clip = sounds.Get(GameSounds.PoliceRadio);
        // Loops because PlayCoinCounter starts it once and lets it run until told to stop.
        hub.coinCounterSource = Source("Coin Counter", loop: true, volume: 0.5f);
        hub.coinCounterSource.Clip = sounds.Get(GameSounds.Pickup);
        hub.itemBoughtSource = Source("Item Bought");
        hub.itemBoughtSource.Clip = sounds.Get(GameSounds.Cash);
        hub.phoneRingingSource = Source("Phone");
        hub.phoneRingingSource.Clip = sounds.Get(GameSounds.PhoneRing);

        hub.citybg = sounds.Get(GameSounds.CityAmbience);
        hub.enemyShooting = sounds.Get(GameSounds.MissionMusic1);
        hub.chaseChase = sounds.Get(GameSounds.MissionMusic2);
        hub.questCompleteAudioClip = sounds.Get(GameSounds.QuestComplete);
        hub.buttonSound = sounds.Get(GameSounds.ButtonClick);
        hub.mapButtonSound = sounds.Get(GameSounds.MapClick);
        hub.missionStart = sounds.Get(GameSounds.MissionStart);
        hub.enemyGunShot = sounds.Get(GameSounds.Gunshot);
        hub.arrayEffectObjectiveStart.Add(sounds.Get(GameSounds.MissionStart));
        // WantedLevelStart plays these in list order, the siren first and then the police radio.
        hub.wantedLevelStartClips.AddRange([sounds.Get(GameSounds.WantedSiren), sounds.Get(GameSounds.PoliceRadio)]);
        hub.wantedLevelEndClips.AddRange([sounds.Get(GameSounds.RadioChatter1), sounds.Get(GameSounds.RadioChatter2), sounds.Get(GameSounds.RadioChatter3)]);
        // PlaySFX uses the number of an SFXType as the index into this list, so SfxOrder must keep
        // the enum's order: carpassing1 is 2 and has to be the third name.
        foreach (var name in GameSounds.SfxOrder) hub.sfxList.Add(sounds.Get(name));
        // The hub never picks a list's last entry, so each list ends on its first scream again and all three are heard.
        foreach (var (list, sex) in new[] { (hub.maleDeathSounds, "m"), (hub.femaleDeathSounds, "f") })
        {
            // Looks up ped-scream-m1 to m3, then f1 to f3; a missing clip is skipped, so a list
            // may end up shorter or empty.
            for (var k = 1; k <= 3; k++)
                if (VoiceLines.Shared.Clip($"ped-scream-{sex}{k}") is { } scream) list.Add(scream);
            // With three screams the list holds four entries and RandomIndex(4) gives 0 to 2; with
            // one it holds two and gives 0. An empty list stays empty, which OneShotRandom
            // ignores.
            if (list.Count > 0) list.Add(list[0]);
        }
        return hub;
    }

    public static GlobalSoundManager CreateMenuService()
    {
        var sounds = GameSounds.Shared;
        var go = new GameObject("GlobalSoundManager");
        var menu = go.AddComponent<GlobalSoundManager>();
        menu.effectAudioSource = go.AddComponent<AudioSource>();
        menu.effectAudioSource.PlayOnAwake = false;
        menu.cashSound = sounds.Get(GameSounds.Cash);
        menu.completeText = VoiceLines.Shared.For(GameplayHudBuilder.LevelCompleteTitle);
        menu.shortSiren = sounds.Get(GameSounds.WantedSiren);
        menu.startUpSound = sounds.Get(GameSounds.MenuMusic);
        menu.mainMenuBGSound = sounds.Get(GameSounds.MenuMusic);
        return menu;
    }
}
