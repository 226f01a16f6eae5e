using System.Numerics;

namespace YVK;

/// <summary>
/// The hero camera's presets: distance, side offset and height per state. In the vectors x is the side offset, y the
/// height and z the distance. The defaults are a new asset's; <see cref="Hero"/> holds the values the hero plays.
/// </summary>
public sealed class CameraValues
{
    public float turnSmooth = 0.1f;
    public float moveSpeed = 9f;
    public float aimSpeed = 25f;
    public float y_rotate_Speed = 8f;
    public float x_rotate_Speed = 8f;
    public float minAngle = -35f;
    public float maxAngle = 35f;
    public float normalZ = -4f;
    public float normalX;
    public float normalY;
    public float aimZ = -0.5f;
    public float aimX;
    public float aimY;
    public float crouchY;
    public float shootingLerpSpeed = 2f;
    public float tornadoZ = 10f;
    public float tornadoX = 0.1f;
    public float tornadoY;
    public float flyingIdleX, flyingIdleY, flyingIdleZ;
    public float flyingMoveX, flyingMoveY, flyingMoveZ;
    public float aimIdleX, aimIdleY, aimIdleZ;
    public float aimMoveX, aimMoveY, aimMoveZ;
    public float adaptSpeed = 9f;
    public Vector3 ropeFlyingValues;
    public Vector3 glidingValues;
    public Vector3 sprintValues;
    public float specialAttacksZ = 10f;

    /// <summary>The robot's camera: a little over the right shoulder, pulled back further when sprinting and flying.</summary>
    public static CameraValues Hero() => new()
    {
        normalZ = 4.6f, normalX = 0.35f, normalY = 0.75f,
        aimZ = 2.4f, aimX = 0.7f, aimY = 0.65f,
        tornadoZ = 10f, tornadoX = 0.1f, tornadoY = 1.5f,
        flyingIdleX = 0.3f, flyingIdleY = 1.5f, flyingIdleZ = 7f,
        flyingMoveX = 0f, flyingMoveY = 1.8f, flyingMoveZ = 8.5f,
        aimIdleX = 0.7f, aimIdleY = 0.7f, aimIdleZ = 3f,
        aimMoveX = 0.7f, aimMoveY = 0.7f, aimMoveZ = 3.5f,
        ropeFlyingValues = new Vector3(0f, 0.9f, 7f),
        glidingValues = new Vector3(0f, 1.8f, 9f),
        sprintValues = new Vector3(0.2f, 0.8f, 6.2f),
        specialAttacksZ = 10f,
    };

    /// <summary>The boss fight's camera: far and high enough behind the hero that a giant three times his height
    /// stands whole beyond him, and less to the side when aiming so the hero stays clear of the left-hand controls.</summary>
    public static CameraValues Boss()
    {
        var v = Hero();
        v.normalZ = 9f; v.normalX = 0.25f; v.normalY = 2.4f;
        v.aimZ = 6.5f; v.aimX = 0.35f; v.aimY = 1.9f;
        v.sprintValues = new Vector3(0.15f, 2.6f, 10f);
        v.specialAttacksZ = 13f;
        return v;
    }
}
