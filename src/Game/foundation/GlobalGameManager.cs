using System.Collections;
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// The persistent hub between scenes: game and quest modes, selected levels and level totals, the remote records and
/// switches, the one writer of the coin balance, the level-progress rules, the menu roads' scene loads and a
/// connectivity probe. Its quit step is its own (it flushes the stored preferences), so its accessor keeps answering
/// while the application quits.
/// </summary>
public sealed class GlobalGameManager : Singleton<GlobalGameManager>
{
    /// <summary>Seconds of real time a connectivity probe may take before it counts as "no network".</summary>
    public const float ConnectivityTimeout = 10f;

    // ---- mode and level selection ----
    public CurrentMode currentGameMode = CurrentMode.CAREER;
    public SelectedQuestMode currentQuestMode = SelectedQuestMode.CAREER;
    public int selectedLevelIndex;
    public int selectedLevelIndexS;
    public int selectedBossLevelIndex;
    public string selectedLevel = "0-0";
    public int totalCareerModeLevels = 5;
    public int totalSniperModeLevels = 11;
    public int totalBossModeLevels = 11;

    // ---- remote records and switches ----
    public JsonGameData m_JsonData = new();
    public RewardedVideoSettings rVideoSettings = new();
    public QuestCutsceneRemoteSettings cutsceneRemoteSettings = new();
    public RateUsPopupSettings rateUsSettings = new();
    public BossModeRemoteSettingsContainer remoteSettingsBossMode = new();
    public bool areLocationsFar;
    public bool dontGetBackInCar;
    public bool changeRewardsUI;
    public bool showOnRoadPathLine;
    public List<int> rewardsOrder = new();
    public int rewardsMultiplier = 2;
    public string watchVideoButtonColor = "orange";
    public string spinnerHeadingText = "SPIN TO CLAIM REWARD";
    public int videosToWatchCount = 3;
    public int maxBulletsCount = 6;
    public int extraBulletsToGive = 6;
    public bool lockSniperMode = true;
    public bool lockCareerMode;
    public int callAgainTimerAfterDecline = 60;
    public bool showRewardedButtonToSkipMainCutscene = true;
    public bool showRewardedButtonToSkipTutorial = true;
    public bool showRewardedButtonToSkipGPCutscene = true;
    public bool canEnableDialogueInQuests = true;
    public bool canShowAd;

    /// <summary>Set by the sniper level list's road just before the sniper scene loads.</summary>
    public bool canShowAdOnGpStart;

    // ---- other ----
    public bool disableZombieMode;

    /// <summary>Developer switch read by other parts (while set, dead hostile humanoids pay no coins); scenes ship it off.</summary>
    public bool testing = true;

    public float specialAttacksDamage = 20f;
    public string currentEquippedWeaponID = string.Empty;

    /// <summary>Seconds a coin popup stays before it pays, when the scene has no popup controller to ask.</summary>
    public float defaultPopupPayDelay = 4f;

    // ---------------------------------------------------------------- level progress

    /// <summary>A career level done (or unlocked by a rewarded video when <paramref name="unlockWithRewarded"/>).</summary>
    public void LevelComplete(bool unlockWithRewarded) =>
        Advance("TotalUnlockedLevels", "CurrentLevel", ref selectedLevelIndex, totalCareerModeLevels, unlockWithRewarded);

    public void LevelCompleteSniper()
    {
        var before = selectedLevelIndexS;
        Advance("TotalUnlockedLevelsS", "CurrentLevelS", ref selectedLevelIndexS, totalSniperModeLevels, false);
        if (before != selectedLevelIndexS && selectedLevelIndexS == 10) UnlockAirportLevels();
    }

    public void LevelCompleteBoss() =>
        Advance("TotalUnlockedLevelsB", "CurrentLevelB", ref selectedBossLevelIndex, totalBossModeLevels, false);

