namespace Zarnik.Engine.Quests;

/// <summary>Hears the quest messages it was added for.</summary>
public interface IMessageHandler
{
    void OnMessage(MessageArgs args);
}
