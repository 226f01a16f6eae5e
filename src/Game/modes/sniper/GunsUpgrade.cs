/*
 * Shows the selected gun's model, stat bars and four part tabs, and sells the next level of the
 * part in view. OnEnable fixes the gun index for the whole visit and opens on the scope tab. Each
 * tab goes through Focus, which aims the orbit camera, sets the price button and stores the part
 * in currentShowing. The purchase steps read that field: BuyWithCoins opens a dialogue, OnYesClick
 * checks again and takes the coins, and ApplyChangesAfterPurchasing raises the level and focuses
 * the part again to refresh its price.
 */
using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The gun upgrade screen: the selected gun up close, four part tabs that swing the orbit camera onto that part, and
/// the part's next level sold for sniper coins after a confirmation. A list's last entry is never offered.
/// </summary>
public sealed class GunsUpgrade : Component
{
    public const float FocusDistance = 0.25f;

    public Image? damage, maxZoom, stability, magzieSize, reload, range;
    public Text? gunName;
    public GameObject?[] guns = [];
    public GameObject? buyWithCoins;
    public MouseOrbitScript? mouseOrbit;
    public string currentShowing = string.Empty;
    public GameObject? confirmDialouge;
    public GameObject? getItNow;
    public Sprite? selectedSprite;
    public Sprite? normalSprite;
    public Image? scopeImage, ammoImage, muzzleImage, magzineImage;

    /// <summary>
    /// Both indexes are set together in OnEnable: this one finds the model in guns, while gunIndex
    /// is the key for upgrade levels in DataManager. They must stay equal, or levels would be read
    /// and bought for a gun other than the one shown.
    /// </summary>
    private int currentGunIndex;
    private int gunIndex;

    public int GunIndex => gunIndex;

    private static DataManager? Data => DataManager.Instance;

    protected override void OnEnable()
    {
        currentGunIndex = gunIndex = Data?.SelectedGun ?? 0;
        // Every model goes off first, so a gun left on from an earlier visit cannot stand beside
        // the selected one.
        foreach (var g in guns) g?.SetActive(false);
        if (Entity is { } entity)
        {
            entity.GameObject.SetActive(true);
            entity.ResetAndStop();
        }
        DrawBars();
        SetTargetScope();
    }

    protected override void OnDisable()
    {
        if (mouseOrbit) mouseOrbit!.target = null;
        Entity?.Bullet?.SetActive(false);
    }

    /// <summary>
    /// Looked up afresh on each use; null when the index is out of range, the slot is empty or the
    /// model has no ShopGunEntity, so callers must allow for null.
    /// </summary>
    private ShopGunEntity? Entity =>
        currentGunIndex >= 0 && currentGunIndex < guns.Length && guns[currentGunIndex] is { } g && g ? g.GetComponent<ShopGunEntity>() : null;

    public void SetTargetScope() => Focus(scopeImage, Entity?.scope, SniperConstants.scope);

    public void ShowAmmo() => Focus(ammoImage, Entity?.ammo, SniperConstants.ammoUpdate);

    public void SetTargetMuzzle() => Focus(muzzleImage, Entity?.muzzle, SniperConstants.muzzleUpdate);

    public void SetTargetMagzine() => Focus(magzineImage, Entity?.magzine, SniperConstants.magzineUpdate);

    private void Focus(Image? tab, Transform? point, string partName)
    {
        foreach (var image in new[] { scopeImage, ammoImage, muzzleImage, magzineImage })
            if (image) image!.Sprite = normalSprite;
        SetImageToSelected(tab);
        if (mouseOrbit)
        {
            mouseOrbit!.distance = FocusDistance;
            mouseOrbit.target = point;
        }
        // Level -1 means that entry 0 is next, and anything lower means nothing can be sold; -2
        // stands in when there is no DataManager.
        var level = Data?.GetGunsUpdate(gunIndex, partName) ?? -2;
        var list = Entity?.data.upgradedata.ListOf(partName);
        var n = list?.Count ?? 0;
        // The bound is one short of the list: the last entry of every list is never for sale here.
        var offered = level >= -1 && n - 1 >= 1 && level + 1 < n - 1;
        // With four entries the test is level + 1 < 3: level 1 still offers entry 2, while level 2
        // hides the button. A list of one entry offers nothing.
        buyWithCoins?.SetActive(offered);
        if (offered && buyWithCoins?.GetComponentInChildren<Text>(true) is { } price)
            price.Value = list![level + 1].price.ToString(CultureInfo.InvariantCulture);
        currentShowing = partName;
    }

