/*
 * Gathers the strings and numbers that different parts of the game must agree on, so that a writer
 * and a reader of the same value use one spelling. The fields are static readonly rather than
 * const: they are read from this class at run time and cannot serve as case labels or attribute
 * arguments. The animator hashes are worked out once, in the field initialisers, instead of at
 * each use. Preference keys also exist elsewhere, such as SplashScript.FirstOpenKey, so check
 * those too before adding a new one.
 */
using Zarnik.Engine;

/// <summary>
/// Scene names, stored-preference keys, remote-mirror keys, hit-effect pool names, tags, a few numbers and animator
/// parameter hashes shared by every part of the game. All values are fixed when the class is first used.
/// </summary>
public static class ZKConstants
{
    // ---- scene names ----
    public static readonly string INTRO_SCENE_NAME = "IntroCutscene";
    public static readonly string MAINMENU_SCENE_NAME = "MainMenu";
    public static readonly string TUTORIAL_SCENE_NAME = "TutorialOpenWorld";
    /// <summary>
    /// TakingToGameplay.LoadGameplay loads this scene. VeyConstantManager.gamePlay holds the same
    /// text as a panel name, and the two are not linked.
    /// </summary>
    public static readonly string GAMEPLAY_SCENE_NAME = "GamePlay";
    /// <summary>
    /// Spelled with a small p, unlike "GamePlay" above, so the one cannot be built from the other.
    /// </summary>
    public static readonly string SNIPER_MODE_SCENE_NAME = "GameplaySniper";
    public static readonly string CONSENT_SCENE_NAME = "UserConsent";
    /// <summary>
    /// The space is part of the name.
    /// </summary>
    public static readonly string BOSS_MODE_SCENE_NAME = "BossMode ZK";

    // ---- stored progress keys ----
    public static readonly string CURRENT_QUEST_INDEX = "CurrentQuestIndex";
    /// <summary>
    /// Its own key beside CURRENT_QUEST_INDEX, so saving one index leaves the other as it was.
    /// </summary>
    public static readonly string CURRENT_CM_QUEST_INDEX = "CurrentCMQuestIndex";
    public static readonly string CURRENT_CHAPTER_INDEX = "CurrentChapterIndex";
    public static readonly string ALL_QUESTS_COMPLETE = "AllQuestsComplete";
    public static readonly string ALL_CAREER_MODE_QUESTS_COMPLETE = "AllCMQuestsComplete";
    /// <summary>
    /// The stored text differs from the field name here and in several neighbours. Renaming the
    /// field is harmless, but changing the text makes values saved under the old key unreachable.
    /// StoredDataWipe.WipeAll clears them all through Prefs.DeleteAll without using these names.
    /// </summary>
    public static readonly string COINS_PREF = "CurrentCoins";
    public static readonly string UNLOCKED_CHAPTERS_COUNT = "UNLOCKED_CHAPTERS_COUNT";
    public static readonly string COMPLETE_QUEST_COUNT = "COMPLETE_QUEST_COUNT";

    /// <summary>Text preference holding the chapter record as JSON.</summary>
    public static readonly string CHAPTERS_DATA_JSON = "CHAPTERS_DATA";

    public static readonly string zombieModePlayed = "zombieModePlayed";
    public static readonly string SNIPER_TUTORIAL_COMPLETE = "SNIPER_TUTORIAL_COMPLETE";
    public static readonly string CURRENT_REWARD_INDEX = "CURRENT_REWARD_INDEX";
    /// <summary>
    /// Separate from CURRENT_REWARD_INDEX, so the two positions are stored independently.
    /// </summary>
    public static readonly string CURRENT_SPINNER_REWARD_INDEX = "CURRENT_SPINNER_REWARD_INDEX";
    public static readonly string SNIPER_MODE_UNLOCKED = "SNIPER_MODE_UNLOCKED";
    public static readonly string MODE_WV_COUNT = "MODE_WV_COUNT";
    /// <summary>
    /// Differs from MODE_WV_COUNT only by its prefix; mixing them up would overwrite the other
    /// count.
    /// </summary>
    public static readonly string CM_MODE_WV_COUNT = "CM_MODE_WV_COUNT";
    public static readonly string CAREER_MODE_UNLOCKED = "CAREER_MODE_UNLOCKED";
    public static readonly string TUTORIAL_SHOWN = "TUTORIAL_SHOWN";

    /// <summary>Prefix key; the trailing underscore is part of it.</summary>
    public static readonly string INTRO_CS_SHOWN = "INTRO_CS_SHOWN_";

    public static readonly string EQUIPPED_WEAPON_ID = "EQUIPPED_WEAPON_ID";
    public static readonly string REVIEW_POPUP_SHOWN = "REVIEW_POPUP_SHOWN";
    public static readonly string RATEUS_SHOWN_COUNT = "RATEUS_SHOWN_COUNT";
    public static readonly string RATEUS_CLOSED_COUNT = "RATEUS_CLOSED_COUNT";
    /// <summary>
    /// Not the same key as REVIEW_POPUP_SHOWN: setting one flag leaves the other unset.
    /// </summary>
    public static readonly string RATING_POPUP_SHOWN = "RATING_POPUP_SHOWN";

