/*
 * Start settles the target and makes a helper object, which each update moves to the aim point
 * before turning towards it.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>Keeps its object aimed at a point beside the player (the robot unless told otherwise).</summary>
public sealed class LookAtOnPlayer : Component
{
    public Transform? playerTransform;
    /// <summary>
    /// Added without the target's rotation, so the aim point does not swing round as the player
    /// turns.
    /// </summary>
    public Vector3 offset;
    public GameObject? tempT;

    protected override void Start()
    {
        // Looked up once; if this yields null, Update idles until the field is set.
        playerTransform ??= PlayerManager.instance?.robot?.Transform;
        tempT = new GameObject("LookAtOnPlayer Aim");
    }

    protected override void Update()
    {
        if (playerTransform is null || tempT is null) return;
        tempT.Transform.Position = playerTransform.Position + offset;
        Transform.LookAt(tempT.Transform.Position);
    }

    protected override void OnDestroy()
    {
        try
        {
            if (tempT is not null && !tempT.IsDestroyed) Destroy(tempT);
        }
        catch (Exception e)
        {
            Debug.Log("Error on OnDestroy() == " + e.Message);
        }
    }
}
