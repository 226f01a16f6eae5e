/// <summary>A menu panel the panel switcher tells when it opens it.</summary>
public interface IUIPanelInterface
{
    void panelEnabled();
}
