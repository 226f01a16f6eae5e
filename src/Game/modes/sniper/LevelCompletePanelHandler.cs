using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The reward part of the sniper complete screen: pays the level's sniper coins (the mission, the head shots and the
/// other kills) into the sniper balance, and offers twice the amount again for a rewarded video. The level pays once
/// however often the panel is shown, the doubling pays only when the video's reward arrives, and a claim pays once.
/// </summary>
public sealed class LevelCompletePanelHandler : Component
{
    public const int MissionCoins = 100;
    public const int HeadShotCoins = 100;
    public const int KillCoins = 50;

    public Text? missions;
    public Text? headShot;
    public Text? boyshot;
    public Text? total;
    public bool headShotDone;
    public int coinEarned;
    public GameObject? rewardedPanel;
    public GameObject? rewardeNotAvailable;
    public Text? doubleCoins;
    public Text? coinsText;

    /// <summary>Developer shortcut: the space key opens the doubled-reward panel. Only behind the hub's developer switch, which ships off.</summary>
    private static bool developerKeys => GlobalGameManager.Instance is { testing: true };

    private bool paid;
    private bool offered;
    private bool claimed;

    /// <summary>The level's earnings: the mission, 100 a head shot and 50 for every other required kill.</summary>
    public static (int HeadShots, int Others, int Total) Earnings(int kills, int headShots)
    {
        var head = headShots * HeadShotCoins;
        var others = (kills - headShots) * KillCoins;
        return (head, others, MissionCoins + head + others);
    }

    protected override void OnEnable()
    {
        // Shown again (a prompt over it, a second showing) the screen keeps what it showed and pays nothing more.
        if (paid) return;
        paid = true;
        var manager = GameManager.Instance;
        var kills = manager?.totalEnemies ?? 0;
        if (manager?.GetCurrentSelectedModeNo == 2 && ZombieKills is { } zombies) kills = zombies;
        var (head, others, sum) = Earnings(kills, manager?.totalHeadShotsTaken ?? 0);
        Set(missions, MissionCoins);
        Set(headShot, head);
        Set(boyshot, others);
        coinEarned = sum;
        Set(total, sum);
        Prefs.SetInt(SniperConstants.coins, CoinMath.Add(Prefs.GetInt(SniperConstants.coins), sum));
        Set(coinsText, sum * 2);
        SniperTrace.Write($"reward {sum}");
    }

    /// <summary>In the zombie sub-mode the waves' kill count replaces the target: the waves' handler sets this when it wakes.</summary>
    [RunState]
    public static Func<int>? zombieKillsSource;

    private static int? ZombieKills => zombieKillsSource?.Invoke();

    protected override void Update()
    {
        if (developerKeys && Input.GetKeyDown(KeyCode.Space)) GiveReward();
    }

    /// <summary>The doubling button: the doubled-reward panel opens only once the video's reward has arrived.</summary>
    public void WatchVideosToCoins()
    {
        if (claimed || offered) return;
        if (!BrenvikAdsHelperClass.IsRewardedAvailable())
        {
            rewardeNotAvailable?.SetActive(true);
            return;
        }
        offered = true;
        BrenvikAdsHelperClass.ShowRewardedVideo(VideoWatched, () => offered = false);
    }

    // The screen may have gone on to the next level while the video played: the reward is then paid at once.
    private void VideoWatched()
    {
        if (this) GiveReward();
        else ClaimReward();
    }

    public void GiveReward()
    {
        if (claimed) return;
        rewardedPanel?.SetActive(true);
        Set(doubleCoins, coinEarned * 2);
    }

    /// <summary>Pays twice the level's earnings on top of what the panel paid, once.</summary>
    public void ClaimReward()
    {
        if (claimed) return;
        claimed = true;
        var balance = CoinMath.Add(Prefs.GetInt(SniperConstants.coins), coinEarned * 2);
        Prefs.SetInt(SniperConstants.coins, balance);
        if (rewardedPanel) rewardedPanel!.SetActive(false);
        SniperTrace.Write($"reward doubled {balance}");
    }

    public bool Claimed => claimed;

    private static void Set(Text? text, int value)
    {
        if (text) text!.Value = Num(value);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
