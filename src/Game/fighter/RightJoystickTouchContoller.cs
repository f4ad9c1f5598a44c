/*
 * Handles touches for the right stick: OnStart finds the stick and its handle through the
 * background image, then OnFrame offers each new touch to JoystickHalf.Began and remembers the
 * finger it accepts, so that only that finger's lift returns the images to their resting
 * visibility.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>The touch controller of a screen that has only the right joystick.</summary>
public sealed class RightJoystickTouchContoller : Component
{
    public UiImage? rightJoystickBackgroundImage;
    public bool rightJoyStickAlwaysVisible;
    public UiImage? rightJoystickHandleImage;
    public RightJoystick? rightJoystick;
    public int rightSideFingerID;

    protected override void OnStart()
    {
        if (rightJoystickBackgroundImage == null) return;
        rightJoystick = rightJoystickBackgroundImage.GetComponent<RightJoystick>();
        // A missing stick is only logged: the background keeps its current visibility, and the
        // null check in OnFrame then turns new touches away.
        if (rightJoystick == null) Log.Error("There is no RightJoystick script attached to Right Joystick game object.");
        else rightJoystickBackgroundImage.Enabled = rightJoyStickAlwaysVisible;
        rightJoystickHandleImage = JoystickHalf.HandleOf(rightJoystickBackgroundImage);
        if (rightJoystickHandleImage == null) Log.Error("There is no right joystick handle attached to this script.");
        else rightJoystickHandleImage.Enabled = rightJoyStickAlwaysVisible;
    }

    // Once per frame, for the same reason as the dual controller.
    protected override void OnFrame()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                // OnStart takes the stick from the background image, so a non-null stick is taken
                // to mean the image exists too.
                if (rightJoystick != null && JoystickHalf.Began(rightJoystick, rightJoystickBackgroundImage!, rightJoystickHandleImage, touch.Position, touch.FingerId))
                    rightSideFingerID = touch.FingerId;
            }
            else if (touch.Phase == TouchPhase.Ended && touch.FingerId == rightSideFingerID)
                JoystickHalf.Show(rightJoystickBackgroundImage, rightJoystickHandleImage, rightJoyStickAlwaysVisible);
        }
    }
}
