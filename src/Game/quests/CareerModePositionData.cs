using Zarnik.Engine;

/// <summary>Where a career mission stands when it is played from the open world's big map.</summary>
[Serializable]
public sealed class CareerModePositionData
{
    public Transform? careerModeMission;
    public Transform? careerModeMissionsTargetPosition;

    public void UpdatePosition()
    {
        if (careerModeMission is null || careerModeMissionsTargetPosition is null) return;
        careerModeMission.SetPositionAndRotation(careerModeMissionsTargetPosition.Position, careerModeMissionsTargetPosition.Rotation);
    }
}
