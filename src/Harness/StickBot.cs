using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;
using Hingefight.Game.Scenes.Arenas;

namespace Hingefight.Harness;

/// <summary>
/// A finger on one fighter's stick: it presses the stick's centre, drags towards where the
/// fighter should reach, and lets go. It chases the other fighter, swings across them when in
/// reach, lets go now and then so a charged power fires, and holds the stick straight down
/// (shield) or up (jump) when the other weapon comes at it. Like a careful player it steps back
/// from a raised shield rather than hitting into it, and never steps towards a knock-out.
/// </summary>
public sealed class StickBot
{
    const float Reach = 3.5f;          // world units from the hand to the other chest where swinging starts
    const float SwingAngle = 0.9f;     // radians either side of the line to the target: wider swings miss more than they gain
    const int MinSwingFrames = 12, MaxSwingFrames = 26;
    const int MinHoldFrames = 40, MaxHoldFrames = 120; // frames between two let-goes
    const int MinReleaseFrames = 2, MaxReleaseFrames = 5;
    const float ThreatRange = 3f;      // world units from the other hand to this head
    const float ThreatSpeed = 4f;      // world units per second of the other hand closing in
    const int PoseFrames = 60;         // a pose must hold 45 steps, 54 frames
    const int PoseRest = 600;          // frames between two poses: a pose leaves the fighter open while it charges
    const float ShieldDistance = 8f;   // world units from a raised shield's fighter inside which the bot backs off
    const float BackOffLift = 0.3f;    // of the backing-off heading: the hand stays up, clear of the ground
    const float LookAhead = 3f;        // world units ahead of the hips where the next steps land
    const float LookDown = 4f;         // world units below that the ground must be, and not a knock-out
    const float TurnBackLift = 0.5f;   // of the heading away from a hazard ahead
    const float Deflection = 0.1245f;  // of the stick's width: a vector just inside the 0.25 rim

    // What a look ahead sees: the arena, not the fighters.
    static readonly int Terrain = ~((1 << Layers.BlueBody) | (1 << Layers.BlueWeapon) | (1 << Layers.RedBody) | (1 << Layers.RedWeapon)
        | (1 << Layers.AxeBlueWeapon) | (1 << Layers.AxeRedWeapon) | (1 << Layers.Ghost) | (1 << Layers.Ui));

    enum Mode { Fight, Release, Shield, Jump }

    readonly Joystick stick;
    readonly int finger;
    readonly Random random;
    readonly Body? hand, head, hips;
    Body? enemyChest, enemyHand;
    GameObject? enemyShield;

    Mode mode = Mode.Fight;
    int framesLeft;
    int swingSign = 1;
    int swingFrames;
    int holdFrames;
    int releaseAt;
    int sincePose = PoseRest;
    Vector2 origin;

    public StickBot(Joystick stick, int finger, FighterSide me, int seed)
    {
        this.stick = stick;
        this.finger = finger;
        var other = me == FighterSide.Blue ? FighterSide.Red : FighterSide.Blue;
        hand = Bone(me, "hand");
        head = Bone(me, "head");
        hips = Bone(me, "hips");
        enemyChest = Bone(other, "chest");
        enemyHand = Bone(other, "hand");
        // The shield sleeps switched off until raised, where a search by name cannot see it.
        enemyShield = GameObject.Find(other.RootName)?.Transform.FindDeep(other.NameOf("shield"))?.GameObject;
        random = new Random(seed);
        releaseAt = random.Next(MinHoldFrames, MaxHoldFrames);
    }

    public Joystick Stick => stick;
    public Body? Hips => hips;

    /// <summary>Turns the bot on another opponent: its chest and hand, and its shield if it has one.</summary>
    public void Face(Body? chest, Body? otherHand, GameObject? shield = null)
    {
        enemyChest = chest;
        enemyHand = otherHand;
        enemyShield = shield;
    }

    /// <summary>Walks the fighter along a heading, turning back before a knock-out or a drop.</summary>
    public void Walk(InputState input, Vector2 heading)
    {
        if (hips == null) return;
        Push(input, Careful(heading));
    }