    // ---- stored mirrors of remote values (text preferences) ----
    public static readonly string LOCATIONS_NEAR = "LOCATIONS_NEAR";
    public static readonly string LOCATIONS_FAR = "LOCATIONS_FAR";
    public static readonly string GETBACK_IN_CAR = "GETBACK_IN_CAR";
    public static readonly string LOCK_CAREER_MODE = "LOCK_CAREER_MODE";
    public static readonly string LOCK_SNIPER_MODE = "LOCK_SNIPER_MODE";
    public static readonly string SHOW_APP_OPEN_AD = "SHOW_APP_OPEN_AD";
    public static readonly string SKIP_INTRO_CS = "SKIP_INTRO_CS";
    public static readonly string SKIP_TUT = "SKIP_TUT";
    public static readonly string SKIP_GP_CS = "SKIP_GP_CS";
    public static readonly string UNLOCK_SH_ITEMS_VIDEO = "UNLOCK_SH_ITEMS_VIDEO";
    public static readonly string CHANGE_REWARDS_UI = "CHANGE_REWARDS_UI";
    public static readonly string REWARDS_ORDER = "REWARDS_ORDER";
    public static readonly string REWARDS_MULTIPLIER = "REWARDS_MULTIPLIER";
    public static readonly string WATCH_VIDEO_BTN_CLR = "WATCH_VIDEO_BTN_CLR";
    public static readonly string SPINNER_HEADING_TXT = "SPINNER_HEADING_TXT";
    public static readonly string SHOW_ON_ROAD_PATH = "SHOW_ON_ROAD_PATH";
    public static readonly string VIDEO_TO_W_COUNT = "VIDEO_TO_W_COUNT";
    public static readonly string MAX_BULLETS_COUNT = "MAX_BULLETS_COUNT";
    public static readonly string EXTRA_BULLETS_COUNT = "EXTRA_BULLETS_COUNT";

    // ---- hit-effect pool names ----
    public static readonly string HITEFFECT_SPARK_POOL_NAME = "spark";
    public static readonly string HITEFFECT_BLOOD_POOL_NAME = "blood";
    public static readonly string HITEFFECT_DEFAULT_POOL_NAME = "default";
    public static readonly string HITEFFECT_WATER_POOL_NAME = "water";
    public static readonly string HITEFFECT_DUST_POOL_NAME = "dust";
    public static readonly string HITEFFECT_WOOD_POOL_NAME = "wood";

    // ---- tags and numbers ----
    public static readonly string PLAYER_TAG = "Player";
    public static readonly string NEEDLE_TAG = "Needle";
    /// <summary>
    /// Equal to the default of TurnOnInVicinity.distanceToOn but independent of it: changing one
    /// leaves the other at 50.
    /// </summary>
    public static readonly float NodesMaxDistance = 50f;
    public static readonly float GLIDING_HEIGHT = 40f;

    // ---- animator parameters, as the animator's hash of the parameter name ----
    public static readonly int isSprinting = AnimationHash.Of("isSprinting");
    public static readonly int ForwardClimbing = AnimationHash.Of("ForwardClimbing");
    public static readonly int StrafeDir = AnimationHash.Of("StrafeDir");
    public static readonly int isClimbingEnd = AnimationHash.Of("isClimbingEnd");
    /// <summary>
    /// The hash is taken from "Drop", not from the field name. The string must match the animator's
    /// parameter exactly, capitals included, because a different spelling gives a different hash.
    /// </summary>
    public static readonly int isDropPressed = AnimationHash.Of("Drop");
    public static readonly int AdditionalRopeFly = AnimationHash.Of("AdditionalRopeFly");
    /// <summary>
    /// Hashes "PlayAdditional", a separate parameter from "AdditionalRopeFly" above.
    /// </summary>
    public static readonly int playAdditionalFlyAnimations = AnimationHash.Of("PlayAdditional");
    public static readonly int inputVertical = AnimationHash.Of("InputVertical");
    public static readonly int landAfterGlide = AnimationHash.Of("LandAfterGlide");
    public static readonly int RopeFlying = AnimationHash.Of("RopeFlying");
    public static readonly int ShootingAnimCrossHair = AnimationHash.Of("Shooting");
    /// <summary>
    /// The five SHOP_ fields hash names without that prefix, so searching an animator for
    /// "SHOP_MELEE" finds nothing; look for "Melee".
    /// </summary>
    public static readonly int SHOP_MELEE_ANIMATION = AnimationHash.Of("Melee");
    public static readonly int SHOP_PISTOL_ANIMATION = AnimationHash.Of("Pistol");
    public static readonly int SHOP_RIFLE_ANIMATION = AnimationHash.Of("Rifle");
    public static readonly int SHOP_FACE_ANIMATION = AnimationHash.Of("FaceProps");
    public static readonly int SHOP_SKIN_ANIMATION = AnimationHash.Of("Skin");
    /// <summary>
    /// A different parameter from "Rifle", which SHOP_RIFLE_ANIMATION hashes, so the two cannot be
    /// swapped.
    /// </summary>
    public static readonly int RIFLE_EQUIPPED = AnimationHash.Of("RifleEquipped");
    public static readonly int DANCE_ANIMATION_INDEX = AnimationHash.Of("danceAnimationIndex");
}
