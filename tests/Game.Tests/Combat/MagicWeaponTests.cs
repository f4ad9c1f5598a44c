/*
 * Drives three power weapons through a full fight and checks what they do to the hook, the spells
 * and both fighters. PowerFight takes a weapon number: 3 gives the grapnel, 5 the scepter and 23
 * the gauntlet. Tests aim with Hold and let go with Let, or do both with PushAndRelease, then step
 * Host up to the moment they check. Those that cast a scepter or gauntlet power set StatePower
 * first, to fix which one goes off. Durations are counted from the cast, where Cooldown stands at
 * PowerCooldown.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The grapnel, the scepter and the infinity gauntlet in the real fight scene.</summary>
public class MagicWeaponTests
{
    /// <summary>Aims the grapnel for a while, so that it points where it will fly, and lets go.</summary>
    static grappin Shoot(PowerFight f, Vector2 aim, float shotFactor = 1f)
    {
        // isGrab is true while the hook sits in the hand, not when it has caught something; a
        // catch shows as GrabCount above zero. The shot goes off on the step after Let, so on
        // return the hook has just left the hand, its joint is off and its rope is showing.
        var g = f.Weapon<grappin>();
        g.shoot *= shotFactor;
        f.Hold(aim);
        f.Host.Steps(40);
        f.Let();
        f.Host.Steps(1);
        Assert.False(g.isGrab);
        Assert.False(g.Attache!.Enabled);
        Assert.True(g.filDuGrappin!.GameObject.ActiveSelf);
        return g;
    }

    /// <summary>
    /// The tag decides what the hook does on touching the block: it sticks to "mur" and "sol", and
    /// goes back to the hand from "Untagged".
    /// </summary>
    static GameObject Block(string tag, Vector2 at, Vector2 size)
    {
        var go = new GameObject("block") { Tag = tag, Layer = Layers.Ground };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    [Fact]
    public void Hook_that_catches_nothing_is_back_in_the_hand_58_steps_after_the_shot()
    {
        using var f = new PowerFight(3);
        // A gentler shot, so that it falls short of the arena's roof.
        var g = Shoot(f, new Vector2(0f, 0.25f), 0.4f);
        var hand = f.Bone(FighterSide.Blue, "hand");
        // Shoot has already run the firing step. The hook is still out Flight - 3 steps after it,
        // and back at Flight - 2.
        f.Host.Steps(grappin.Flight - 3);
        Assert.False(g.isGrab);
        // Being more than 4 units away here proves that the return below is a jump made in a
        // single step, not a slow reeling in.
        Assert.True(Vector2.Distance(g.Transform.Position, hand.Position) > 4f, $"the hook flew {g.Distance}");
        f.Host.Steps(1);
        Assert.True(g.isGrab, $"timeGrab {g.timeGrab} GrabCount {g.GrabCount} at {g.Transform.Position}");
        Assert.True(g.Attache!.Enabled);
        Assert.False(g.filDuGrappin!.GameObject.ActiveSelf);
        Assert.True(Vector2.Distance(g.Transform.Position, hand.Position) < 0.1f);

        // Stowed, it fires again at the next release.
        f.PushAndRelease(new Vector2(0f, 0.25f));
        Assert.False(g.isGrab);
    }

    [Fact]
    public void Caught_hook_sticks_and_draws_the_hand_to_it_until_they_are_two_units_apart()
    {
        using var f = new PowerFight(3);
        var hand = f.Bone(FighterSide.Blue, "hand");
        Block("mur", new Vector2(4f, 6f), new Vector2(1f, 12f));
        var g = Shoot(f, new Vector2(0.25f, 0.08f));
        // The step limit ends the loop if the hook misses, so that a miss fails the assertion
        // below instead of hanging the test.
        int steps = 0;
        while (g.GrabCount < 1 && steps++ < grappin.Flight) f.Host.Steps(1);
        Assert.True(g.GrabCount > 0, "the hook caught the wall");
        // The catch sets timeGrab to Hold, whatever was left of the flight.
        Assert.Equal(grappin.Hold, g.timeGrab);
        Assert.Equal(100f, g.cycle.rb!.Drag);
        float caughtAt = hand.Position.X;

        // Keeps the rope length from the step before the hook is put away, since the hook is back
        // at the hand afterwards and Distance no longer tells where the pull stopped.
        float before = g.Distance;
        // steps carries on from the first loop, so 300 bounds the flight and the pull together.
        while (!g.isGrab && steps++ < 300)
        {
            before = g.Distance;
            f.Host.Steps(1);
        }
        Assert.True(g.isGrab, "the hook was put away");
        // The half unit allows for the pull ending between two readings. The wall is on the +x
        // side, so a hand drawn towards it must gain in x.
        Assert.True(before < grappin.PullStops + 0.5f && hand.Position.X > caughtAt + 1f, $"hand from {caughtAt} to {hand.Position.X}, rope {before}");
        Assert.Equal(0, g.GrabCount);
        Assert.True(g.Attache!.Enabled);
    }

    [Fact]
    public void A_new_catch_while_pulling_restarts_the_200_step_hook_cycle_and_lets_the_pull_run_on()
    {
        using var f = new PowerFight(3);
        Block("mur", new Vector2(4f, 6f), new Vector2(1f, 12f));
        var g = Shoot(f, new Vector2(0.25f, 0.08f));
        int steps = 0;
        while (g.GrabCount < 1 && steps++ < grappin.Flight) f.Host.Steps(1);
        Assert.True(g.GrabCount > 0, "the hook caught the wall");
        f.Host.Steps(5);
        Assert.Equal(grappin.Hold - 5, g.timeGrab);
        // Two countdowns run from here: timeGrab for the hook and GrabCount for the pull. They are
        // read separately because the second catch must restart the first and leave the other
        // alone.
        int pull = g.GrabCount;

        // The ground rises under the stuck hook: a second surface it touches.
        var claws = g.GrabShoot!.GetComponent<BoxCollider>()!.WorldCenter;
        // Shifted down and left by half its own size, so that the block overlaps the claws on the
        // very next step.
        Block("sol", claws + new Vector2(-0.3f, -0.3f), new Vector2(0.6f, 0.6f));
        f.Host.Steps(1);
        // timeGrab was at Hold - 5 and is back at Hold, while GrabCount has merely dropped by one,
        // as on an ordinary step.
        Assert.Equal(grappin.Hold, g.timeGrab);
        Assert.Equal(pull - 1, g.GrabCount);
        Assert.False(g.isGrab);
    }

    [Fact]
    public void Hook_touching_an_untagged_object_is_put_away_at_once()
    {
        using var f = new PowerFight(3);
        Block("Untagged", new Vector2(2f, 6f), new Vector2(1f, 12f));
        var g = Shoot(f, new Vector2(0.25f, 0.08f));
        var hand = f.Bone(FighterSide.Blue, "hand");
        int steps = 0;
        while (!g.isGrab && steps++ < grappin.Flight) f.Host.Steps(1);
        // Far sooner than a flight that meets nothing, so it was the touch that ended it, and
        // GrabCount below 1 shows that no pull began.
        Assert.True(steps < 20, $"put away after {steps} steps");
        Assert.True(g.GrabCount < 1);
        Assert.True(Vector2.Distance(g.Transform.Position, hand.Position) < 0.1f);
    }

    [Theory]
    [InlineData(Baguette.Bolt, "Eclair")]
    [InlineData(Baguette.Crate, "Caisse")]
    [InlineData(Baguette.Teleport, "Teleportation")]
    public void Scepter_casts_the_spell_its_trail_shows_and_draws_the_next(int spell, string pool)
    {
        using var f = new PowerFight(5);
        var wand = f.Weapon<Baguette>();
        // Overrides the spell the scepter drew for itself. The trail takes its colour from
        // StatePower during a step, hence the step before the check.
        wand.StatePower = spell;
        f.Host.Steps(1);
        Assert.Equal(Baguette.SpellColor(spell), wand.TrailBaguette!.StartColor);
        // Tip and direction are noted before the cast, because the wand moves with the hand while
        // the stick is pushed.
        var tip = wand.Baguet!.Transform.Position;
        var along = wand.Transform.Right;

        f.PushAndRelease(new Vector2(0.25f, 0.1f));
        // The objects of a pool share one name, so the active one is the spell just cast. Single
        // also fails the test if none or two went out.
        var cast = f.Scene.FindAll<DestroyInTime>(includeInactive: true).Single(d => d.GameObject.Name == pool && d.GameObject.ActiveSelf);
        Assert.Equal(Baguette.PowerCooldown, wand.cycle.Cooldown);
        Assert.Equal(Baguette.Spent, wand.TrailBaguette.StartColor);
        f.Host.Steps(1);
        // It leaves the tip along the wand.
        var flight = cast.GetComponent<Body>()!.Velocity;
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.8
        // allows about 37 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(flight), Vector2.Normalize(along)) > 0.8f, $"flies {flight}, wand along {along}");
        Assert.True(Vector2.Distance(cast.Transform.Position, tip) < 2.5f);

        // Ready again, the trail shows the newly drawn spell.
        f.Host.Steps(Baguette.PowerCooldown);
        // Compared with the StatePower of this moment, not with the spell parameter, since the new
        // draw may differ from the one cast.
        Assert.Equal(Baguette.SpellColor(wand.StatePower), wand.TrailBaguette.StartColor);
    }

    [Fact]
    public void Scepter_with_every_crate_out_casts_nothing_but_still_cools_down()
    {
        using var f = new PowerFight(5);
        var wand = f.Weapon<Baguette>();
        // With all the crates active there is none left to take from the pool.
        foreach (var crate in wand.caisse) crate.SetActive(true);
        var away = wand.caisse.Select(c => c.Transform.Position).ToArray();
        wand.StatePower = Baguette.Crate;
        f.PushAndRelease(new Vector2(0.25f, 0f));
        Assert.Equal(Baguette.PowerCooldown, wand.cycle.Cooldown);
        // The two sounds tell the cases apart: PowerAbility plays on the attempt, and
        // PowerAbilityShield must stay silent when no crate leaves.
        Assert.DoesNotContain(f.Host.Audio.Played, a => a.ClipName == wand.PowerAbilityShield!.Name);
        Assert.Contains(f.Host.Audio.Played, a => a.ClipName == wand.cycle.PowerAbility!.Name);
        Assert.Equal(Baguette.Spent, wand.TrailBaguette!.StartColor);
        Assert.InRange(wand.StatePower, 0, 2);
    }

    [Fact]
    public void Teleport_spell_carries_its_fighter_a_tenth_beyond_itself_at_its_34th_step()
    {
        using var f = new PowerFight(5);
        var wand = f.Weapon<Baguette>();
        // The first orb of the pool is taken to be the one cast; the ActiveSelf check after the
        // release confirms it.
        var orb = wand.Teleportation[0].GetComponent<teleport>()!;
        var chest = f.Bone(FighterSide.Blue, "chest");
        var head = f.Bone(FighterSide.Blue, "head");
        var headCollider = head.GetComponent<Collider>()!;
        wand.StatePower = Baguette.Teleport;
        f.PushAndRelease(new Vector2(0.25f, 0.1f));
        Assert.True(orb.GameObject.ActiveSelf);

        while (orb.time < teleport.CollidersOff - 1) f.Host.Steps(1);
        // The fighter's colliders stay on until the orb's time reaches CollidersOff, one step
        // before the jump.
        Assert.True(headCollider.Enabled);
        f.Host.Steps(1);
        Assert.False(headCollider.Enabled);
        Assert.True(orb.GetComponent<Collider>()!.Enabled, "the spell itself stays solid");

        var stood = chest.Position;
        // Worked out before the jump, from where orb and chest stand now. With the chest at x = 0
        // and the orb at x = 5, the landing is at 5.5.
        var landing = orb.Transform.Position + (orb.Transform.Position - chest.Position) / 10f;
        f.Host.Steps(1);
        Assert.Equal(teleport.Jump, orb.time);
        // The jump must be long, or the closeness checks below would also pass for a fighter that
        // had not moved.
        Assert.True(Vector2.Distance(landing, stood) > 4f, $"a jump of {Vector2.Distance(landing, stood)}");
        // Every part was put on the landing point; one step of joints has begun to pull them apart.
        Assert.True(Vector2.Distance(chest.Position, landing) < 0.6f, $"chest at {chest.Position}, landing {landing}");
        Assert.True(Vector2.Distance(head.Position, landing) < 1.2f, $"head at {head.Position}, landing {landing}");
        Assert.True(Vector2.Distance(wand.Transform.Position, landing) < 1.2f, $"wand at {wand.Transform.Position}");

        // The step after the jump gives the colliders back and puts the orb away.
        f.Host.Steps(1);
        Assert.True(headCollider.Enabled);
        Assert.False(orb.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(InfinityGauntlet.Shield, 1f, 0f, 0f)]
    [InlineData(InfinityGauntlet.BlackHole, 0f, 1f, 1f)]
    [InlineData(InfinityGauntlet.Meteors, 1f, 0f, 1f)]
    [InlineData(InfinityGauntlet.SlowField, 0f, 1f, 0f)]
    [InlineData(InfinityGauntlet.Confusion, 1f, 1f, 0f)]
    [InlineData(InfinityGauntlet.Ray, 1f, 0.5f, 0f)]
    public void Stone_shows_the_power_on_offer_while_ready_and_turns_white_when_cast(int power, float r, float g, float b)
    {
        using var f = new PowerFight(23);
        var glove = f.Weapon<InfinityGauntlet>();
        glove.StatePower = power;
        f.Host.Steps(2); // the glow follows the stone a step later
        Assert.Equal(new Color(r, g, b, 1f), glove.ImageCrystale!.Color);
        // The glow has the stone's colour at 0.3 opacity.
        Assert.Equal(new Color(r, g, b, 0.3f), glove.ImageReflet!.Color);
        f.PushAndRelease(new Vector2(0.25f, 0f));
        Assert.Equal(InfinityGauntlet.Spent, glove.ImageCrystale.Color);
        Assert.Equal(InfinityGauntlet.PowerCooldown, glove.cycle.Cooldown);
        // The stone turns white on the casting step, but the glow copies it one step later, so its
        // fading out needs this extra step.
        f.Host.Steps(1);
        Assert.Equal(0f, glove.ImageReflet.Color.A);
    }

    [Fact]
    public void Confusion_throws_every_other_fighter_off_for_exactly_100_steps_and_spares_its_owner()
    {
        using var f = new PowerFight(23);
        var glove = f.Weapon<InfinityGauntlet>();
        var own = glove.DirCode!;
        var other = f.Scene.FindAll<PlayerDirection>().Single(d => d != own);
        var otherChest = f.Bone(FighterSide.Red, "chest");
        var stood = otherChest.Position;
        glove.StatePower = InfinityGauntlet.Confusion;
        f.PushAndRelease(new Vector2(0.25f, 0f));
        Assert.True(glove.ChangePlayer);
        Assert.InRange(glove.DirxLol, -5f, 5f);
        // Rules out a draw close to (0, 0), which would make a confused fighter look the same as a
        // spared one.
        Assert.True(MathF.Abs(glove.DirxLol) + MathF.Abs(glove.DiryLol) > 0.1f);

        // The cast leaves Cooldown at PowerCooldown and each step takes one off. These steps bring
        // it to ConfusionOff + 1, the last step of confusion, and the single step further down
        // reaches ConfusionOff and ends it.
        f.Host.Steps(InfinityGauntlet.PowerCooldown - InfinityGauntlet.ConfusionOff - 1);
        Assert.Equal((glove.DirxLol, glove.DiryLol), (other.Devx, other.Devy));
        Assert.Equal((0f, 0f), (own.Devx, own.Devy));
        Assert.True(Vector2.Distance(otherChest.Position, stood) > 1f, "the confused fighter was thrown about");
        // Stars over the confused fighter's head say so, for as long as it lasts.
        var stars = glove.Vertige!;
        var otherHead = f.Bone(FighterSide.Red, "head");
        Assert.True(stars.GameObject.ActiveSelf);
        Assert.True(Vector2.Distance(stars.Transform.Position, otherHead.Position) < 1.2f, $"stars at {stars.Transform.Position}, head at {otherHead.Position}");
        f.Host.Steps(1);
        Assert.Equal((0f, 0f), (other.Devx, other.Devy));
        Assert.False(glove.ChangePlayer);
        Assert.False(stars.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(InfinityGauntlet.Meteors)]
    [InlineData(InfinityGauntlet.Shield)]
    public void Meteor_rain_stops_170_steps_after_any_power(int power)
    {
        using var f = new PowerFight(23);
        var glove = f.Weapon<InfinityGauntlet>();
        var rain = glove.MeteorLOL!;
        if (power != InfinityGauntlet.Meteors) rain.Enable = true; // a rain still falling from an earlier power
        glove.StatePower = power;
        f.PushAndRelease(new Vector2(0.25f, 0f));
        Assert.True(rain.Enable);
        // Stops at a Cooldown of MeteorsOff + 1, with the rain still on. The Shield row shows that
        // the cut-off follows the cooldown and not the power cast.
        f.Host.Steps(InfinityGauntlet.PowerCooldown - InfinityGauntlet.MeteorsOff - 1);
        Assert.True(rain.Enable);
        // They come down through the fight, not onto its ceiling.
        Assert.Contains(rain.blocs, m => m.ActiveSelf && m.Transform.Position.Y < FightScene.CameraHeight);
        f.Host.Steps(1);
        Assert.False(rain.Enable);
    }

    [Fact]
    public void Slow_field_binds_the_other_side_and_never_its_own()
    {
        using var f = new PowerFight(23);
        var glove = f.Weapon<InfinityGauntlet>();
        glove.StatePower = InfinityGauntlet.SlowField;
        f.PushAndRelease(new Vector2(0.25f, 0f));
        var field = glove.Ralentissement!;
        var bind = field.GetComponent<disemblr>()!;
        var blueChest = f.Bone(FighterSide.Blue, "chest");
        var redChest = f.Bone(FighterSide.Red, "chest");
        f.Host.Steps(2);
        // Cast in the middle of its own fighter: nothing is bound.
        Assert.Equal(0, bind.count);
        // The mask picks out the rotation flag, so other constraints on the body do not affect the
        // comparison.
        Assert.Equal(BodyConstraints.None, blueChest.Constraints & BodyConstraints.FreezeRotation);

        // Moved onto the other fighter it binds every one of its limbs.
        field.SetActive(false);
        field.Transform.Position = redChest.Position;
        field.SetActive(true);
        f.Host.Steps(1);
        // count starts at Bind on the step that catches the fighter, and was 0 while the field
        // touched its own side alone.
        Assert.Equal(disemblr.Bind, bind.count);
        Assert.All(new[] { "chest", "head", "hand", "foot" }, k => Assert.Equal(BodyConstraints.FreezeRotation, f.Bone(FighterSide.Red, k).Constraints & BodyConstraints.FreezeRotation));
        Assert.Equal(BodyConstraints.None, blueChest.Constraints & BodyConstraints.FreezeRotation);
        // The limbs are still bound Bind - 2 steps after the catch and free on the next, at Bind -
        // 1.
        f.Host.Steps(disemblr.Bind - 2);
        Assert.Equal(BodyConstraints.FreezeRotation, redChest.Constraints & BodyConstraints.FreezeRotation);
        f.Host.Steps(1);
        Assert.Equal(BodyConstraints.None, redChest.Constraints & BodyConstraints.FreezeRotation);
    }

    [Fact]
    public void Black_hole_makes_the_other_fighter_fall_through_the_arena()
    {
        using var f = new PowerFight(23);
        var glove = f.Weapon<InfinityGauntlet>();
        glove.StatePower = InfinityGauntlet.BlackHole;
        f.PushAndRelease(new Vector2(0.25f, 0f));
        var hole = glove.TrouNoir!;
        var redChest = f.Bone(FighterSide.Red, "chest");
        var blueChest = f.Bone(FighterSide.Blue, "chest");
        Assert.True(hole.ActiveSelf);
        f.Host.Steps(3);
        Assert.True(blueChest.GetComponent<Collider>()!.Enabled, "its own fighter is not swallowed");
        // The hole is put on the red chest by hand, so the test does not depend on its drift to
        // get there.
        hole.GetComponent<Body>()!.Position = redChest.Position;
        f.Host.Steps(2);
        Assert.False(redChest.GetComponent<Collider>()!.Enabled);
        // The foot is checked as well as the chest, because a foot that kept its collider could
        // hold the fighter up on the floor.
        Assert.False(f.Bone(FighterSide.Red, "foot").GetComponent<Collider>()!.Enabled);
        Assert.Equal(BodyConstraints.FreezeRotation, redChest.Constraints & BodyConstraints.FreezeRotation);
        // With its colliders off nothing stops the body, so a drop of more than 2 units in 40
        // steps means it went through.
        float y = redChest.Position.Y;
        f.Host.Steps(40);
        Assert.True(redChest.Position.Y < y - 2f, $"fell from {y} to {redChest.Position.Y}");
        Assert.True(blueChest.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void Black_hole_opens_out_of_arm_s_reach_along_the_aim_and_drifts_on_along_it()
    {
        using var f = new PowerFight(23);
        var glove = f.Weapon<InfinityGauntlet>();
        glove.StatePower = InfinityGauntlet.BlackHole;
        var aim = Vector2.Normalize(new Vector2(0.6f, 0.8f)); // off both axes: the offset follows the aim, not x
        f.Hold(aim * 0.25f);
        f.Host.Steps(2);
        // Read just before the firing step, since the hand keeps moving and the hole opens
        // relative to where the gauntlet is then.
        var from = glove.Transform.Position;
        f.Let();
        f.Host.Steps(1);
        var hole = glove.TrouNoir!.GetComponent<Body>()!;
        var opened = hole.Position;
        Assert.True(Vector2.Distance(opened, from + aim * InfinityGauntlet.BlackHoleAhead) < 0.3f,
            $"opened at {opened}, gauntlet at {from}");
        // A fighter's reach is about three units from the hand: a foe struck at close quarters is not swallowed.
        Assert.True(Vector2.Distance(opened, from) > 3f, $"opened at {opened}, gauntlet at {from}");
        f.Host.Steps(25);
        var drift = hole.Position - opened;
        // aim has length 1, so the dot product is the distance covered along it, and the cross
        // product in the next check is the distance to the side. A drift of (1.2, 1.6) gives 2
        // along and 0 aside.
        Assert.True(Vector2.Dot(drift, aim) > 1f, $"drifted by {drift}");
        Assert.True(MathF.Abs(drift.X * aim.Y - drift.Y * aim.X) < 0.2f, $"drifted off the aim by {drift}");
    }

    [Theory]
    [InlineData("foot", true)]
    [InlineData("hand", false)]
    [InlineData("weapon", false)]
    public void Scepter_crate_takes_the_footing_of_the_foot_that_lands_on_it_and_of_nothing_else(string part, bool slips)
    {
        using var f = new PowerFight(5);
        // The crate is placed by hand and not cast, so that it meets exactly the part under test.
        var crate = f.Weapon<Baguette>().caisse[0];
        var peel = crate.GetComponent<banana>()!;
        var redFoot = f.Bone(FighterSide.Red, "foot");
        var redChest = f.Bone(FighterSide.Red, "chest");
        f.Hold(new Vector2(0f, 0.25f), onRed: true); // hand and sword raised, well clear of the feet
        f.Host.Steps(30);
        // "weapon" takes the default arm: a point 0.8 along the local x axis of the red fighter's
        // weapon object.
        var at = part switch
        {
            "foot" => redFoot.Position + new Vector2(0f, 0.5f),
            "hand" => f.Bone(FighterSide.Red, "hand").Position + new Vector2(0.3f, 0f),
            _ => f.Scene.Find(WeaponObjects.Names(1, true)[0])!.Transform.TransformPoint(new Vector2(0.8f, 0f)),
        };
        crate.Transform.Position = at;
        crate.SetActive(true);
        crate.GetComponent<Body>()!.Kind = BodyKind.Kinematic; // held where it was put, whatever strikes it
        f.Host.Steps(3);
        Assert.Equal(slips, peel.Etat);
        // Slipping switches off both Pied on the foot and Equilibre on the chest; a touch by hand
        // or weapon must leave both on.
        Assert.Equal(!slips, redFoot.GetComponent<Pied>()!.Enabled);
        Assert.Equal(!slips, redChest.GetComponent<Equilibre>()!.Enabled);
        if (!slips) return;

        // Helpless for 99 steps, then on its feet again and the crate is gone.
        f.Host.Steps(banana.Slip - 5);
        Assert.False(redFoot.GetComponent<Pied>()!.Enabled);
        f.Host.Steps(2);
        Assert.True(redFoot.GetComponent<Pied>()!.Enabled);
        Assert.True(redChest.GetComponent<Equilibre>()!.Enabled);
        Assert.False(crate.ActiveSelf);
    }
}
