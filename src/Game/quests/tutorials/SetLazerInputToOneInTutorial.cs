using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The tutorial's laser step: outside the city the hero's input does not read the laser button, so the step's
/// own button sets the laser on here; its button goes once the laser fires.</summary>
public sealed class SetLazerInputToOneInTutorial : Component
{
    public CharacterInput? charInput;
    public Button? lazerBtn;

    public void EnableLazer(bool isLazer)
    {
        if (charInput is not null) charInput.lazerInput = isLazer;
        if (isLazer) lazerBtn?.GameObject.SetActive(false);
    }
}
