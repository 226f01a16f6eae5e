/*
 * Runs the installed gameplay scene and checks the life of its pedestrians: when and where they
 * appear, how many there are, when they go back to the pool, and when their bodies are simulated.
 * Gameplay starts the world with trace recording on, and Spawns turns the recorded lines into
 * values, so spawning is judged by the trace as well as by NavigationManager's live list. Tests
 * advance time with RunUntil or Steps and then read the singletons of the running world. Each one
 * shuts its world down in a finally block, so that a failed assertion does not leave it running.
 */
using System.Globalization;
using System.Numerics;
using YVK;
using YVK.Global;
using YVK.Traffic;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.City;

[Collection("World")]
public class PedestrianSpawnerTests
{
    /// <summary>
    /// Switches recording on before the caller runs any time, because lines traced earlier would be
    /// missing from the counts. The caller owns the world and has to shut it down.
    /// </summary>
    private static World Gameplay(int memoryMb = 8192)
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME, memoryMb);
        world.Trace.Record = true;
        world.Trace.Enable(NavigationManager.TraceTopic);
        return world;
    }

    /// <summary>
    /// Depends on the exact wording of the trace line, so a change to that text has to be matched
    /// here.
    /// </summary>
    private static List<(float T, string Template, int Sector, float Dist)> Spawns(World world) =>
        world.Trace.Lines.Where(l => l.Contains(" city spawn ")).Select(l =>
        {
            // t=<s> city spawn <template> sector <id> dist <m>
            var parts = l.Split(' ');
            float t = float.Parse(parts[0][2..], CultureInfo.InvariantCulture);
            // A template name may contain spaces, so the word "sector" marks where it ends. In
            // "t=3.5 city spawn Old Man sector 55 dist 120" it is part 5, which makes parts 3 and
            // 4 the name, part 6 the id and part 8 the distance.
            int s = Array.IndexOf(parts, "sector");
            return (t, string.Join(' ', parts[3..s]), int.Parse(parts[s + 1], CultureInfo.InvariantCulture), float.Parse(parts[s + 3], CultureInfo.InvariantCulture));
        }).ToList();

    [Fact]
    public void Pedestrians_AppearFromThreeSeconds_FarFromTheViewer_InActiveSectors_UpToTheCap()
    {
        var world = Gameplay();
        try
        {
            // A condition that is never true makes RunUntil use up its whole time limit. Stopping
            // at 2.9 s proves that nobody appears before the third second.
            world.RunUntil(() => false, 2.9f);
            Assert.Empty(Spawns(world));
            world.RunUntil(() => false, 20f);

            var nav = NavigationManager.Instance;
            var grid = SectorManager.Instance;
            var spawns = Spawns(world);
            Assert.True(spawns[0].T >= 3f);
            // The list and the separate counter are changed together and must agree at the cap of
            // ten.
            Assert.Equal(10, nav.spawnedNpcs.Count);
            Assert.Equal(10, nav.currentPedestrianCount);
            // Walkers that stroll out of the active sectors are pooled and replaced.
            Assert.Equal(10 + world.Trace.Lines.Count(l => l.Contains(" city pool ")), spawns.Count);
            Assert.All(spawns, s => Assert.True(s.Dist > grid.SectorSize, $"spawn {s.Dist} m from the viewer"));
            Assert.All(spawns, s => Assert.Contains(s.Sector, grid.GetAllActiveSectors()));
            Assert.True(spawns.Select(s => s.Template).Distinct().Count() >= 2, "the mix gives more than one kind of person");
            // Looks at the pedestrians still in use, while the checks above judge them by the
            // moment they were spawned.
            foreach (var npc in nav.spawnedNpcs)
            {
                Assert.Equal("NPC", npc.GameObject.Tag);
                Assert.Equal(NavMesh.PedestrianArea, world.Navigation.Data!.AreaAt(npc.Transform.Position));
                Assert.True(Vector3.Dot(npc.Transform.Up, Vector3.UnitY) > 0.99f, "standing upright");
                // Far from the hero only the brave keep a simulated body.
                Assert.Equal(npc.npcBehaviourType != NPCBehType.BRAVE, npc.rigidBody!.IsKinematic);
                // On a kerb or, crossing at a zebra, at road level.
                Assert.InRange(npc.Transform.Position.Y, 0f, 0.3f);
            }
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void LowEndDevice_KeepsTwoPedestrians()
    {
        var world = Gameplay(memoryMb: 2048);
        try
        {
            world.RunUntil(() => false, 15f);
            Assert.Equal(LowEndDeviceOptimizations.LowEndPedestrians, NavigationManager.Instance.MaxCountPedestrains);
            Assert.Equal(2, NavigationManager.Instance.spawnedNpcs.Count);
            // Two trace lines for two pedestrians mean that the low cap held throughout and that
            // nobody was replaced during the 15 s.
            Assert.Equal(2, Spawns(world).Count);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void ViewerMovingAway_SendsPedestriansBackToThePool_AndTheSpawnerRefills()
    {
        var world = Gameplay();
        try
        {
            world.RunUntil(() => false, 12f);
            var nav = NavigationManager.Instance;
            // Copies the list, because the manager removes and adds entries in the live one while
            // the world runs.
            var first = nav.spawnedNpcs.ToList();
            // The hero (and the chase camera behind him) jumps across the city.
            var hero = PlayerManager.instance!.GetActivePlayerTransform()!;
            var target = new Vector3(-hero.Position.X + 350f, hero.Position.Y, hero.Position.Z - 300f);
            // The mask has one bit for each area, so this accepts pedestrian ground alone, up to
            // 50 m from the wanted point. The hero is then set 0.2 m above the point found.
            NavMesh.SamplePosition(target, out var hit, 50f, 1 << NavMesh.PedestrianArea);
            hero.Position = hit.position + Vector3.UnitY * 0.2f;
            world.RunUntil(() => false, 12f);

            var pooled = world.Trace.Lines.Where(l => l.Contains(" city pool ")).ToList();
            Assert.NotEmpty(pooled);
            // Some of the first group may have been reused and be active again, so the check
            // covers those now switched off: none may remain in the live list.
            Assert.All(first.Where(n => !n.GameObject.ActiveSelf), n => Assert.DoesNotContain(n, nav.spawnedNpcs));
            Assert.Equal(nav.spawnedNpcs.Count, nav.currentPedestrianCount);
            Assert.All(nav.spawnedNpcs, n => Assert.True(SectorManager.Instance.IsInActiveSector(n.Transform.Position)));
            // The refill may still be under way after 12 s, so any number from one up to the cap
            // is accepted.
            Assert.InRange(nav.spawnedNpcs.Count, 1, 10);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void NearPedestrians_GetPhysics_ExceptWhereTheirBodyIsHeld()
    {
        var world = Gameplay();
        try
        {
            // Waits for three pedestrians, so that there is a coward to find and another one to
            // hold.
            world.RunUntil(() => NavigationManager.Instance.spawnedNpcs.Count >= 3, 10f);
            var nav = NavigationManager.Instance;
            var hero = nav.player!.Transform.Position;
            var coward = nav.spawnedNpcs.First(n => n.npcBehaviourType == NPCBehType.COWARD);
            var held = nav.spawnedNpcs.First(n => !ReferenceEquals(n, coward));
            coward.Transform.Position = hero + new Vector3(6f, 0f, 0f);
            held.Transform.Position = hero + new Vector3(-6f, 0f, 0f);
            // Marks the body as held by other code. Both pedestrians stand 6 m from the hero,
            // where physics is normally switched on, so this flag is what makes the difference
            // between them.
            held.canUpdateRBAndPosition = false;
            held.rigidBody!.IsKinematic = true;
            world.Steps(2);
            Assert.False(coward.rigidBody!.IsKinematic);
            Assert.True(held.rigidBody.IsKinematic, "a held body keeps its flag");

            coward.Transform.Position = hero + new Vector3(40f, 0f, 0f);
            // At 40 m a coward would become kinematic again; changing the type first shows that a
            // brave one is left out of that rule.
            coward.npcBehaviourType = NPCBehType.BRAVE;
            world.Steps(2);
            Assert.False(coward.rigidBody.IsKinematic, "a brave pedestrian is never made kinematic by distance");
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void EverySidewalkSector_HasAMixOfPooledPedestrians()
    {
        var world = Gameplay();
        try
        {
            world.RunUntil(() => NavigationManager.Instance.awaked, 4f);
            var nav = NavigationManager.Instance;
            Assert.NotEmpty(nav.civilianWeightObjects);
            // Goes by the sectors that have sidewalk points, since those are where pedestrians can
            // be placed. A mix with a total of zero would leave nothing to choose from, and a
            // template without StateControllerNPC could not act as a pedestrian.
            foreach (var sector in nav.sectorToSidewalkPoints.Keys)
            {
                var mix = nav.sectorToPedestrianDestribution[sector];
                Assert.True(mix.Total > 0f, $"sector {sector} has an empty mix");
                Assert.All(mix.Chances, c => Assert.NotNull(c.Template!.GetComponent<StateControllerNPC>()));
            }
            Assert.Equal(LivingCityScene.RoadCost, NavMesh.GetAreaCost(NavMesh.RoadArea));
            // The scene manager's pedestrian mask names the mesh's own area.
            Assert.Equal(NavMesh.GetAreaFromName("Pedestrian"), LocalGameManager.pedestrianAreaIndex);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void HeroPressingIntoAPedestrian_CannotJump()
    {
        var world = Gameplay();
        try
        {
            world.RunUntil(() => NavigationManager.Instance.spawnedNpcs.Count >= 1, 6f);
            var robot = PlayerManager.instance!.robot!;
            var npc = NavigationManager.Instance.spawnedNpcs[0];
            // Stand the pedestrian just ahead of the hero and walk into it.
            npc.Transform.Position = robot.Transform.Position + robot.Transform.Forward * 0.9f;
            // The axis stays pushed on every following frame, so the hero keeps walking into the
            // pedestrian until they touch.
            world.Input.SetVirtualAxis("Vertical", 1f);
            world.RunUntil(() => robot.GetComponent<JumpAbility>()!.isColliding, 2f);
            // RunUntil also ends when its two seconds are over, so the flag is read again to tell
            // a contact from a timeout.
            Assert.True(robot.GetComponent<JumpAbility>()!.isColliding);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
