using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Fighter;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Combat;

/// <summary>
/// The real fight scene, two players, the blue fighter with one weapon and the red with another,
/// both sticks moved by the test; warmed up so that powers can fire.
/// </summary>
sealed class PowerFight : IDisposable
{
    public readonly EngineHost Host;
    public readonly Scene Scene;
    readonly Joystick blueStick, redStick;
    readonly int blue, red;

    public PowerFight(int blue, int red = 1, int seed = 1, Action<GameManager>? picks = null)
    {
        (this.blue, this.red) = (blue, red);
        Host = Hingefight.Harness.FightFixture.Open(gm =>
        {
            gm.OnePlayer = false;
            (gm.weaponB, gm.weaponR) = (blue, red);
            picks?.Invoke(gm);
        }, seed);
        Scene = Host.Scenes.ActiveScene;
        blueStick = Scene.FindAll<LeftJoystick>(includeInactive: true).Single();
        redStick = Scene.FindAll<RightJoystick>(includeInactive: true).Single();
        Host.Steps(Hingefight.Harness.FightFixture.SettledSteps);
    }

    public T Weapon<T>(bool onRed = false, int part = 0) where T : Component =>
        Scene.Find(WeaponObjects.Names(onRed ? red : blue, onRed)[part])!.GetComponent<T>()!;

    public Body Bone(FighterSide side, string key) => Scene.Find(side.NameOf(key))!.GetComponent<Body>()!;

    public void Hold(Vector2 aim, bool onRed = false)
    {
        var stick = onRed ? redStick : blueStick;
        stick.inputVector = new Vector3(aim, 0f);
        stick.IsTouching = true;
    }

    public void Let(bool onRed = false)
    {
        var stick = onRed ? redStick : blueStick;
        stick.inputVector = Vector3.Zero;
        stick.IsTouching = false;
    }

    /// <summary>Pushes a stick for a couple of steps, then lets go: the step of the release fires a ready power.</summary>
    public void PushAndRelease(Vector2 aim, bool onRed = false)
    {
        Hold(aim, onRed);
        Host.Steps(2);
        Let(onRed);
        Host.Steps(1);
    }

    public void Dispose() => Host.Dispose();
}
