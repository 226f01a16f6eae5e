using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>On a quest car: the first time the hero sits in it, the quest package hears "In:Car" and the car's events run.</summary>
public sealed class InvokeGivenEventWhenInCar : Component
{
    public string messageToSend = "In:Car";
    public List<Action> eventToInvoke = new();
    public bool eventInvoked;

    protected override void OnEnable() => DriveVehicleScript.playerInVehicleEvent += InCar;

    protected override void OnDisable() => DriveVehicleScript.playerInVehicleEvent -= InCar;

    public void InCar(bool inVehicle, Transform? vehicle)
    {
        if (!inVehicle || vehicle != Transform || eventInvoked) return;
        eventInvoked = true;
        QuestKit.Send(this, messageToSend);
        InvokeEvents();
    }

    public void InvokeEvents()
    {
        foreach (var a in eventToInvoke) a();
    }
}
