using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// The catalogue of the game's sounds, all synthesised: each name makes its clip once, on first request, and the
/// clip's samples are only computed when something first needs them (a device loading it), so headless runs pay
/// nothing. The same seed always gives the same sounds; each clip draws from its own stream of that seed.
/// </summary>
public sealed class GameSounds
{
    public const string MenuMusic = "MenuMusic";
    public const string MissionMusic1 = "MissionMusic1";
    public const string MissionMusic2 = "MissionMusic2";
    public const string MissionMusic3 = "MissionMusic3";
    public const string CityAmbience = "CityAmbience";
    public const string PhoneRing = "PhoneRing";
    public const string Checkpoint = "Checkpoint";
    public const string Pickup = "Pickup";
    public const string CarPassing1 = "CarPassing1";
    public const string CarPassing2 = "CarPassing2";
    public const string VehicleDestruction = "VehicleDestruction";
    public const string WantedSiren = "WantedSiren";
    public const string PoliceRadio = "PoliceRadio";
    public const string ButtonClick = "ButtonClick";
    public const string RadioChatter1 = "RadioChatter1";
    public const string RadioChatter2 = "RadioChatter2";
    public const string RadioChatter3 = "RadioChatter3";
    public const string Gunshot = "Gunshot";
    public const string Cash = "Cash";
    public const string EngineLoop = "EngineLoop";
    public const string QuestComplete = "QuestComplete";
    public const string MissionStart = "MissionStart";
    public const string Reload = "Reload";
    public const string EmptyClick = "EmptyClick";
    public const string Punch = "Punch";
    public const string Hit = "Hit";
    public const string Swish = "Swish";
    public const string Blast = "Blast";
    public const string Thunder = "Thunder";
    public const string WindGust = "WindGust";
    public const string CutsceneMusic = "CutsceneMusic";
    public const string MapClick = "MapClick";
    public const string Footstep1 = "Footstep1";
    public const string Footstep2 = "Footstep2";
    public const string Footstep3 = "Footstep3";

    /// <summary>Seed of <see cref="Shared"/>.</summary>
    public const int DefaultSeed = 1;

    private static readonly Recipe[] Recipes =
    [
        new(MenuMusic, SynthLoop.FramesOf(GameMusic.MenuBpm, GameMusic.MenuBars), true, GameMusic.Menu),
        new(MissionMusic1, SynthLoop.FramesOf(GameMusic.ActionBpm, GameMusic.ActionBars), true, GameMusic.Action),
        new(MissionMusic2, SynthLoop.FramesOf(GameMusic.ChaseBpm, GameMusic.ChaseBars), true, GameMusic.Chase),
        new(MissionMusic3, SynthLoop.FramesOf(GameMusic.TensionBpm, GameMusic.TensionBars), true, GameMusic.Tension),
        new(CityAmbience, SoundSynth.Frames(16f), true, GameAmbience.City),
        new(PhoneRing, SoundSynth.Frames(1.2f), false, GameEffects.PhoneRing),
        new(Checkpoint, SoundSynth.Frames(1.3f), false, GameEffects.Checkpoint),
        new(Pickup, SoundSynth.Frames(0.36f), false, GameEffects.Pickup),
        new(CarPassing1, SoundSynth.Frames(2.2f), false, (b, r) => GameEffects.CarPassing(b, r, 1.05f, 0.38f, 92f, 0.11f)),
        new(CarPassing2, SoundSynth.Frames(1.7f), false, (b, r) => GameEffects.CarPassing(b, r, 0.75f, 0.26f, 150f, 0.15f)),
        new(VehicleDestruction, SoundSynth.Frames(3f), false, GameEffects.VehicleDestruction),
        new(Thunder, SoundSynth.Frames(4f), false, GameEffects.Thunder),
        new(WindGust, SoundSynth.Frames(2.2f), false, GameEffects.WindGust),
        new(CutsceneMusic, SynthLoop.FramesOf(GameMusic.CutsceneBpm, GameMusic.CutsceneBars), true, GameMusic.Cutscene),
        new(MapClick, SoundSynth.Frames(0.08f), false, GameEffects.MapClick),
        new(Footstep1, SoundSynth.Frames(0.16f), false, (b, r) => GameEffects.Footstep(b, r, 1f)),
        new(Footstep2, SoundSynth.Frames(0.16f), false, (b, r) => GameEffects.Footstep(b, r, 0.88f)),
        new(Footstep3, SoundSynth.Frames(0.16f), false, (b, r) => GameEffects.Footstep(b, r, 1.12f)),
        new(WantedSiren, SoundSynth.Frames(3.2f), false, GameEffects.Siren),
        new(PoliceRadio, SoundSynth.Frames(1.8f), false, GameEffects.PoliceRadio),
        new(ButtonClick, SoundSynth.Frames(0.06f), false, GameEffects.ButtonClick),
        new(RadioChatter1, SoundSynth.Frames(1.6f), false, (b, r) => RadioVoice.Transmission(b, r, 110f, chirp: false)),
        new(RadioChatter2, SoundSynth.Frames(2.3f), false, (b, r) => RadioVoice.Transmission(b, r, 135f, chirp: false)),
        new(RadioChatter3, SoundSynth.Frames(1.9f), false, (b, r) => RadioVoice.Transmission(b, r, 96f, chirp: true)),
        new(Gunshot, SoundSynth.Frames(0.6f), false, GameEffects.Gunshot),
        new(Cash, SoundSynth.Frames(0.9f), false, GameEffects.Cash),
        new(EngineLoop, SoundSynth.Frames(1f), true, GameEffects.EngineLoop),
        new(QuestComplete, SoundSynth.Frames(2.6f), false, GameMusic.QuestComplete),
        new(MissionStart, SoundSynth.Frames(2f), false, GameMusic.MissionStart),
        new(Reload, SoundSynth.Frames(0.85f), false, CombatEffects.Reload),
        new(EmptyClick, SoundSynth.Frames(0.12f), false, CombatEffects.EmptyClick),
        new(Punch, SoundSynth.Frames(0.3f), false, CombatEffects.Punch),
        new(Hit, SoundSynth.Frames(0.25f), false, CombatEffects.Hit),
        new(Swish, SoundSynth.Frames(0.35f), false, CombatEffects.Swish),
        new(Blast, SoundSynth.Frames(1.6f), false, CombatEffects.Blast),
        new(AttackSounds.Quake, SoundSynth.Frames(1.4f), false, AttackSounds.MakeQuake),
        new(AttackSounds.Whirlwind, SoundSynth.Frames(2f), true, AttackSounds.MakeWhirlwind),
        new(AttackSounds.ThunderClap, SoundSynth.Frames(1.8f), false, AttackSounds.MakeThunder),
        new(AttackSounds.Splash, SoundSynth.Frames(1f), false, AttackSounds.MakeSplash),
        new(AttackSounds.Dash, SoundSynth.Frames(0.8f), false, AttackSounds.MakeDash),
        new(AttackSounds.MagicChime, SoundSynth.Frames(2.4f), false, AttackSounds.MakeMagic),
        new(AttackSounds.FireRoar, SoundSynth.Frames(1.5f), true, AttackSounds.MakeFire),
        new(AttackSounds.MagnetHum, SoundSynth.Frames(2.6f), false, AttackSounds.MakeMagnet),
        new(AttackSounds.LaserHum, SoundSynth.Frames(1f), true, AttackSounds.MakeLaser),
        new(AttackSounds.BeamBlast, SoundSynth.Frames(3.6f), false, AttackSounds.MakeBeam),
    ];

