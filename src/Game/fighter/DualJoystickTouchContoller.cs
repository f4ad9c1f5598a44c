/*
 * Places, shows and hides the on-screen joysticks from touches, leaving the stick's direction to
 * the joysticks themselves. At start-up each background image yields its stick component and its
 * handle, so the backgrounds must be set before then; a side without one is skipped. A touch that
 * begins is offered to both halves through JoystickHalf, and a half that accepts it remembers the
 * finger. When that finger lifts, the stick returns to its resting visibility.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>Moves each joystick under a finger that lands on its half of the screen, and shows or hides it.</summary>
public sealed class DualJoystickTouchContoller : Component
{
    public UiImage? leftJoystickBackgroundImage;
    public UiImage? rightJoystickBackgroundImage;
    public bool leftJoystickAlwaysVisible;
    public bool rightJoystickAlwaysVisible;
    public UiImage? leftJoystickHandleImage;
    public UiImage? rightJoystickHandleImage;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    /// <summary>
    /// Both ids hold the last finger their half accepted; lifting does not clear them, so they do
    /// not tell whether a finger is down.
    /// </summary>
    public int leftSideFingerID;
    public int rightSideFingerID;

    protected override void OnStart()
    {
        if (leftJoystickBackgroundImage != null)
        {
            leftJoystick = leftJoystickBackgroundImage.GetComponent<LeftJoystick>();
            if (leftJoystick == null) Log.Error("There is no LeftJoystick script attached to the Left Joystick game object.");
            else leftJoystickBackgroundImage.Enabled = leftJoystickAlwaysVisible;
            leftJoystickHandleImage = JoystickHalf.HandleOf(leftJoystickBackgroundImage);
            if (leftJoystickHandleImage == null) Log.Error("There is no left joystick handle image attached to this script.");
            else leftJoystickHandleImage.Enabled = leftJoystickAlwaysVisible;
        }
        if (rightJoystickBackgroundImage != null)
        {
            rightJoystick = rightJoystickBackgroundImage.GetComponent<RightJoystick>();
            if (rightJoystick == null) Log.Error("There is no RightJoystick script attached to Right Joystick game object.");
            else rightJoystickBackgroundImage.Enabled = rightJoystickAlwaysVisible;
            rightJoystickHandleImage = JoystickHalf.HandleOf(rightJoystickBackgroundImage);
            if (rightJoystickHandleImage == null) Log.Error("There is no right joystick handle attached to this script.");
            else rightJoystickHandleImage.Enabled = rightJoystickAlwaysVisible;
        }
    }

    // Touches are read once per frame: the engine lists them per frame, and a frame may hold
    // no physics step (its new touches would be missed) or several (they would be seen twice).
    protected override void OnFrame()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                // Began accepts a touch anywhere on its half, even one that misses a fixed stick,
                // and refuses the virtual fingers of keys and pads. On a screen 801 wide the
                // middle is 400: x = 399 goes left, 401 right, and 400 to neither.
                if (leftJoystick != null && leftJoystickBackgroundImage != null
                    && JoystickHalf.Began(leftJoystick, leftJoystickBackgroundImage, leftJoystickHandleImage, touch.Position, touch.FingerId))
                    leftSideFingerID = touch.FingerId;
                if (rightJoystick != null && rightJoystickBackgroundImage != null
                    && JoystickHalf.Began(rightJoystick, rightJoystickBackgroundImage, rightJoystickHandleImage, touch.Position, touch.FingerId))
                    rightSideFingerID = touch.FingerId;
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                // Passing the always-visible flag instead of false keeps a permanent stick on
                // screen after its finger lifts.
                if (touch.FingerId == leftSideFingerID)
                    JoystickHalf.Show(leftJoystickBackgroundImage, leftJoystickHandleImage, leftJoystickAlwaysVisible);
                if (touch.FingerId == rightSideFingerID)
                    JoystickHalf.Show(rightJoystickBackgroundImage, rightJoystickHandleImage, rightJoystickAlwaysVisible);
            }
        }
    }
}
