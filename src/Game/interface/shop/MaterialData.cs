using YVK;
using Zarnik.Engine;

namespace ZKShop;

/// <summary>One skin: the texture of the body and the texture of the face plate (a bike skin uses the body one only).</summary>
[DeepCopy]
public sealed class MaterialData
{
    public Texture? bodyTexture;
    public Texture? maskTexture;

    public void UpdateBodyMat(Material? matToChange, bool updateDetailAlbedo)
    {
        if (matToChange is null) return;
        matToChange.SetTexture(RobotSkins.MainTex, bodyTexture);
        matToChange.SetTexture(RobotSkins.EmissionMap, bodyTexture);
        if (updateDetailAlbedo) matToChange.SetTexture(RobotSkins.DetailAlbedoMap, bodyTexture);
    }

    public void UpdateMaskMat(Material? matToChange)
    {
        if (matToChange is null) return;
        matToChange.SetTexture(RobotSkins.MainTex, maskTexture);
        matToChange.SetTexture(RobotSkins.EmissionMap, maskTexture);
        matToChange.SetTexture(RobotSkins.DetailAlbedoMap, maskTexture);
    }
}