    private static readonly Dictionary<string, Recipe> ByName = Recipes.ToDictionary(r => r.Name, StringComparer.Ordinal);
    private static readonly Lazy<GameSounds> SharedCatalogue = new(() => new GameSounds());

    private readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public GameSounds(int seed = DefaultSeed) => Seed = seed;

    /// <summary>The process-wide catalogue (clips belong to no world, so every run shares them).</summary>
    public static GameSounds Shared => SharedCatalogue.Value;

    public int Seed { get; }

    /// <summary>Every clip name, in catalogue order.</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.Select(r => r.Name).ToArray();

    /// <summary>The clips made to repeat (music, ambience, engine): their end runs into their start.</summary>
    public static IReadOnlyList<string> Loops { get; } = Recipes.Where(r => r.Loop).Select(r => r.Name).ToArray();

    /// <summary>The effects addressed by the game's effect type, in its order: checkpoint, pickup, two cars passing, vehicle destruction.</summary>
    public static IReadOnlyList<string> SfxOrder { get; } = [Checkpoint, Pickup, CarPassing1, CarPassing2, VehicleDestruction];

    /// <summary>The hero's footsteps on a hard street.</summary>
    public static IReadOnlyList<string> Footsteps { get; } = [Footstep1, Footstep2, Footstep3];

    /// <summary>The mission music loops.</summary>
    public static IReadOnlyList<string> MissionMusic { get; } = [MissionMusic1, MissionMusic2, MissionMusic3];

    /// <summary>The radio babble clips to play under subtitles.</summary>
    public static IReadOnlyList<string> RadioChatter { get; } = [RadioChatter1, RadioChatter2, RadioChatter3];

    public static bool IsLoop(string name) => ByName.TryGetValue(name, out var r) && r.Loop;

    /// <summary>The clip named <paramref name="name"/>, made on first request.</summary>
    /// <exception cref="ArgumentException">No such sound.</exception>
    public AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new ArgumentException($"No sound named '{name}'. Sounds: {string.Join(", ", Names)}", nameof(name));

    public bool TryGet(string name, out AudioClip clip)
    {
        lock (gate)
        {
            if (made.TryGetValue(name, out clip!)) return true;
            if (!ByName.TryGetValue(name, out var recipe)) return false;
            var random = SynthRandom.For(Seed, name);
            clip = AudioClip.Create(name, recipe.Frames, 1, SoundSynth.SampleRate, buffer => recipe.Make(buffer, random));
            made[name] = clip;
            return true;
        }
    }

    /// <summary>
    /// Computes the samples of <paramref name="names"/> on a worker thread, so the first play of a long loop does not
    /// stall a frame while it is synthesised. The sounds come out the same wherever they are made.
    /// </summary>
    public Task PrepareAsync(IEnumerable<string> names)
    {
        var clips = names.Select(Get).ToArray();
        return Task.Run(() =>
        {
            foreach (var clip in clips) _ = clip.Data.Length;
        });
    }

    /// <summary>Clips for a list of names, in order.</summary>
    public AudioClip[] GetAll(IEnumerable<string> names) => names.Select(Get).ToArray();

    /// <summary>Registers every clip as a resource "<paramref name="folder"/>/Name".</summary>
    public void RegisterResources(ResourceRegistry registry, string folder = "Sounds")
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var name in Names) registry.Register(folder + "/" + name, () => Get(name));
    }

    private sealed record Recipe(string Name, int Frames, bool Loop, Action<float[], SynthRandom> Make);
}