    private static void Advance(string unlockedKey, string currentKey, ref int selected, int total, bool unlockWithRewarded)
    {
        var unlocked = Prefs.GetInt(unlockedKey);
        if (selected == unlocked || unlockWithRewarded)
        {
            if (unlocked < total - 1)
            {
                Prefs.SetInt(currentKey, Prefs.GetInt(currentKey) + 1);
                Prefs.SetInt(unlockedKey, Prefs.GetInt(unlockedKey) + 1);
            }
        }
        if (selected < total - 1) selected++;
    }

    // Reaching sniper level 10 opens the airport's levels in the sniper save record, when its owner exists.
    private static void UnlockAirportLevels()
    {
        if (DataManager.Instance is { } data) data.dataContainer.totalLevelsUnlockedAirport = 11;
    }

    public bool isLastLevelSelected() => selectedLevelIndex + 1 == totalCareerModeLevels;

    public bool isLastLevel(CurrentMode mode) => mode == CurrentMode.BOSS && selectedBossLevelIndex + 1 == totalBossModeLevels;

    // ---------------------------------------------------------------- coins

    public int getCurrentCoins() => Prefs.GetInt(ZKConstants.COINS_PREF);

    /// <summary>
    /// The only writer of the coin balance (spending passes a negative amount; the sum saturates at the int range). Every live coin
    /// display is told first, so it counts from the old stored balance to the new one; then the balance is stored.
    /// </summary>
    public void addToCoins(int addition, bool playCoinCounter)
    {
        // The persistent menu display first, the gameplay HUD's last; the shop's, the sniper scene's and any other
        // live display between them, so none shows a stale balance.
        var gameplay = UIManager.instance is { } ui && ui ? ui.coinPnl : null;
        var told = new List<HudPanelHandler>();
        void Tell(HudPanelHandler? display)
        {
            if (display is null || !display || told.Contains(display)) return;
            told.Add(display);
            display.refreshView(addition, playCoinCounter);
        }
        Tell(PermenentUIPanelHandler.Instance is { } holder && holder ? holder.hud : null);
        foreach (var display in HudPanelHandler.LiveDisplays)
            if (display != gameplay) Tell(display);
        Tell(gameplay);
        Prefs.SetInt(ZKConstants.COINS_PREF, CoinMath.Add(Prefs.GetInt(ZKConstants.COINS_PREF), addition));
    }

