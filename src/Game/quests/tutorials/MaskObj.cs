using Zarnik.Engine;

/// <summary>A named mask object the registry switches.</summary>
[Serializable]
public sealed class MaskObj
{
    public string id = string.Empty;
    public GameObject? maskObject;
}
