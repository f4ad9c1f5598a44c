using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Levels;
using Hingefight.Game.Scenes;
using Hingefight.Game.Scenes.Arenas;

namespace Hingefight.Harness;

/// <summary>
/// A finger on the stick through a story level: it walks toward the door and fights whatever is
/// in its way, the guard or the enemies waiting along the course, with the duel bot's swings. It
/// waits at the edge of a drop for a platform to come, and jumps when something blocks it.
/// </summary>
public sealed class LevelBot
{
    const float EngageAhead = 7f;        // world units ahead of the hips where a foe is fought
    const float EngageBehind = 4f;       // and behind
    const float EnemyReach = 4f;         // an enemy is fought only once it is this close ahead: it comes to the bot anyway
    const float EngageAbove = 6f;
    const float WalkLift = 0.35f;        // of the walking heading: the weapon is carried forward and up
    const int StuckFrames = 150;         // frames without getting further before it jumps
    const float Progress = 0.5f;         // world units that count as getting further
    const int JumpFrames = 60;           // a pose must hold 45 steps, 54 frames
    static readonly float[] BoardingSteps = { 1f, 2f, 3.5f }; // a platform is stepped on only once it is all there
    static readonly float[] RidingSteps = { 1f, 2.5f };
    const float WallAhead = 1.5f;
    const float StepDown = 6f;           // world units below the hips the ground may be: a plateau's edge, not a pit

    readonly StickBot fight;
    readonly Transform? chest;
    int framesStill;
    float best;
    int jumping;

    public LevelBot(Joystick stick, int finger, int seed)
    {
        fight = new StickBot(stick, finger, FighterSide.Blue, seed);
        chest = GameObject.Find(FighterSide.Blue.NameOf("chest"))?.Transform;
        best = chest?.Position.X ?? 0f;
    }

    public void Frame(InputState input)
    {
        if (chest == null) return;
        var target = Nearest();
        if (target != null)
        {
            fight.Face(target.Value.chest, target.Value.hand, target.Value.shield);
            fight.Frame(input);
            framesStill = 0;
            return;
        }

        if (jumping > 0)
        {
            jumping--;
            if (jumping > 1) fight.Walk(input, Vector2.UnitY);
            else fight.Lift(input);
            return;
        }
        if (chest.Position.X > best + Progress)
        {
            best = chest.Position.X;
            framesStill = 0;
        }
        else if (++framesStill > StuckFrames && SafeAhead())
        {
            framesStill = 0;
            jumping = JumpFrames;
            return;
        }

        // At the edge of a drop it holds the stick down and waits for a ferry. It never lets go:
        // letting go fires a ready power along the last push, and a sword's dash threw it high
        // off the ferry, to land where the ferry no longer was.
        if (!SafeAhead())
        {
            fight.Walk(input, -Vector2.UnitY);
            framesStill = 0;
            return;
        }
        fight.Walk(input, Vector2.Normalize(new Vector2(1f, WalkLift)));
    }

    public void Lift(InputState input) => fight.Lift(input);

    /// <summary>
    /// Whether the next strides land on ground, and not in a dead zone or a gap. Riding a
    /// platform, it steps off only onto land that stays put.
    /// </summary>
    bool SafeAhead()
    {
        var hips = fight.Hips;
        if (hips == null) return false;
        // A step up is no drop: the bot walks into it, and jumps when it does not get further.
        var wall = Physics.Raycast(hips.Position, hips.Position + new Vector2(WallAhead, 0f), Terrain);
        if (wall != null && wall.GameObject.Tag != ArenaBuilder.DeadZoneTag && wall.AttachedBody == null) return true;
        // On a platform it walks up to its front, clear of the back edge the platform pulls away from.
        bool riding = Below(0f)?.AttachedBody is { Kind: BodyKind.Kinematic };
        foreach (var ahead in riding ? RidingSteps : BoardingSteps)
        {
            var ground = Below(ahead);
            if (ground == null || ground.GameObject.Tag == ArenaBuilder.DeadZoneTag) return false;
        }
        return true;
    }

    Collider? Below(float ahead)
    {
        var hips = fight.Hips;
        if (hips == null) return null;
        var from = hips.Position + new Vector2(ahead, 0f);
        return Physics.Raycast(from, from - new Vector2(0f, StepDown), Terrain);
    }

    // What a look ahead sees: the course, not the fighters nor the overlay.
    static readonly int Terrain = 1 << Layers.Ground;

    /// <summary>The closest fighting thing in reach: the guard once it fights, a stick figure or a creature once awake.</summary>
    (Body chest, Body? hand, GameObject? shield)? Nearest()
    {
        var from = chest!.Position;
        (Body, Body?, GameObject?)? best = null;
        float bestDistance = float.MaxValue;
        void Consider(Body? body, Body? hand, GameObject? shield, float reach)
        {
            if (body == null) return;
            var d = body.Position - from;
            if (d.X > reach || d.X < -EngageBehind || MathF.Abs(d.Y) > EngageAbove) return;
            float distance = d.Length();
            if (distance >= bestDistance) return;
            bestDistance = distance;
            best = (body, hand, shield);
        }

        var foe = GameObject.FindFirst<LevelFoe>();
        if (foe is { state: LevelFoe.State.Fighting, chest: { } foeChest })
        {
            var red = FighterSide.Red;
            var hand = GameObject.Find(red.NameOf("hand"))?.GetComponent<Body>();
            var shield = GameObject.Find(red.RootName)?.Transform.FindDeep(red.NameOf("shield"))?.GameObject;
            Consider(foeChest, hand, shield, EngageAhead);
        }
        foreach (var wake in GameObject.FindAll<WakeNear>())
        {
            if (!wake.awake || wake.mover is not { Enabled: true } mover) continue;
            var body = wake.GetComponent<Body>() ?? wake.Transform.FindDeep(EnemyBuilder.Enemy.NameOf("chest"))?.GameObject.GetComponent<Body>();
            Consider(body, mover.rb, null, EnemyReach);
        }
        return best;
    }
}
