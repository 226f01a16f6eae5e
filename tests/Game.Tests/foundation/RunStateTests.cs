using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit;
using Zarnik.Engine;
using YVK;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public sealed class RunStateTests
{
    private const BindingFlags StaticMembers = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Statics that are deliberately process-wide, not state of one run.
    private static readonly HashSet<string> ProcessWide = new()
    {
        "Zarnik.Engine.World.current", // the world itself
        "Zarnik.Engine.EngineObject.nextId", // ids stay unique across worlds
        "Zarnik.Engine.TweenRunner.current", // follows World.Current
        "Zarnik.Engine.AtomicFile.writes", // temp-file names stay unique for the whole process
        "MenuContent.shipped", // parsed shipped content, never changed
        "YVK.HeroAnimator.loaded", // parsed shipped content, never changed
        "QuestContent.shipped", // parsed shipped content, never changed
        "CareerContent.shipped", // parsed shipped content, never changed
        "SniperContent.shipped", // parsed shipped content, never changed
        "SniperFigureAnimator.loaded", // parsed shipped content, never changed
        "BossAnimators.loaded", // parsed shipped content, never changed
        "BossLevelsStaticData.shipped", // parsed shipped content, never changed
        "MonsterAnimators.monster", // parsed shipped content, never changed
        "MonsterAnimators.dragon", // parsed shipped content, never changed
        "BossAnimators.loadedSimple", // parsed shipped content, never changed
        "SniperRifleAnimator.loaded", // parsed shipped content, never changed
        "YVK.CityScene.pendingPose", // a developer pose that may be set before the world starts
    };

    [Fact]
    public void EveryMutableStaticOfTheEngineAndTheGameIsRunState()
    {
        var unmarked = new List<string>();
        foreach (var assembly in new[] { typeof(World).Assembly, typeof(GameSetup).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
                // A generic type registers its closed types' resets from its static constructor.
                if (type.IsGenericTypeDefinition && type.TypeInitializer is not null) continue;
                foreach (var field in type.GetFields(StaticMembers))
                {
                    if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(RunStateAttribute), false)) continue;
                    var name = $"{type.FullName}.{field.Name}";
                    if (!ProcessWide.Contains(name)) unmarked.Add(name);
                }
            }
        }
        Assert.True(unmarked.Count == 0, "not marked as run state:\n" + string.Join("\n", unmarked));
    }

    [Fact]
    public void A_second_world_finds_no_instance_counter_or_listener_of_the_first()
    {
        var first = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        first.RunUntil(() => false, 1f);
        LocalGameManager.currentVoilenceCount = 2;
        QuestConstantsZK.KILLED_GANGSTERS_COUNT = 4;
        LocalGameManager.pedestrianAreaIndex = 7;
        EventManager.onJumpStarted += () => { };
        Assert.NotNull(PlayerManager.instance);
        Assert.NotNull(UIManager.instance);
        Assert.NotNull(LocalGameManager.instance);

        var second = new World(new EngineOptions { Headless = true });
        try
        {
            foreach (var field in RunStateRegistry.Fields)
            {
                var value = field.GetValue(null);
                var name = $"{field.DeclaringType!.FullName}.{field.Name}";
                if (field.FieldType.IsValueType)
                {
                    // Value defaults; the few with another starting value are put back by their type's reset.
                    if (name != "YVK.LocalGameManager.pedestrianAreaIndex" && !name.StartsWith("Zarnik.Engine.RenderSettings", StringComparison.Ordinal)
                        && !name.StartsWith("StoreReviewClient", StringComparison.Ordinal) && !name.StartsWith("YVK.HeroControlsBuilder", StringComparison.Ordinal))
                        Assert.True(Equals(value, Activator.CreateInstance(field.FieldType)), name + " kept " + value);
                }
                else if (value is System.Collections.ICollection collection)
                    Assert.True(collection.Count == 0, name + " kept entries");
                else
                    Assert.True(value is null, name + " kept " + value);
            }
            Assert.Equal(3, LocalGameManager.pedestrianAreaIndex);
            Assert.Null(PlayerManager.instance);
            Assert.Null(GlobalGameManager.Instance);
            Assert.Null(SoundManager.Instance);
        }
        finally
        {
            World.Current = null;
        }
    }
}
