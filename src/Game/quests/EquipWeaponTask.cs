using YVK;
using Zarnik.Engine;

/// <summary>The weapon-equip quest's task: pays the coins for the first weapon and starts the shop lesson.</summary>
/// <remarks>The coins are paid once per installation (a stored flag): a quest restarted after a quit or an abort would
/// otherwise pay them again.</remarks>
public sealed class EquipWeaponTask : Component
{
    public const int Coins = 20000;
    public const string PaidKey = "WE_TASK_PAID";

    [field: RunState] public static event Action? enableEquipWeaponTutorialEvent;

    protected override void Start()
    {
        if (Prefs.GetInt(PaidKey) == 0)
        {
            Prefs.SetInt(PaidKey, 1);
            GlobalGameManager.Instance?.addToCoins(Coins, false);
            UIManager.instance?.hudPanel?.hardRefresh();
        }
        enableEquipWeaponTutorialEvent?.Invoke();
    }
}
