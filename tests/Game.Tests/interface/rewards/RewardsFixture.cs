using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Services;

namespace Zarnik.Game.Tests.Interface.Rewards;

/// <summary>The rewarded-video fixture with the shop, the gift popup and the "GamePlay" spinner as the game builds
/// them; <paramref name="before"/> runs first in the scene build (stored values, mode).</summary>
internal sealed class RewardsFixture : IDisposable
{
    public RewardsFixture(Action<GlobalGameManager>? before = null, bool ready = true)
    {
        Fx = new RewardFixture(ggm =>
        {
            ggm.currentGameMode = CurrentMode.OPENWORLD;
            before?.Invoke(ggm);
            var shop = ZKShop.ShopBuilder.Ensure();
            RewardsBuilder.BuildGiftPopup();
            Spinner = RewardsBuilder.BuildSpinner(shop);
        });
        Fx.Frames(2);
        if (ready) Fx.Ready();
    }

    public RewardFixture Fx { get; }

    public RandomRewardGiverScript Spinner { get; private set; } = null!;

    public RewardMgrUI Ui => Spinner.rewardsUI;

    public GlobalGiftManager Gifts => GlobalGiftManager.Instance!;

    public SpecialRewardPanel Offer => Ui.specialRewardPanel!.GetComponent<SpecialRewardPanel>()!;

    public static int Coins => Prefs.GetInt(ZKConstants.COINS_PREF);

    public static void Click(string name)
    {
        var go = GameObject.Find(name);
        Assert.True(go is { ActiveInHierarchy: true }, name + " is not on screen");
        Assert.True(go!.GetComponent<Button>()!.ScriptClick());
    }

    /// <summary>Spins and runs until the strip has stopped and CLAIM shows.</summary>
    public void SpinToStop()
    {
        Spinner.EnableRandomRewardUI();
        Fx.Frames(3);
        Click("Spin Button");
        Fx.Until(() => Ui.claimButton!.GameObject.ActiveSelf);
    }

    /// <summary>Spins, claims and lets the video play out.</summary>
    public void SpinAndClaim()
    {
        SpinToStop();
        Click("Claim Button");
        Fx.AdPlaysOut();
        Fx.Until(() => Ui.acceptRewardPanel!.ActiveSelf);
    }

    public void Dispose() => Fx.Dispose();
}