    /// <summary>Shows "+i" at the point and pays <paramref name="i"/> coins when the popup's time is over (game time).</summary>
    public void AddPoints(int i, Vector3 popUpPosition)
    {
        var popups = TextPopupController.Instance;
        popups?.CreatePopup(popUpPosition, "+" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartCoroutine(PayAfter(i, popups?.popupDisableTimer ?? defaultPopupPayDelay));
    }

    // Each popup pays its own amount, however many overlap.
    private IEnumerator PayAfter(int amount, float delay)
    {
        yield return new WaitForSeconds(delay);
        addToCoins(amount, true);
    }

    // ---------------------------------------------------------------- scene loads of the menu roads

    public void LoadOWGameplay() => LoadAsync(Prefs.GetInt(ZKConstants.TUTORIAL_SHOWN) == 1 ? ZKConstants.GAMEPLAY_SCENE_NAME : ZKConstants.TUTORIAL_SCENE_NAME);

    public void LoadBossMode() => LoadAsync(Prefs.GetInt(ZKConstants.TUTORIAL_SHOWN) == 1 ? ZKConstants.BOSS_MODE_SCENE_NAME : ZKConstants.TUTORIAL_SCENE_NAME);

    /// <summary>Leaves the splash: the intro cutscene when the remote switch asks for it, else the main menu.</summary>
    public void LoadMM() => LoadAsync(rVideoSettings.showIntroCutscene ? ZKConstants.INTRO_SCENE_NAME : ZKConstants.MAINMENU_SCENE_NAME);

    private static void LoadAsync(string scene)
    {
        var op = SceneManager.LoadSceneAsync(scene);
        op.AllowSceneActivation = true;
    }

    // ---------------------------------------------------------------- connectivity

    /// <summary>
    /// Waits for one connectivity probe and calls <paramref name="connected"/> with the answer. A probe that has not
    /// answered after <see cref="ConnectivityTimeout"/> seconds of real time counts as no network.
    /// </summary>
    public IEnumerator IsConnectedToInternet(Action<bool>? connected)
    {
        var request = World.Require().Services.Connectivity.Begin();
        yield return request.WaitAtMost(ConnectivityTimeout);
        connected?.Invoke(request.Succeeded);
    }

    // ---------------------------------------------------------------- remote records

    public string GetJsonData() => JsonRecords.Write(m_JsonData);

    public string GetQuestCutsceneJson() => JsonRecords.Write(cutsceneRemoteSettings);

    public string GetRateUsDataJson() => JsonRecords.Write(rateUsSettings);

    public string GetNewAbilitiesSettingsJson() => JsonRecords.Write(rVideoSettings.newAbilitiesSettingsList);

    public string GetBossModeJsonData() => JsonRecords.Write(remoteSettingsBossMode);

    /// <summary>Replaces the game record with one read from <paramref name="newData"/>; unreadable text keeps the current one.</summary>
    public void SetJsonData(string newData)
    {
        if (JsonRecords.TryReadComplete<JsonGameData>(newData, out var record, out var error)) m_JsonData = record!;
        else Debug.LogWarning($"Game record not applied: {error}");
    }

    public float GetRobotSpeedMultiplier() => m_JsonData.freeMoveMultiplier;

    public bool EnableWantedLevel() => rVideoSettings.canEnableWantedLevel;

    public bool CanSkipGPCutsceneByRW() => rVideoSettings.canSkipGpCutscene;

    public bool CanThisQuestShowCutscene(int questNumber) => cutsceneRemoteSettings.canShowCutsceneForGivenQuest(questNumber);

    public bool CanShowUnlockPanelForSelectedBossModeLevel() =>
        remoteSettingsBossMode.bossModeRemoteSettings.CanShowRateUsPopupBossMode(selectedBossLevelIndex);

    public float GetDamageOfGivenCategory(SpecialAbilityType specialAbility) =>
        remoteSettingsBossMode.bossModeRemoteSettings.GetDamageOfGivenCategory(specialAbility);

    public NewAbilitiesAttackSettingsBossMode? GetAttackSettingsForGivenAbilityBossMode(SpecialAbilityType specialAbility) =>
        remoteSettingsBossMode.bossModeRemoteSettings.GetAttackSettingsForGivenAbility(specialAbility);

    /// <summary>Data preparation: names every boss-mode ability entry after its ability.</summary>
    public void UpdateAbilityNamesForBossMode()
    {
        foreach (var e in remoteSettingsBossMode.bossModeRemoteSettings.newAbilitiesSettingsListBossMode.abilitiesSettingsList)
            e.abilityName = e.abilityType.ToString();
    }

    // ---------------------------------------------------------------- other

    public void SetEquippedWeapon(YVK.Weapon equippedWeapon) => currentEquippedWeaponID = equippedWeapon.weaponIdShop;

    protected override void OnEnableCallback()
    {
        // A balance below nothing (a damaged or edited save) would show as a debt and block every purchase.
        foreach (var key in new[] { ZKConstants.COINS_PREF, SniperConstants.coins })
        {
            int stored = Prefs.GetInt(key);
            if (stored >= 0) continue;
            Debug.LogWarning($"Stored \"{key}\" of {stored.ToString(System.Globalization.CultureInfo.InvariantCulture)} is below 0; 0 is used.");
            Prefs.SetInt(key, 0);
        }
    }

    protected override void OnApplicationQuitCallback()
    {
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Prefs.Save();
    }

    /// <summary>Replaces the base quit step: flush the stored preferences; the accessor keeps answering.</summary>
    protected override void OnApplicationQuit() => Prefs.Save();
}
