using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Harness;

/// <summary>
/// The real fight scene opened straight from a player's picks, without the menu: a first scene
/// holds only the kept "GameManager" with the picks set on it, then the fight scene loads.
/// </summary>
public static class FightFixture
{
    public const string SetupScene = "Setup";
    public const int SetupBuildIndex = 60; // clear of the game's own scenes
    public const int PushSteps = 2;        // a push held long enough for the stick to arm a power
    /// <summary>Steps into a fight by which the opening freeze is over, the powers can be armed and the fighters stand settled.</summary>
    public const int SettledSteps = 101;

    /// <summary>A host with its store in memory, in the first frame of the fight scene.</summary>
    public static EngineHost Open(Action<GameManager>? picks = null, int seed = 1) =>
        Open(new EngineHost(new EngineOptions { Seed = seed }), picks);

    /// <summary>The fight scene opened on a host made with options of its own (a platform, say).</summary>
    public static EngineHost Open(EngineHost host, Action<GameManager>? picks = null)
    {
        GameSetup.Register(host);
        host.Scenes.Register(SetupScene, SetupBuildIndex, _ => picks?.Invoke(GameManagerPrefab.Build()));
        host.Scenes.LoadScene(SetupScene);
        host.Frame();
        host.Scenes.LoadScene(FightScene.GameName);
        host.Frame();
        return host;
    }

    /// <summary>A side's stick, found even while it is hidden.</summary>
    public static Joystick Stick(EngineHost host, bool red = false) => red
        ? host.Scenes.ActiveScene.FindAll<RightJoystick>(includeInactive: true).Single()
        : host.Scenes.ActiveScene.FindAll<LeftJoystick>(includeInactive: true).Single();

    /// <summary>Holds a stick at <paramref name="aim"/> (its own units, 0.25 at the rim) as a finger would.</summary>
    public static void Push(Joystick stick, Vector2 aim)
    {
        stick.inputVector = new Vector3(aim, 0f);
        stick.IsTouching = true;
    }

    /// <summary>Lets go of a stick: the step of the release fires a ready power.</summary>
    public static void Release(Joystick stick)
    {
        stick.inputVector = Vector3.Zero;
        stick.IsTouching = false;
    }

    /// <summary>Pushes a stick for a couple of steps, then lets go and runs the step of the release.</summary>
    public static void PushAndRelease(EngineHost host, Joystick stick, Vector2 aim)
    {
        Push(stick, aim);
        host.Steps(PushSteps);
        Release(stick);
        host.Steps(1);
    }
}
