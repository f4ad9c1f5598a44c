using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Fighter;

/// <summary>The one rule of which stick a fighter reads, shared by its hand and its weapon, in the real fight scene.</summary>
public class FighterInputTests
{
    [Theory]
    [InlineData(false, false, false, "left")]  // two players: blue on the left
    [InlineData(false, false, true, "right")]  // and red on the right
    [InlineData(true, false, false, "right")]  // one player steers blue with the right stick
    [InlineData(true, true, false, "left")]    // unless left-handed
    public void The_hand_and_the_weapon_follow_the_same_stick_and_ignore_the_other(bool onePlayer, bool leftUser, bool red, string held)
    {
        using var host = FightFixture.Open(gm => (gm.weaponB, gm.weaponR, gm.map, gm.OnePlayer, gm.LeftUser) = (14, 14, 0, onePlayer, leftUser));
        var scene = host.Scenes.ActiveScene;
        var side = red ? FighterSide.Red : FighterSide.Blue;
        var hand = scene.Find(side.NameOf("tip"))!.GetComponent<PlayerDirection>()!;
        var katana = scene.FindAll<katana>(false).Single(k => k.cycle.PlayerOneOrTwo == red);
        Joystick left = scene.FindAll<LeftJoystick>(includeInactive: true).Single();
        Joystick right = scene.FindAll<RightJoystick>(includeInactive: true).Single();
        var (chosen, other) = held == "left" ? (left, right) : (right, left);

        chosen.inputVector = new Vector3(0.25f, 0f, 0f);
        chosen.IsTouching = true;
        other.inputVector = new Vector3(0f, 0.25f, 0f);
        other.IsTouching = true;
        host.Steps(2);

        Assert.False(hand.AI);
        Assert.Equal(Vector2.UnitX, hand.direction);
        Assert.Equal(Vector2.UnitX, katana.cycle.direction);
    }
}
