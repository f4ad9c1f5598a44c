using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Fighter;

/// <summary>
/// One fighter's input, the one thing its mover and every weapon it holds read: the stick this
/// side's player holds, or, while the computer steers the fighter, the mover's heading.
/// It sits beside the fighter's <see cref="PlayerDirection"/>, whose side it takes.
/// </summary>
public sealed class FighterInput : Component
{
    /// <summary>A fully pushed stick is a quarter long; the computer's unit heading is scaled to match.</summary>
    public const float ComputerScale = 4f;

    public PlayerDirection? mover;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    public GameManager? SkinChoose;
    /// <summary>
    /// How much sooner this fighter's weapon power comes back: the story's "STAMINA" over 100.
    /// 1 is the usual wait; 1.5 waits two thirds as long.
    /// </summary>
    public float powerRecovery = 1f;

    public bool PlayerOneOrTwo => mover != null && mover.PlayerOneOrTwo;

    /// <summary>The computer steers this fighter: its weapons follow the mover's heading.</summary>
    public bool Computer => mover is { AI: true };

    protected override void OnStart()
    {
        mover ??= GetComponent<PlayerDirection>();
        SkinChoose ??= GameManager.instance;
    }

    /// <summary>
    /// The stick this side's player holds: the red fighter's is the right one; one player
    /// steers the blue fighter with the right stick unless left-handed; two players share the
    /// screen, blue on the left.
    /// </summary>
    public Joystick? Stick => ReadsRightStick(PlayerOneOrTwo, SkinChoose) ? rightJoystick : leftJoystick;

    /// <summary>The rule itself, for the scenes that show only the stick a player reads.</summary>
    public static bool ReadsRightStick(bool playerOneOrTwo, GameManager? gm) =>
        playerOneOrTwo || gm is { OnePlayer: true, LeftUser: false };

    /// <summary>This side's stick vector, zero without a stick.</summary>
    public Vector2 StickVector => Stick is { } s ? new Vector2(s.inputVector.X, s.inputVector.Y) : Vector2.Zero;

    /// <summary>
    /// A weapon's aim for this step, not yet normalised: the computer's heading scaled to a
    /// stick's length, or this side's stick with its touch flag. The computer never touches a
    /// stick, so the touch flag then keeps its value.
    /// </summary>
    public void ReadAim(ref Vector2 direction, ref bool touching)
    {
        if (Computer)
        {
            direction = mover!.direction / ComputerScale;
            return;
        }
        var stick = Stick;
        direction = stick != null ? new Vector2(stick.inputVector.X, stick.inputVector.Y) : Vector2.Zero;
        touching = stick?.IsTouching ?? false;
    }
}
