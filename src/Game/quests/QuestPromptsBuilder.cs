using YVK;
using Zarnik.Engine;
using Zarnik.Game;

/// <summary>
/// The quest-car and location-reached prompts of a quest scene, with their spoken lines; the HUD's to-robot and get-out
/// buttons tell the location prompt that the hero is the robot again, and a bike prompt stops the bike's inputs.
/// </summary>
public static class QuestPromptsBuilder
{
    public static (PromptToGoRobotWhenGettingInQuestCar Car, PromptToGoInRobotModeOnLocationReached Location) Build(UIManager? ui, PlayerManager? players)
    {
        var root = new GameObject("Quest Prompts");
        var car = root.AddComponent<PromptToGoRobotWhenGettingInQuestCar>();
        var location = root.AddComponent<PromptToGoInRobotModeOnLocationReached>();
        location.m_Audiosource = root.AddComponent<AudioSource>();
        location.m_Audiosource.PlayOnAwake = false;
        location.getOffCarClip = VoiceLines.Shared.For(QuestHeading.GetOffTheCar);
        location.getOffBikeClip = VoiceLines.Shared.For(QuestHeading.GetOffTheBike);
        location.transformToRobotClip = VoiceLines.Shared.For(QuestHeading.TransformIntoRobot);
        if (ui is not null)
        {
            foreach (var button in new[] { ui.getInOutCarBtn, ui.transformBikeToRobotBtn })
                // A press action of its own: the vehicle hub sets the get-out button's first action when it wakes.
                if (button?.GetComponent<HudButtonAction>() is { } press) button.AddComponent<HudButtonAction>().Configure(press.buttonName, location.SwitchedToRobot);
            // From the flying form the word waits until the robot has stopped flying.
            if (ui.transformToRobotFlyingBtn is { } flying && flying.GetComponent<HudButtonAction>() is { } toRobot)
            {
                var wait = flying.AddComponent<FlyingToRobotTransformButton>();
                wait.promptScript = location;
                flying.AddComponent<HudButtonAction>().Configure(toRobot.buttonName, wait.ButtonClicked);
            }
        }
        if (players?.bike is { } bike) bike.AddComponent<BikeDialogueInputReset>().bikeControls = ui?.bikeControls;
        return (car, location);
    }
}
