using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>What a scene built on "GamePlay" asks of it. The defaults are "GamePlay" itself; a scene that wants less
/// says so here, and the stage that makes the part leaves it out or off.</summary>
public sealed record GamePlayOptions
{
    /// <summary>The city to build; none is the default city.</summary>
    public CityConfig? City { get; init; }

    /// <summary>Traffic cars: without them the device settings are handed no spawner, so none ever comes on.</summary>
    public bool Traffic { get; init; } = true;

    /// <summary>The pooled passers-by: without them the crowd stays at none, on every device.</summary>
    public bool Pedestrians { get; init; } = true;

    /// <summary>The open-world quest manager: without it no open-world quest rings (the career side stays).</summary>
    public bool OpenWorldQuests { get; init; } = true;

    /// <summary>The quest managers at all: a scene that runs quests of its own goes without them.</summary>
    public bool QuestManagers { get; init; } = true;

    /// <summary>The open world's objective panel and chapter screen.</summary>
    public bool Objectives { get; init; } = true;

    /// <summary>The storm over the city (its lightning and thunder).</summary>
    public bool Storm { get; init; } = true;
}

/// <summary>What "GamePlay" holds, stage by stage, as its build made it.</summary>
public sealed record GamePlayParts(
    GamePlayParts.CityStage City,
    GamePlayParts.ViewStage View,
    GamePlayParts.HeroStage Hero,
    GamePlayParts.PlayStage Play,
    GamePlayParts.HudStage Hud,
    GamePlayParts.QuestStage Quests)
{
    public PlayerManager Players => Hero.Players;

    public sealed record CityStage(CityConfig Config, CityLayout Layout, CityBuilder City, TrafficBuilder.Parts Traffic);

    public sealed record ViewStage(Camera Camera, ZarnikCamera HeroCamera, HeroFollowCamera Follow);

    public sealed record StaminaParts(Image Fill, RectTransform Frame, RectTransform Low);

    public sealed record HeroStage(Canvas Canvas, ObjectiveManager Objective, HeroControls Controls, (Vector3 Position, float Yaw) Spawn,
        (Vector3 Position, float Yaw)? Home, PlayerManager Players, StaminaParts Stamina, CrossHairView CrossHairs);

    public sealed record PlayStage(FakeLoadingScript Loading, LocalGameManager Manager, LowEndDeviceOptimizations Optimizations,
        YVK.Traffic.NavigationManager Pedestrians);

    public sealed record HudStage(GameplayHudBuilder.Parts Parts, PermenentUIPanelHandler PermanentUi, PlayerSpawnScript Respawn);

    public sealed record QuestStage(QuestPanels Panels, MapBuilder.Parts Map, QuestManagersBuilder.Parts Managers, ChapterBasedQuestUIScript Chapters,
        MapBasedQuestManager MapQuests)
    {
        public QuestManagerScript Manager => Managers.Manager;
    }
}
