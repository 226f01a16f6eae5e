using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>The weapon-equip quest's task: the first weapon the hero equips (from the shop's inventory or the weapon
/// button) pushes 1 into the tutorial counter the quest waits on.</summary>
public sealed class EquipWeaponTask : Component
{
    public QuestDataSource? tutorialCounter;

    protected override void OnEnable() => EventManager.onEquipWeaponEvent += WeaponEquipped;

    protected override void OnDisable() => EventManager.onEquipWeaponEvent -= WeaponEquipped;

    private void WeaponEquipped(Weapon? weapon)
    {
        if (weapon is null || tutorialCounter is null || !tutorialCounter) return;
        tutorialCounter.Push(1);
    }
}
