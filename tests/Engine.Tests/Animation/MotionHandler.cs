/*
 * Implements both animator callbacks and notes each call; the optional Order list, set by a test,
 * shows how move and IK calls interleave.
 */
using System.Numerics;

namespace Zarnik.Engine.Tests.Animation;

/// <summary>Takes over root motion and the IK pass, recording what it was handed.</summary>
internal sealed class MotionHandler : Component, IAnimatorMoveHandler, IAnimatorIKHandler
{
    public List<Vector3> Moves { get; } = new();

    public List<int> IKLayers { get; } = new();

    public List<string>? Order;

    public void OnAnimatorMove()
    {
        Moves.Add(GetComponent<Animator>()!.DeltaPosition);
        Order?.Add("Move");
    }

    public void OnAnimatorIK(int layerIndex)
    {
        IKLayers.Add(layerIndex);
        // Sets a weight from inside the IK pass, so a test can check that goals set here are kept.
        GetComponent<Animator>()!.SetIKPositionWeight(AvatarIKGoal.RightHand, 0.75f);
        Order?.Add("IK" + layerIndex);
    }
}
