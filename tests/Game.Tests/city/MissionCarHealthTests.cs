/*
 * Seats the hero in the quest car and follows damage from the car to the power bar and the end of
 * the level. The car counts as PlayerCarHealth.Driven only after GetIn, and from then on the bar
 * shows its health and shots at the hero wear down the car.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.City;

/// <summary>The mission car's health: the power bar is the car's only while the hero drives it, and gunfire aimed at
/// him lands on the car.</summary>
[Collection("World")]
public sealed class MissionCarHealthTests
{
    [Fact]
    public void Driving_the_quest_car_the_power_bar_shows_its_health_and_a_gangster_s_shots_hit_the_car_not_the_hero()
    {
        using var d = DrivingWorld.Load(carTemplate: () => QuestRideBuilder.QuestCar(new CitySpawnPoint(Vector3.Zero, Vector3.UnitZ, default, 0), "Quest Car"));
        var bar = new GameObject("Power Bar").AddComponent<Image>();
        var panel = new GameObject("Permanent UI").AddComponent<PermenentUIPanelHandler>();
        panel.hud = new GameObject("HUD").AddComponent<HudPanelHandler>();
        panel.hud.powerPanelFiller = bar;
        var car = d.Car.GetComponent<PlayerCarHealth>()!;
        var hero = d.Robot.GetComponent<Health>()!;
        Assert.Null(PlayerCarHealth.Driven);

        d.GetIn();
        Assert.Same(car, PlayerCarHealth.Driven);
        car.ApplyDamage(60);
        // 60 of 100 leaves 40, and the wait gives the bar time to settle near 0.4.
        d.Hud.Run(3f);
        Assert.InRange(bar.FillAmount, 0.39f, 0.42f);

        var gangster = EngineObject.Instantiate(EnemyBuilder.Template(EnemyBuilder.Kind.Gangster), d.Car.Transform.Position + new Vector3(0f, 0f, 9f), Rotations.Euler(0f, 180f, 0f));
        gangster.SetActive(true);
        // He aims at the hero, yet the checks below want the car's health to fall and the hero's
        // to stay as it was.
        gangster.GetComponent<HumanoidAi>()!.SetTarget(d.Robot.Transform);
        var heroBefore = hero.currentHealth;
        Assert.True(d.RunUntil(() => car.currentHealth < 40f, 10f), "the gangster never hit the car");
        Assert.Equal(heroBefore, hero.currentHealth);

        // This exceeds what is left, so the level fails for lack of health.
        car.ApplyDamage(100);
        Assert.True(d.Hud.Scene.isLevelFailed);
        Assert.Equal(LevelFailReason.healthDown, d.Hud.Scene.levelFail);
    }
}
