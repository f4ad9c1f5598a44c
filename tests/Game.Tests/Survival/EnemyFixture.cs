using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Survival;

/// <summary>
/// A stick enemy from its real template on a strip of ground, the player's bar, a stand-in for
/// the player (a torso named "Corps" under "Perso") and a weapon that strikes on demand.
/// </summary>
sealed class EnemyFixture : IDisposable
{
    public static readonly Vector2 Parked = new(300f, 300f);

    public EngineHost Host { get; }
    public GameObject Enemy { get; private set; } = null!;
    public barre Bar { get; private set; } = null!;
    public Body Player { get; private set; } = null!;
    public Body Weapon { get; private set; } = null!;
    public Equilibre[] RedTorso { get; private set; } = null!;

    public EnemyFixture(float playerX = 40f, string playerRoot = "Perso", string playerPart = "Corps")
    {
        Host = GameHost.Empty();
        Host.Scenes.Register("Enemy", 50, _ =>
        {
            Layers.Apply();
            GameManagerPrefab.Build();
            var ground = new GameObject("Sol") { Tag = "sol", Layer = Layers.Ground };
            ground.Transform.Position = new Vector2(0f, -1f);
            ground.AddComponent<BoxCollider>().Size = new Vector2(200f, 2f);

            Bar = new GameObject("Barre vert").AddComponent<barre>();
            Bar.SurvivalModeOff = false;

            var root = new GameObject(playerRoot);
            var torso = new GameObject(playerPart) { Tag = "pointfaible", Layer = Layers.BlueBody };
            torso.Transform.SetParent(root.Transform, false);
            torso.Transform.Position = new Vector2(playerX, 1f);
            Player = torso.AddComponent<Body>();
            Player.Constraints = BodyConstraints.FreezeAll;
            torso.AddComponent<BoxCollider>().Size = new Vector2(1f, 2f);

            // The red fighter's torso: a blow on an enemy upsets the balance of the side its limbs belong to.
            RedTorso = new[] { new GameObject("Corps d").AddComponent<Equilibre>(), new GameObject("Corps 2 d").AddComponent<Equilibre>() };

            var weapon = new GameObject("Lame") { Tag = "arme", Layer = Layers.BlueWeapon };
            weapon.Transform.Position = Parked;
            Weapon = weapon.AddComponent<Body>();
            Weapon.GravityScale = 0f;
            Weapon.Mass = 2f;
            weapon.AddComponent<CircleCollider>().Radius = 0.3f;
        });
        Host.Scenes.LoadScene("Enemy");
        Host.Frame();
        Enemy = EnemyBuilder.Ennemi.Instantiate(Vector2.Zero);
        Host.Steps(1);
    }

    public Transform Part(string key) => Enemy.Transform.FindDeep(EnemyBuilder.Enemy.NameOf(key))!;
    public PlayerDirection Mover => Enemy.GetComponentInChildren<PlayerDirection>(true)!;
    public Equilibre[] Balance => Enemy.GetComponentsInChildren<Equilibre>(true).ToArray();

    /// <summary>Throws the weapon at the enemy's chest from the side at a speed, lets it touch, parks it again.</summary>
    public void Strike(float speed)
    {
        var chest = Part("chest").Position;
        Weapon.Position = chest + new Vector2(-0.52f - speed * Time.StepDuration, 0f); // touches within the first step
        Weapon.Velocity = new Vector2(speed, 0f);
        Host.Steps(3); // the touch is told in the step after it happens
        Weapon.Position = Parked;
        Weapon.Velocity = Vector2.Zero;
        Host.Steps(1);
    }

    public void Dispose() => Host.Dispose();
}
