/*
 * Drives the wanted level manager through a loaded world in measured stretches of time and checks
 * what has changed at the end of each stretch. Most tests lay spawn points around the hero, then
 * either report a victim to ManageWantedLevel or set a level with ForceLevel, and follow the
 * police cars through the manager's spawnedCopVehicles list. Event, level, stars and removal
 * follow one another with delays, so the run lengths are chosen to fall just before or after a
 * change. The later tests follow a chase car itself: its stop, its officer, its lights and
 * steering, and its takeover by the hero.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.City;

/// <summary>The wanted level: its transitions, where and how many police cars appear, the cool-downs, the chase.</summary>
[Collection("World")]
public sealed class WantedLevelTests
{
    // Behind the hero (the camera looks along +Z from behind him), inside the 10-15 m ring.
    private static readonly Vector3 Behind = new(0f, 0f, -12f);

    /// <summary>
    /// Only the loss of an officer touches the car count. With two cars counted at level 2, one COP
    /// event leaves one car, holds the level and blocks the next wave; with one car counted, the
    /// same event empties the wave and lifts the level to 3. Level 5 is the ceiling, so there only
    /// the count falls. A civilian raises the level from 0 but changes nothing at level 3.
    /// </summary>
    public static TheoryData<int, int, VictimType, int, int, bool> Transitions => new()
    {
        // level, counted cars, victim -> level, counted cars, next wave may come
        { 0, 0, VictimType.CIVILIAN, 1, 0, true },
        { 0, 0, VictimType.TRAFFICCAR, 1, 0, true },
        { 0, 0, VictimType.COP, 0, 0, true },
        { 3, 2, VictimType.CIVILIAN, 3, 2, true },
        { 2, 2, VictimType.COP, 2, 1, false },
        { 2, 1, VictimType.COP, 3, 0, true },
        { 5, 1, VictimType.COP, 5, 0, true },
        { 4, 0, VictimType.COP, 4, 0, true },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void Each_violence_event_moves_the_level_by_the_table(int level, int cars, VictimType victim, int toLevel, int toCars, bool wave)
    {
        using var t = EnemyWorld.Load();
        var w = t.Wanted;
        w.currentWantedLevel = level;
        // The count is set by hand and no car exists here, so the rows test the arithmetic alone.
        w.spawnedCops = cars;
        w.ManageWantedLevel(victim);
        // The runs end 1.9 s and 2.1 s after the event, on either side of the 2 s the level waits
        // before it moves.
        t.Run(1.9f);
        Assert.Equal(level, w.currentWantedLevel);
        t.Run(0.2f);
        Assert.Equal(toLevel, w.currentWantedLevel);
        Assert.Equal(toCars, w.spawnedCops);
        Assert.Equal(wave, w.canSpawnNextWave);
        // The stars follow 2 s later, showing the level of that moment.
        t.Run(2.1f);
        Assert.Equal(toLevel, w.m_wantedLevelUI.LitStars);
    }

    [Fact]
    public void Two_quick_events_at_level_zero_raise_it_to_one_only_and_the_stars_come_after_the_level()
    {
        using var t = EnemyWorld.Load();
        var w = t.Wanted;
        w.ManageWantedLevel(VictimType.CIVILIAN);
        t.Run(0.5f);
        // This event comes 0.5 s into the first one's wait, while the level is still 0. By 2.5 s
        // both have been handled and the level is 1, not 2; the stars, due 2 s after the level,
        // are still dark.
        w.ManageWantedLevel(VictimType.CIVILIAN);
        t.Run(2f);
        Assert.Equal(1, w.currentWantedLevel);
        Assert.Equal(0, w.m_wantedLevelUI.LitStars);
        t.Run(2.5f);
        Assert.Equal(1, w.currentWantedLevel);
        Assert.Equal(1, w.m_wantedLevelUI.LitStars);
        Assert.True(w.m_wantedLevelUI.relatedObjects[0]!.ActiveSelf);
    }

    /// <summary>
    /// Each refused row breaks one condition and keeps the others: 9 m and 16 m miss the ring on
    /// either side, the point ahead is in view, and the last is the good point already marked
    /// occupied.
    /// </summary>
    public static TheoryData<string, Vector3, bool, bool> Points => new()
    {
        { "behind, 12 m", Behind, false, true },
        { "too near, 9 m", new Vector3(0f, 0f, -9f), false, false },
        { "on screen, 12 m ahead", new Vector3(0f, 0f, 12f), false, false },
        { "outside the ring, 16 m", new Vector3(0f, 0f, -16f), false, false },
        { "used in the last 5 s", Behind, true, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Only_a_free_point_off_screen_ten_to_fifteen_metres_away_gets_a_police_car(string why, Vector3 at, bool occupied, bool spawns)
    {
        using var t = EnemyWorld.Load();
        var point = t.Point(at);
        point.occupied = occupied;
        t.Wanted.ForceLevel(1);
        t.Run(0.2f);
        // The label goes in as the failure message, so a broken row names its own case.
        Assert.True(spawns == (t.Wanted.spawnedCopVehicles.Count == 1), why);
        // Refused rows end here, because everything below needs a car to look at.
        if (!spawns) return;
        Assert.True(point.occupied);
        var car = t.Wanted.spawnedCopVehicles[0]!;
        // The 0.2 m tolerance leaves room for the car to move during the 0.2 s since the level was
        // forced.
        Assert.Equal(at.Y + WantedLevelManager.SpawnHeight, car.Transform.Position.Y, 0.2f);
        // It faces the hero, level, and chases him.
        Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.UnitZ) > 0.99f);
        Assert.Same(t.Hero.GameObject, car.GetComponent<ISMART>()!.policeAddons.Target);
        // A used point is held for 5 s; 5.2 s after the level was forced it must be free again.
        t.Run(5f);
        Assert.False(point.occupied);
    }

    /// <summary>
    /// The third value is the sideways aim offset in metres, which follows the number of cars: 6
    /// for one, 7 for two. The level 5 row shows that the number of cars stops at two.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 6f)]
    [InlineData(2, 2, 7f)]
    [InlineData(5, 2, 7f)]
    public void One_police_car_comes_at_level_one_and_two_above(int level, int cars, float offset)
    {
        using var t = EnemyWorld.Load();
        // The points stand at x = -6, -2, 2 and 6, between 12.2 m and 13.4 m from the origin, so
        // all four lie in the ring. With more points than cars, the limit must come from the level
        // and not from a lack of places.
        for (var i = 0; i < 4; i++) t.Point(new Vector3(-6f + i * 4f, 0f, -12f));
        t.Wanted.ForceLevel(level);
        t.Run(1f);
        Assert.Equal(cars, t.Wanted.spawnedCopVehicles.Count);
        Assert.Equal(cars, t.Wanted.spawnedCops);
        Assert.Equal(offset, t.Wanted.GetSpawnOffset());
        // The level's own car, and a stopping distance of 8 for the first of a wave, 12 for the second.
        Assert.All(t.Wanted.spawnedCopVehicles, c => Assert.EndsWith($"L{level} " + (t.Wanted.spawnedCopVehicles.IndexOf(c) + 1), c!.GameObject.Name));
        Assert.Equal(8f, t.Wanted.spawnedCopVehicles[0]!.GetComponent<AICarScript>()!.stoppingDistance);
        if (cars == 2) Assert.Equal(12f, t.Wanted.spawnedCopVehicles[1]!.GetComponent<AICarScript>()!.stoppingDistance);
    }

    [Fact]
    public void An_event_at_level_one_cools_the_level_down_120_s_later_and_a_second_cool_down_does_nothing()
    {
        using var t = EnemyWorld.Load();
        var w = t.Wanted;
        t.Point(Behind);
        w.ManageWantedLevel(VictimType.CIVILIAN);
        t.Run(5f);
        Assert.Equal(1, w.currentWantedLevel);
        Assert.Single(w.spawnedCopVehicles);
        // Heard at level 0: nothing scheduled. Heard at level 1: a cool-down 120 s on.
        w.ManageWantedLevel(VictimType.CIVILIAN);
        // The second event falls at 5 s. The clock reads 123 s after this run and 127.5 s after
        // the next, so the two level checks enclose the drop.
        t.Run(118f);
        Assert.Equal(1, w.currentWantedLevel);
        t.Run(4.5f);
        Assert.Equal(0, w.currentWantedLevel);
        Assert.True(w.cooledDown);
        Assert.Empty(w.spawnedCopVehicles);
        Assert.Equal(0, w.spawnedCops);
        Assert.Equal(0, w.m_wantedLevelUI.LitStars);
        // The list empties along with the level, but the cars and officers themselves are looked
        // for only now, after time for their removal.
        t.Run(3.5f);
        Assert.Empty(EngineObject.FindObjectsOfType<CopVehicle>());
        Assert.Empty(EngineObject.FindObjectsOfType<Cop>());
        // Until the level rises from 0 again, another cool-down is ignored.
        w.currentWantedLevel = 2;
        // The level was written straight into the field, not raised from 0 by an event, so
        // cooledDown is still true and this call must be ignored. The 3 s run outlasts the 2 s
        // wait of a cool-down, so an accepted one would show.
        w.CoolDown();
        t.Run(3f);
        Assert.Equal(2, w.currentWantedLevel);
    }

    [Fact]
    public void The_hero_driving_off_in_a_police_car_keeps_it_through_a_cool_down()
    {
        using var t = EnemyWorld.Load();
        t.Point(Behind);
        t.Point(new Vector3(4f, 0f, -12f));
        t.Wanted.ForceLevel(2);
        t.Run(0.5f);
        var taken = t.Wanted.spawnedCopVehicles[0]!;
        // The cool-down clears the cars in the manager's list. Taking the hero's car off that list
        // is what saves it, while the other car stays listed and is removed.
        t.Wanted.RemoveFromSpawnedCarsIfPlayerInCopCar(true, taken.Transform);
        Assert.Single(t.Wanted.spawnedCopVehicles);
        t.Wanted.CoolDown();
        // Six seconds cover the cool-down's wait and the removal of the listed car after it.
        t.Run(6f);
        Assert.True(taken && taken.GameObject);
        Assert.Single(EngineObject.FindObjectsOfType<CopVehicle>());
    }

    [Fact]
    public void Destroyed_police_cars_left_in_the_list_are_skipped_and_a_pursuit_with_none_left_cools_down()
    {
        using var t = EnemyWorld.Load();
        t.Point(Behind);
        t.Point(new Vector3(4f, 0f, -12f));
        t.Wanted.ForceLevel(3);
        t.Run(0.5f);
        Assert.Equal(2, t.Wanted.spawnedCopVehicles.Count);
        // Destroying a car does not take its entry out of the list: the live car is still found at
        // index 1 below, and code that walks the list meets a dead entry at index 0.
        EngineObject.Destroy(t.Wanted.spawnedCopVehicles[0]!.GameObject);
        t.Run(0.1f);
        // A form change retargets the live car only.
        t.Wanted.UpdateCopVehicleTargets(t.Hero);
        Assert.Equal(0, t.Hud.World.CallbackErrors);
        // One live car is enough to keep the pursuit and its level going.
        Assert.Equal(3, t.Wanted.currentWantedLevel);
        EngineObject.Destroy(t.Wanted.spawnedCopVehicles[1]!.GameObject);
        // With no live car left the pursuit cools down by itself; the run is a little longer than
        // the 2 s wait.
        t.Run(2.5f);
        Assert.Equal(0, t.Wanted.currentWantedLevel);
        Assert.Empty(t.Wanted.spawnedCopVehicles);
        Assert.Equal(0, t.Hud.World.CallbackErrors);
    }

    [Fact]
    public void A_police_car_drives_at_the_hero_stops_drops_an_officer_and_the_pursuit_ends_when_he_is_far_away()
    {
        using var t = EnemyWorld.Load();
        // At 14 m the point is near the outer edge of the ring, which leaves the car some metres
        // to drive before its 8 m stopping distance.
        var point = t.Point(new Vector3(0f, 0f, -14f));
        t.Wanted.ForceLevel(1);
        t.Run(0.2f);
        var car = t.Wanted.spawnedCopVehicles[0]!.GetComponent<AICarScript>()!;
        // A result above 0 means the car reported its stop within 20 s; the checks below describe
        // a stopped car and hold only after that.
        Assert.True(t.Hud.World.StepUntil(() => car.chaseSuccessfull, 20f) > 0);
        var smart = car.GetComponent<ISMART>()!;
        // Stopping turns the chase driver off and retags the car as ordinary traffic.
        Assert.False(smart.Enabled);
        Assert.Equal("TrafficCar", car.GameObject.Tag);
        Assert.True(smart.policeAddons.EnemyRange <= 8f);
        var officer = car.spawnedCop!.GetComponent<HumanoidAi>()!;
        Assert.True(officer.isCop);
        // The officer keeps a reference to the car that dropped him.
        Assert.Same(car.GameObject, officer.GetComponent<Cop>()!.car);
        // Its body moves again 3 s later.
        Assert.True(car.GetComponent<Rigidbody>()!.IsKinematic);
        t.Run(3.1f);
        Assert.False(car.GetComponent<Rigidbody>()!.IsKinematic);
        // The officer fights on foot.
        t.Run(6f);
        Assert.NotEmpty(t.HeroHits.hits);

        // Moving the hero opens the distance in one step, with no long drive to simulate. The
        // level has to fall first, and the cars and officers are looked for 4 s after that.
        t.Hero.Position = new Vector3(0f, 0f, 140f);
        t.Run(2.5f);
        Assert.Equal(0, t.Wanted.currentWantedLevel);
        t.Run(4f);
        Assert.Empty(EngineObject.FindObjectsOfType<CopVehicle>());
        Assert.Empty(EngineObject.FindObjectsOfType<Cop>());
        _ = point;
    }

    [Fact]
    public void The_radio_reports_a_downed_officer_and_calls_the_chase_off_when_the_level_cools_down()
    {
        using var t = EnemyWorld.Load();
        SoundHubBuilder.CreateHub();
        var trace = t.Hud.World.Trace;
        // Recording keeps the lines in memory for the checks while the null writer keeps them out
        // of the test output. Tracing starts before the car appears, so its radio lines are
        // recorded from the start.
        trace.Output = TextWriter.Null;
        trace.Record = true;
        trace.Enable(TraceTopics.Audio);
        t.Point(new Vector3(0f, 0f, -14f));
        t.Wanted.ForceLevel(1);
        t.Run(0.2f);
        var car = t.Wanted.spawnedCopVehicles[0]!.GetComponent<AICarScript>()!;
        Assert.True(t.Hud.World.StepUntil(() => car.chaseSuccessfull, 20f) > 0);
        var officer = car.spawnedCop!.GetComponent<HumanoidAi>()!;
        // Checked before the damage, so that the line found afterwards can only come from this
        // officer's death.
        Assert.DoesNotContain(trace.Lines, l => l.Contains("on Officer Down", StringComparison.Ordinal));
        // Damage equal to his full health kills him in one hit.
        officer.TakeDamage(officer.totalHealth);
        t.Run(0.1f);
        Assert.Contains(trace.Lines, l => l.Contains($"\"{GameSounds.PoliceRadio}\" on Officer Down", StringComparison.Ordinal));

        // Both parts must be on the line: the object that plays the sound and the kind of sound.
        static bool CallOff(string l) => l.Contains("on Wanted Level", StringComparison.Ordinal) && l.Contains("RadioChatter", StringComparison.Ordinal);
        Assert.DoesNotContain(trace.Lines, CallOff);
        t.Hero.Position = new Vector3(0f, 0f, 160f);
        t.Run(6f);
        Assert.Equal(0, t.Wanted.currentWantedLevel);
        // Exactly one matching line may appear, so a call repeated during the cool-down fails the
        // test.
        Assert.Single(trace.Lines, CallOff);
    }

    [Fact]
    public void A_second_wave_car_held_up_behind_the_first_stopped_car_drops_its_officer_there()
    {
        using var t = EnemyWorld.Load();
        t.Point(new Vector3(0f, 0f, -11f));
        t.Wanted.ForceLevel(1);
        t.Run(0.2f);
        var first = t.Wanted.spawnedCopVehicles[0]!.GetComponent<AICarScript>()!;
        Assert.True(t.Hud.World.StepUntil(() => first.chaseSuccessfull, 20f) > 0);
        // The next wave's point lies straight behind the first car, so the second car meets it nose to tail.
        var behind = first.Transform.Position + Vector3.Normalize(first.Transform.Position - t.Hero.Position) * 6.5f;
        // The point lies 6.5 m beyond the first car as seen from the hero. With that car stopped
        // at 8 m this gives about 14.5 m, still inside the 15 m edge, so the point can be used.
        t.Point(new Vector3(behind.X, 0f, behind.Z));
        t.Wanted.ForceLevel(2);
        t.Run(0.2f);
        var second = t.Wanted.spawnedCopVehicles[1]!.GetComponent<AICarScript>()!;
        Assert.True(t.Hud.World.StepUntil(() => second.chaseSuccessfull, 20f) > 0);
        // The second car is still farther from the hero than its own stopping distance, so it was
        // the car in front, and not arrival, that ended its chase.
        Assert.True(second.m_ISmartCar!.policeAddons.EnemyRange > second.stoppingDistance);
        Assert.NotNull(second.spawnedCop);
    }

    [Fact]
    public void A_chasing_car_150_m_behind_the_hero_tells_the_wanted_level_once_and_the_pursuit_cools_down()
    {
        using var t = EnemyWorld.Load();
        t.Point(Behind);
        t.Wanted.ForceLevel(1);
        t.Run(0.2f);
        var car = t.Wanted.spawnedCopVehicles[0]!.GetComponent<AICarScript>()!;
        var heard = 0;
        // The event belongs to the class and not to one car; with a single car in this world the
        // count shows how often that car raised it.
        AICarScript.playerOutOfRangeEvent += () => heard++;
        // The car started near z = -12, so the hero is now about 170 m away, well past the 150 m
        // limit.
        t.Hero.Position = new Vector3(0f, 0f, 160f);
        t.Run(1.5f);
        Assert.True(car.coolDownEventCalled);
        // The event comes from a car still in pursuit, not from one that has stopped and dropped
        // its officer.
        Assert.False(car.chaseSuccessfull);
        Assert.Equal(1, heard);
        // The cool-down waits its 2 s after the event.
        t.Run(1.6f);
        Assert.Equal(0, t.Wanted.currentWantedLevel);
        Assert.Equal(1, heard);
        t.Run(3.1f);
        Assert.False(car.GameObject);
    }

    [Fact]
    public void Off_the_open_world_or_with_the_remote_switch_off_the_wanted_level_never_runs()
    {
        using (var career = EnemyWorld.Load(mode: CurrentMode.CAREER))
        {
            Assert.False(career.Wanted.Enabled);
            // The events go through the game manager, as in play, and not straight to the wanted
            // level, so this also shows that the disabled manager does not react to them. Five
            // seconds outlast the 2 s delay of a level change.
            LocalGameManager.instance!.InvokeplayerVoilenceEvent(VictimType.CIVILIAN, null);
            LocalGameManager.instance.InvokeplayerVoilenceEvent(VictimType.CIVILIAN, null);
            LocalGameManager.instance.InvokeplayerVoilenceEvent(VictimType.CIVILIAN, null);
            career.Run(5f);
            Assert.Equal(0, career.Wanted.currentWantedLevel);
            Assert.False(career.Wanted.m_wantedLevelUI.relatedObjects[0]!.ActiveSelf);
        }
    }

    [Fact]
    public void The_chase_car_runs_its_lights_and_pushes_harder_only_within_25_m()
    {
        using var t = EnemyWorld.Load();
        var car = EngineObject.Instantiate(t.Wanted.vehiclesToSpawnBasedOnlevel[0]!.GameObject, new Vector3(0f, 0.3f, -40f), Quaternion.Identity);
        var smart = car.GetComponent<ISMART>()!;
        // The target is set before the car is made active, so its first active frame already has
        // someone to chase.
        smart.policeAddons.Target = t.Hero.GameObject;
        car.SetActive(true);
        t.Run(0.1f);
        var bar = smart.policeAddons.PoliceLights!;
        Assert.False(bar.ActiveSelf);
        Assert.Equal(350f, smart.torque);
        Assert.Equal(5000f, smart.brakeTorque);
        Assert.Equal(ISMART.Rays.No, smart.rayMod);
        // The car is put 20 m from the hero instead of 40 m, across the 25 m limit, so the next
        // values differ through distance alone.
        car.Transform.Position = new Vector3(0f, 0.3f, -20f);
        t.Run(0.1f);
        Assert.True(bar.ActiveSelf);
        Assert.Equal(1000f, smart.torque);
        Assert.Equal(10000f, smart.brakeTorque);
        Assert.Equal(ISMART.Rays.Yes, smart.rayMod);
        // The light bar flashes red, then blue, in a cycle of 0.6 s.
        var lights = bar.GetComponent<PoliceLights>()!;
        Assert.Equal(PoliceLights.LightsMode.Active, lights.lightsMode);
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            t.Hud.Steps(1);
            var red = lights.RedLights.Any(l => l!.ActiveSelf);
            var blue = lights.BlueLights.Any(l => l!.ActiveSelf);
            Assert.False(red && blue);
            seen.Add(red ? "red" : blue ? "blue" : "off");
        }
        // Red, blue and a dark gap must all turn up. At 50 steps a second the 40 steps last 0.8 s,
        // more than one whole cycle.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void The_chase_aims_off_its_target_by_the_counted_cars()
    {
        using var t = EnemyWorld.Load();
        var car = EngineObject.Instantiate(t.Wanted.vehiclesToSpawnBasedOnlevel[0]!.GameObject, new Vector3(0f, 0.3f, -30f), Quaternion.Identity);
        var smart = car.GetComponent<ISMART>()!;
        smart.policeAddons.Target = t.Hero.GameObject;
        car.SetActive(true);
        t.Hud.Steps(2);
        Assert.Equal(0f, smart.angle, 0.5f);
        // Setting the count by hand changes the aim offset without spawning a car. With none
        // counted the car steered straight at the hero; with two the offset is 7 m.
        t.Wanted.spawnedCops = 2;
        t.Hud.Steps(1);
        // The aim point 7 m to the right of the hero, 37 m ahead: steered toward it (metres read as degrees).
        Assert.True(smart.angle > 5f);
    }

    [Fact]
    public void A_stopped_police_car_taken_by_the_hero_drives_on_his_controls_with_its_chase_parts_off()
    {
        // The car to be driven is built from the level 1 police template, so it carries the chase
        // parts that getting in must switch off.
        using var d = DrivingWorld.Load(carTemplate: () => PoliceBuilder.CarTemplate(1, null).GameObject);
        d.Hud.Steps(10);
        d.GetIn();
        Assert.True(d.Controller.Enabled);
        Assert.False(d.Car.GetComponent<ISMART>()!.Enabled);
        Assert.False(d.Car.GetComponent<AICarScript>()!.Enabled);
        // The controller turns the wheel models the chase car made.
        Assert.All(d.Controller.m_WheelMeshes, m => Assert.NotNull(m));
        // Full forward on the virtual axis stands in for the player's key and is held for the
        // whole 3 s.
        World.Require().Input.SetVirtualAxis("Vertical", 1f);
        d.Hud.Run(3f);
        Assert.True(d.Controller.ForwardSpeed > 3f, $"speed {d.Controller.ForwardSpeed}");
    }
}
