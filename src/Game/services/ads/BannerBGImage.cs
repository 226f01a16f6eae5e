using Zarnik.Engine;

/// <summary>The background behind the top banner.</summary>
public class BannerBGImage : Component
{
    public GameObject? bannerBG;

    public void EnableBannerBGImage(bool enable)
    {
        if (bannerBG) bannerBG!.SetActive(enable);
    }
}
