using Zarnik.Engine;

/// <summary>The props of a drug-deal sub-mission: one copy of each template at its place while the mission runs.</summary>
public sealed class DrugDealManager : Component
{
    public GameObject?[] gm = [];
    public Transform?[] lm = [];
    public GameObject?[] temp = [];
    public List<GameObject> list = new();

    public void Init()
    {
        for (var i = 0; i < gm.Length; i++)
        {
            if (gm[i] is not { } template || i >= lm.Length || lm[i] is not { } at) continue;
            var copy = Instantiate(template, at.Position, at.Rotation);
            list.Add(copy);
            copy.SetActive(true);
        }
        QuestTrace.Write($"mission drug deal {list.Count} props");
    }

    public void Reset()
    {
        foreach (var g in list) Destroy(g);
        if (list.Count > 0) QuestTrace.Write($"mission drug deal cleared {list.Count}");
        list.Clear();
    }
}
