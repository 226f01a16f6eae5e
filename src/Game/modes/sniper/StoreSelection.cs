using System.Globalization;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The sniper gun store: turns through the preview guns, fills the six stat bars, shows the price of a gun not owned
/// and sells it for sniper coins. Turning to an owned gun makes it the selected gun (which rewrites the save file).
/// </summary>
public sealed class StoreSelection : Component
{
    public const float BarSeconds = 1f;
    public const float StripStep = -306f;

    public Image? damage, maxZoom, stability, magzieSize, reload, range;
    public Text? gunName;
    public GameObject?[] guns = [];
    public GameObject? updateButton;
    public GameObject? nextButton;
    public GameObject? buyWithCoins;
    public Image?[] allButtons = [];
    public Sprite? selected;
    public Sprite? normal;
    public RectTransform? scrollView;

    private int currentGunIndex;
    private Action? refresh;

    public int CurrentGunIndex => currentGunIndex;

    private static DataManager? Data => DataManager.Instance;

    private Image?[] Bars => [damage, maxZoom, stability, magzieSize, reload, range];

    protected override void OnEnable()
    {
        currentGunIndex = Math.Clamp(Data?.SelectedGun ?? 0, 0, Math.Max(0, guns.Length - 1));
        HideAll();
        if (Gun(currentGunIndex) is { } shown)
        {
            shown.SetActive(true);
            if (shown.GetComponent<RotateAroundGun>() is { } spin) spin.canRotate = true;
        }
        MarkButton(currentGunIndex);
        GunsDatUpdatedUpdateDataToTheUI();
        refresh ??= GunsDatUpdatedUpdateDataToTheUI;
        Data?.UnlockedGunEvent.AddListener(refresh);
    }

    protected override void OnDisable()
    {
        if (refresh is not null) Data?.UnlockedGunEvent.RemoveListener(refresh);
        HideAll();
    }

    public void NextButton() => OnGunSelectionButtonClick(guns.Length == 0 ? 0 : (currentGunIndex + 1) % guns.Length);

    public void BackButton() => OnGunSelectionButtonClick(guns.Length == 0 ? 0 : (currentGunIndex - 1 + guns.Length) % guns.Length);

    public void OnGunSelectionButtonClick(int i)
    {
        if (i < 0 || i >= guns.Length) return;
        HideAll();
        MarkButton(i);
        Gun(i)?.SetActive(true);
        currentGunIndex = i;
        GunsDatUpdatedUpdateDataToTheUI();
    }

    public void PurchaseWithCoins()
    {
        if (Entity(currentGunIndex) is not { } entity || Data is not { } data) return;
        var balance = Prefs.GetInt(SniperConstants.coins);
        var price = entity.data.cashPrise;
        if (balance < price) return;
        data.UnlockGunWithIndex(currentGunIndex);
        Prefs.SetInt(SniperConstants.coins, balance - price);
        SniperTrace.Write($"store buy gun {currentGunIndex} {price}");
        GunsDatUpdatedUpdateDataToTheUI();
    }

    /// <summary>Redraws the screen for the shown gun: bars from empty, its name, the lock badges, and either the
    /// price or the upgrade and continue buttons; an owned gun becomes the selected one.</summary>
    public void GunsDatUpdatedUpdateDataToTheUI()
    {
        if (Entity(currentGunIndex) is not { } entity) return;
        var stats = entity.data.Stats;
        var bars = Bars;
        for (var b = 0; b < bars.Length; b++)
        {
            if (bars[b] is not { } bar) continue;
            Tweens.Kill(bar);
            bar.FillAmount = 0f;
            Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, stats[b] / 100f, BarSeconds).SetTarget(bar).SetUpdate(true);
        }
        if (gunName) gunName!.Value = entity.data.GunName;
        for (var i = 0; i < allButtons.Length; i++)
            if (allButtons[i] is { } button && button && button.GetComponent<GunSelectionButtonHandler>() is { } badge)
                badge.SetLock(Data?.CheckGunLocked(i) ?? true);

        var owned = Data is { } data && !data.CheckGunLocked(currentGunIndex);
        nextButton?.SetActive(owned);
        updateButton?.SetActive(owned);
        buyWithCoins?.SetActive(!owned);
        if (!owned && buyWithCoins?.GetComponentInChildren<Text>(true) is { } price)
            price.Value = entity.data.cashPrise.ToString(CultureInfo.InvariantCulture);
        if (owned) Data!.SelectedGun = currentGunIndex;
        if (scrollView) scrollView!.AnchoredPosition = new Vector2(currentGunIndex * StripStep, scrollView.AnchoredPosition.Y);
    }

    // No part models are swapped on the preview guns yet: these keep their place for the upgrade screen and do nothing.
    public void UpdateAmmoMesh()
    {
    }

    public void UpdateMagzineMesh()
    {
    }

    public void UpdateScopeMesh()
    {
    }

    public void UpdateMuzzleMesh()
    {
    }

    private void HideAll()
    {
        foreach (var g in guns) g?.SetActive(false);
    }

    private void MarkButton(int index)
    {
        for (var i = 0; i < allButtons.Length; i++)
            if (allButtons[i] is { } b && b) b.Sprite = i == index ? selected : normal;
    }

    private GameObject? Gun(int i) => i >= 0 && i < guns.Length && guns[i] ? guns[i] : null;

    private ShopGunEntity? Entity(int i) => Gun(i)?.GetComponent<ShopGunEntity>();
}
