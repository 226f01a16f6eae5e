using YVK;
using Zarnik.Engine;

/// <summary>While its step runs, the cloth change starting puts the SUIT button away: it was pressed once.</summary>
public sealed class DisableMagicAttackButtonIfAttackPerformed_Tutorial : Component
{
    public GameObject? changeClothButton;

    protected override void OnEnable() => EventManager.clothChangeStartedEvent += ClothChangeStarted;

    protected override void OnDisable() => EventManager.clothChangeStartedEvent -= ClothChangeStarted;

    private void ClothChangeStarted() => changeClothButton?.SetActive(false);
}
