namespace Zorv;

/// <summary>The hand that the player holds the phone in, for layouts that keep buttons under the thumb.</summary>
public enum LeftRightHand
{
    Left = 1,
    Right = 2,
}
