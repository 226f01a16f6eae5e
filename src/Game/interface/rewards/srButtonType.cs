/// <summary>The special-reward offer's button codes.</summary>
public enum srButtonType
{
    watchAdTounlock = 0,
    closePanel = 1,
}
