using System.Globalization;
using Zarnik.Engine;

/// <summary>Whether a special ability is locked behind rewarded videos, and how many.</summary>
[DeepCopy]
public sealed class AbilitiesRewardedSettings
{
    public bool canLockAbility = true;
    public SpecialAbilityType abilityType = SpecialAbilityType.NONE;
    public int rewardedVideosToWatchCount = 1;

    /// <summary>Takes the count from remote text; a count of 0 also opens the lock.</summary>
    /// <exception cref="FormatException">The text is not a decimal integer.</exception>
    public void InitializeAbilityValues(string videosCount)
    {
        rewardedVideosToWatchCount = int.Parse(videosCount, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (rewardedVideosToWatchCount == 0) canLockAbility = false;
    }
}
