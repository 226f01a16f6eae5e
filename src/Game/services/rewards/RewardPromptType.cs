/// <summary>What a rewarded video is for. The member names also build analytics event names, so they never change.</summary>
public enum RewardPromptType
{
    MODE = 0,
    CMLEVEL = 1,
    SNIPERLEVEL = 2,
    CMMODE = 3,
    INTROCUTSCENE = 4,
    TUTORIAL = 5,
    GP_CUTSCENE = 6,
    SHOPITEM = 7,
    PLAYER_ABILITY = 8,
    PLAYER_STAMINA = 9,
    NONE = 10,
    BOSS_LEVEL = 11,
}
