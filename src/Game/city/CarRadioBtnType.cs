namespace YVK;

/// <summary>The radio panel's buttons.</summary>
public enum CarRadioBtnType
{
    CHANGEMUSIC = 0,
    LEFT = 1,
    RIGHT = 2,
}
