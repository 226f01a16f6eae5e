/// <summary>The template of the state object a pedestrian runs for one state type.</summary>
public sealed class NPCLink
{
    public NPCStateControllerType npcStateControllerType;
    public NPCState? npcState;
}
