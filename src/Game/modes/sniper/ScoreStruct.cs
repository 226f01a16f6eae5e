/// <summary>A level's score in two parts: kills and cars destroyed.</summary>
public struct ScoreStruct
{
    public int killsScore;
    public int carsDestroyed;

    public readonly int getTotalScore() => killsScore + carsDestroyed;
}
