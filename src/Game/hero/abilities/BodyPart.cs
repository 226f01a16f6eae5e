/*
 * Numbers the four limbs from 0 to 3, legs before hands.
 */
namespace YVK;

public enum BodyPart
{
    LeftLeg = 0,
    RightLeg = 1,
    LeftHand = 2,
    RightHand = 3,
}
