using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The card of the selected boss level: its number, the boss to kill, the reward and the boss's figure.</summary>
public sealed class BossDetailsUIScript : Component
{
    public Text? levelNumberText;
    public Text? killBossText;
    public Text? coinsRewardText;
    public GameObject?[] allBossModels = [];
    public BossLevelsStaticData? bossModeStaticData;

    protected override void OnEnable() => BossLevelUIPanel.bossLevelButtonPressedEvent += UpdateBossDetails;

    protected override void OnDisable() => BossLevelUIPanel.bossLevelButtonPressedEvent -= UpdateBossDetails;

    /// <summary>A level without an entry shows its number and empty name and reward, never a stale card.</summary>
    public void UpdateBossDetails(int selectedBossLevelIndex)
    {
        SetText(levelNumberText, "LEVEL " + (selectedBossLevelIndex + 1).ToString(CultureInfo.InvariantCulture));
        var data = (bossModeStaticData ?? BossLevelsStaticData.Shipped).GetDataOfGivenIndex(selectedBossLevelIndex);
        if (data is null) Debug.LogWarning($"No boss level data for index {selectedBossLevelIndex}.");
        SetText(killBossText, data is null ? string.Empty : "KILL " + data.bossName);
        SetText(coinsRewardText, data is null ? string.Empty : data.reward.ToString(CultureInfo.InvariantCulture));
        foreach (var model in allBossModels)
            if (model is not null && model && model.ActiveSelf) model.SetActive(false);
        if (selectedBossLevelIndex >= 0 && selectedBossLevelIndex < allBossModels.Length) allBossModels[selectedBossLevelIndex]?.SetActive(true);
    }

    private static void SetText(Text? text, string value)
    {
        if (text) text!.Value = value;
    }
}
