using Zarnik.Engine;

/// <summary>Plays the timeline on its object <see cref="StartingTime"/> game seconds after the start.</summary>
public sealed class PlayerDirectorr : Component
{
    public float StartingTime;

    private TimelinePlayer? director;

    protected override void Start()
    {
        director = GetComponent<TimelinePlayer>();
        Invoke(nameof(PlaycutScene), StartingTime);
    }

    public void PlaycutScene() => director?.Play();
}