    /// <summary>Whether the ground a stride ahead along <paramref name="ahead"/> (−1 or 1) is there and safe.</summary>
    public bool GroundAhead(float ahead)
    {
        if (hips == null) return false;
        var from = hips.Position;
        var ground = Physics.Raycast(from, from + new Vector2(ahead * LookAhead, -LookDown), Terrain);
        return ground != null && ground.GetComponent<endgame>() == null && ground.GameObject.Tag != ArenaBuilder.DeadZoneTag;
    }

    /// <summary>Moves the finger for the coming frame.</summary>
    public void Frame(InputState input)
    {
        if (hand == null || head == null || hips == null || enemyChest == null || enemyHand == null)
        {
            Lift(input);
            return;
        }
        sincePose++;

        switch (mode)
        {
            case Mode.Release:
                Lift(input);
                if (--framesLeft <= 0) mode = Mode.Fight;
                return;
            case Mode.Shield or Mode.Jump:
                Push(input, mode == Mode.Shield ? -Vector2.UnitY : Vector2.UnitY);
                if (--framesLeft <= 0) StartRelease(2);
                return;
        }

        if (sincePose > PoseRest && Threatened(head, enemyHand))
        {
            mode = random.Next(3) == 0 ? Mode.Jump : Mode.Shield;
            framesLeft = PoseFrames;
            sincePose = 0;
            Push(input, mode == Mode.Shield ? -Vector2.UnitY : Vector2.UnitY);
            return;
        }

        if (enemyShield is { ActiveSelf: true } && (enemyChest.Position - head.Position).Length() < ShieldDistance)
        {
            var away = Vector2.Normalize(new Vector2(head.Position.X - enemyChest.Position.X, BackOffLift));
            Push(input, Careful(away));
            return;
        }

        if (++holdFrames >= releaseAt)
        {
            StartRelease(random.Next(MinReleaseFrames, MaxReleaseFrames));
            Lift(input);
            return;
        }

        var to = enemyChest.Position - hand.Position;
        var heading = to.LengthSquared() > 1e-6f ? Vector2.Normalize(to) : Vector2.UnitX;
        if (to.Length() < Reach)
        {
            if (--swingFrames <= 0)
            {
                swingSign = -swingSign;
                swingFrames = random.Next(MinSwingFrames, MaxSwingFrames);
            }
            heading = Rotate(heading, swingSign * SwingAngle);
        }
        Push(input, Careful(heading));
    }

    /// <summary>Takes the finger off the screen, as at the end of a round.</summary>
    public void Lift(InputState input)
    {
        if (input.IsFingerDown(finger)) input.EndTouch(finger);
    }

    /// <summary>The heading, or a turn back where the ground ahead is a knock-out or missing.</summary>
    Vector2 Careful(Vector2 heading)
    {
        if (heading.X == 0f) return heading;
        float ahead = MathF.Sign(heading.X);
        if (GroundAhead(ahead)) return heading;
        return Vector2.Normalize(new Vector2(-ahead, TurnBackLift));
    }

    void StartRelease(int frames)
    {
        mode = Mode.Release;
        framesLeft = frames;
        holdFrames = 0;
        releaseAt = random.Next(MinHoldFrames, MaxHoldFrames);
    }

    static bool Threatened(Body head, Body enemyHand)
    {
        var gap = head.Position - enemyHand.Position;
        float distance = gap.Length();
        if (distance > ThreatRange || distance < 1e-4f) return false;
        float closing = Vector2.Dot(enemyHand.Velocity - head.Velocity, gap / distance);
        return closing > ThreatSpeed;
    }

    void Push(InputState input, Vector2 heading)
    {
        if (!input.IsFingerDown(finger))
        {
            // A player presses the middle of the stick, then drags.
            var size = stick.BackgroundSize;
            origin = stick.BackgroundCorner + new Vector2(-size.X / 2f, size.Y / 2f);
            input.BeginTouch(finger, origin);
            return;
        }
        input.MoveTouch(finger, origin + heading * (Deflection * stick.BackgroundSize.X));
    }

    static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    static Body? Bone(FighterSide side, string key) => GameObject.Find(side.NameOf(key))?.GetComponent<Body>();
}
