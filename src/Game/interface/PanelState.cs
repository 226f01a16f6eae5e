/// <summary>Which model plates a menu panel shows.</summary>
public enum PanelState
{
    bike = 0,
    stickman = 1,
    mainMenu = 2,
}
