using System.Globalization;
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;

namespace Hingefight.Game.Levels;

/// <summary>
/// The level's computer fighter and the posts it guards in turn. At each post it stands still
/// until the player comes near, then fights at that post's level; when its bar empties or it
/// falls into a pit it collapses, and after a moment it stands up again at the next post, fresh
/// and stronger, or leaves the level when it was the last one.
/// </summary>
public sealed class LevelFoe : Component
{
    public const float WakeDistance = 15f;  // world units from the player along the level
    public const int DownSteps = 110;       // a beaten guard lies this long
    public const float DropHeight = 2f;     // a new guard appears this far above its post

    public enum State { Waiting, Fighting, Down, Gone }

    public GameObject? fighter;             // the computer fighter's root
    public PlayerDirection? steer;
    public Body? chest;
    public barre? bar;
    public GameObject? barFrame;            // its bar on the screen, shown while it fights
    public TextMesh? nameText;
    public Transform? player;               // the player's chest
    public Vector2[] posts = Array.Empty<Vector2>();
    public int[] levels = Array.Empty<int>();
    public float[] healths = Array.Empty<float>();
    public float pitY;                      // a chest below this has fallen into a pit
    public CollisionWeapon[] strikes = Array.Empty<CollisionWeapon>(); // its weapons' striking parts
    public int post;
    public State state;
    public int downFor;
    public int beaten;

    Body[] bodies = Array.Empty<Body>();
    barre?[] struckBars = Array.Empty<barre?>();
    Vector2[] builtOffsets = Array.Empty<Vector2>();
    float[] builtRotations = Array.Empty<float>();

    public bool AllDown => beaten >= posts.Length;

    protected override void OnStart()
    {
        if (fighter == null) return;
        // The pose it was built in, from its first post: it stands up in it at the next one.
        bodies = fighter.GetComponentsInChildren<Body>(includeInactive: true).ToArray();
        var origin = posts.Length > 0 ? posts[0] : Vector2.Zero;
        builtOffsets = bodies.Select(b => b.Position - origin).ToArray();
        builtRotations = bodies.Select(b => b.Rotation).ToArray();
        struckBars = strikes.Select(s => s.AutreJoueur).ToArray();
        Wait();
    }

    protected override void OnStep()
    {
        switch (state)
        {
            case State.Waiting:
                if (player != null && chest != null && MathF.Abs(player.Position.X - chest.Position.X) < WakeDistance) Wake();
                break;
            case State.Fighting:
                if (bar is { Hp: <= 0f } || (chest != null && chest.Position.Y < pitY)) Collapse();
                break;
            case State.Down:
                if (--downFor > 0) break;
                if (post + 1 < posts.Length)
                {
                    post++;
                    StandAt(posts[post] + new Vector2(0f, DropHeight));
                    Wait();
                }
                else
                {
                    state = State.Gone;
                    fighter?.SetActive(false);
                }
                break;
        }
    }

    void Wait()
    {
        state = State.Waiting;
        Steering(false);
        Harmless(true);
        barFrame?.SetActive(false);
    }

    void Wake()
    {
        state = State.Fighting;
        int level = post < levels.Length ? levels[post] : 1;
        if (steer != null)
        {
            steer.scenePickedLevel = level;
            steer.SetLevel(level);
        }
        if (bar != null)
        {
            bar.maxHealth = post < healths.Length ? healths[post] : barre.StandardHealth;
            bar.Hp = 1f;
        }
        if (nameText != null) nameText.Text = "CPU LV " + level.ToString(CultureInfo.InvariantCulture);
        barFrame?.SetActive(true);
        Steering(true);
        Harmless(false);
    }

    void Collapse()
    {
        state = State.Down;
        downFor = DownSteps;
        beaten++;
        Steering(false);
        Balance(false);
        Harmless(true);
    }

    /// <summary>
    /// A weapon costs health on any touch, at any speed: a guard lying beaten would drain the
    /// player who steps over it. It strikes only while it fights.
    /// </summary>
    void Harmless(bool harmless)
    {
        for (int i = 0; i < strikes.Length; i++) strikes[i].AutreJoueur = harmless ? null : struckBars[i];
    }

    /// <summary>Puts every part back in its built pose at a new place, at rest.</summary>
    void StandAt(Vector2 feet)
    {
        for (int i = 0; i < bodies.Length; i++)
        {
            var b = bodies[i];
            if (b.IsDestroyed) continue;
            b.Position = feet + builtOffsets[i];
            b.Rotation = builtRotations[i];
            b.Velocity = Vector2.Zero;
            b.AngularVelocity = 0f;
        }
        if (bar != null) bar.Hp = 1f;
        Balance(true);
    }

    void Steering(bool on)
    {
        if (steer == null) return;
        // A switched-off hand keeps its last heading, which the weapon would go on reading.
        if (!on) steer.direction = Vector2.Zero;
        steer.Enabled = on;
    }

    void Balance(bool on)
    {
        if (fighter == null) return;
        foreach (var c in fighter.GetComponentsInChildren<Equilibre>(true)) c.Enabled = on;
        foreach (var c in fighter.GetComponentsInChildren<Jambe>(true)) c.Enabled = on;
        foreach (var c in fighter.GetComponentsInChildren<Pied>(true)) c.Enabled = on;
    }
}
