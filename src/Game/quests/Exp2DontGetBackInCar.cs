using Zarnik.Engine;

/// <summary>On a quest whose car may not be taken again: its ordinary trigger gives way to another and the quest knows.</summary>
public sealed class Exp2DontGetBackInCar : Component
{
    public bool dontGetBackInCar;
    public GameObject? defaultTrigger;
    public GameObject? newTrigger;
    public QuestScript? m_Quest;

    protected override void Awake()
    {
        dontGetBackInCar = true;
        defaultTrigger?.SetActive(false);
        newTrigger?.SetActive(true);
        m_Quest ??= GetComponent<QuestScript>();
        if (m_Quest is not null) m_Quest.dontGetInCar = true;
        QuestTrace.Write($"no way back in the car: {defaultTrigger?.Name ?? "-"} off, {newTrigger?.Name ?? "-"} on");
    }
}