    public void SetImageToSelected(Image? image)
    {
        if (image) image!.Sprite = selectedSprite;
    }

    /// <summary>The next level's price of a part, or −1 when the gun is not owned or the list is exhausted.</summary>
    public int GetPriceOfThis(string partName)
    {
        // Also called on each purchase step, so the price always follows the stored level. The
        // limit here is the full list length, while Focus stops offering one entry sooner.
        var level = Data?.GetGunsUpdate(gunIndex, partName) ?? -2;
        if (level < -1) return -1;
        var list = Entity?.data.upgradedata.ListOf(partName);
        var n = list?.Count ?? 0;
        if (n <= 0 || level + 1 >= n)
        {
            buyWithCoins?.SetActive(false);
            return -1;
        }
        return list![level + 1].price;
    }

    public void BuyWithCoins()
    {
        var price = GetPriceOfThis(currentShowing);
        if (price == -1) return;
        // Strictly more than the price: an equal balance is too few here, unlike the gun store.
        if (Prefs.GetInt(SniperConstants.coins) > price) confirmDialouge?.SetActive(true);
        else getItNow?.SetActive(true);
    }

    /// <summary>
    /// Price and balance are read again because the dialogue only asked a question and reserved
    /// nothing. The price must be taken before the level is raised, as afterwards GetPriceOfThis
    /// answers for the following level. With 500 coins and a price of 300, 200 remain.
    /// </summary>
    public void OnYesClick()
    {
        var price = GetPriceOfThis(currentShowing);
        if (price == -1) return;
        var balance = Prefs.GetInt(SniperConstants.coins);
        if (balance > price)
        {
            Prefs.SetInt(SniperConstants.coins, balance - price);
            SniperTrace.Write($"upgrade buy {currentShowing} {price}");
            ApplyChangesAfterPurchasing(currentShowing);
        }
        confirmDialouge?.SetActive(false);
    }

    public void OnNoClick() => confirmDialouge?.SetActive(false);

    public void ApplyChangesAfterPurchasing(string partName)
    {
        var level = Data?.GetGunsUpdate(gunIndex, partName) ?? -2;
        Data?.UpdateGunsDataModelUpdate(gunIndex, partName, level + 1);
        DrawBars();
        var entity = Entity;
        // The tab is chosen by currentShowing, not partName; the two agree when the call comes
        // from OnYesClick. Calling the tab's method again runs Focus, which updates the price or
        // hides the button for the new level.
        switch (currentShowing)
        {
            case SniperConstants.ammoUpdate:
                ShowAmmo();
                break;
            case SniperConstants.magzineUpdate:
                Replay(entity?.magzineObject);
                SetTargetMagzine();
                break;
            case SniperConstants.muzzleUpdate:
                Replay(entity?.muzzleObject);
                SetTargetMuzzle();
                break;
            case SniperConstants.scope:
                Replay(entity?.scopeObject);
                SetTargetScope();
                break;
        }
        DrawBars();
    }

    private static void Replay(GameObject? part)
    {
        if (!part) return;
        // Off and on again, so that whatever the part starts on being enabled runs once more.
        part!.SetActive(false);
        part.SetActive(true);
    }

    private void DrawBars()
    {
        if (Entity is not { } entity) return;
        var stats = entity.data.Stats;
        // The order must match GunsData.Stats, because bars and stats are paired by index.
        Image?[] bars = [damage, maxZoom, stability, magzieSize, reload, range];
        for (var b = 0; b < bars.Length; b++)
            if (bars[b] is { } bar && bar)
            {
                // A tween still running on the bar would overwrite the fill set next; a stat of 45
                // fills 0.45 of the bar.
                Tweens.Kill(bar);
                bar.FillAmount = stats[b] / 100f;
            }
        if (gunName) gunName!.Value = entity.data.GunName;
    }
}
