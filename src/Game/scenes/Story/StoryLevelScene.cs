using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Fighter;
using Hingefight.Game.Levels;
using Hingefight.Game.Match;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes.Arenas;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes.Story;

/// <summary>
/// The story levels "LV0" to "LV9": the course of a level's row, the player's fighter at its
/// start, the computer fighter at its posts, the enemies waiting along the way, the gate and
/// the door at the end, the overlay (health, clock, help line) and the two cards (pause, fall).
/// </summary>
public static class StoryLevelScene
{
    // Scene values, chosen by playing.
    public const float ViewSize = 9.5f;            // orthographic half height: closer than a duel, the course reads ahead
    public static readonly Vector2 Start = new(0f, 0f);
    public static readonly Vector2 DoorSize = new(2.6f, 4.4f);
    public const float MarkerRadius = 0.35f;       // the player's "Player" trigger on its chest
    public const float ClockTop = 76f;             // reference pixels under the top edge
    public const float HintTop = 178f;             // reference pixels under the top edge: under the pause button, over the sky

    public static readonly Color DoorPanel = new(0.42f, 0.27f, 0.16f);

    public const float StandardStamina = 100f;   // the stored "STAMINA" of a fighter that waits the usual time for its power

    public const string MapButton = "Level Map";
    public const string RetryButton = "Retry Level";

    static readonly FightPauseCard.Row[] PauseRows =
    {
        new(MapButton, "Untagged", "Level map"),
        new("Home", "home", "Home"),
    };

    static readonly FightPauseCard.Row[] FallRows =
    {
        new(RetryButton, "Untagged", "Restart the level"),
        new(MapButton, "Untagged", "Level map"),
    };

    public static void Build(LevelRow row)
    {
        var gm = GameManager.instance ?? FightScene.StandAloneGameManager();
        // A story level is played alone: whatever mode the menu was last in, the fighters read this one.
        gm.Survival = false;
        gm.TwoPlayerSurvival = false;

        var camera = Camera(row);
        var sky = FightScene.Sky();
        sky.StartColor = row.SkyTop;
        sky.EndColor = row.SkyBottom;
        var course = ArenaBuilder.Build(new ArenaLayout(StoryScenes.Level(row.Index), row.Name, "", row.Course()));
        var gate = course.Transform.Children.First(c => c.GameObject.Name == LevelCourses.GateName).GameObject;

        var foePost = row.Foes.Count > 0 ? row.Foes[0] : new FoePost(row.DoorX - 2 * LevelCourses.GateBeforeDoor, 1);
        var character = StoryCharacters.Get(StoredKeys.Character.Get()) ?? StoryCharacters.All[0];
        var blue = FighterBuilder.Build(FighterSide.Blue, Start);
        Dress(blue, character);
        var red = FighterBuilder.Build(FighterSide.Red, new Vector2(foePost.X, foePost.Y));
        var controls = JoystickPrefab.Build();
        FighterBuilder.Steer(controls, blue, red);
        // The one stick the player's fighter reads is the one shown.
        bool rightStick = FighterInput.ReadsRightStick(playerOneOrTwo: false, gm);
        (rightStick ? (Joystick)controls.Left : controls.Right).GameObject.SetActive(false);
        var redSteer = FightScene.Part(red, FighterSide.Red, "tip").GetComponent<PlayerDirection>()!;
        redSteer.AiMaster = true;

        var (blueFrame, blueBar) = FightHud.HealthBar(ObjectNames.BlueBar, red: false);
        var (redFrame, redBar) = FightHud.HealthBar("Barre rouge", red: true);
        blueFrame.SetActive(true);
        // The level decides what an empty bar means: neither bar ends a round.
        blueBar.STOP = redBar.STOP = true;
        blueBar.maxHealth = StoredKeys.Hp.Get();
        foreach (var input in blue.GetComponentsInChildren<FighterInput>(true)) input.powerRecovery = StoredKeys.Stamina.Get() / StandardStamina;
        var (clock, foeName, hint, hintShadow) = Overlay(row);

        var sound = new GameObject(ObjectNames.SoundEffect);
        var effects = sound.AddComponent<AudioSource>();
        sound.AddComponent<Sound>().source = effects;
        FightScene.Music();

        var blueWeapons = WeaponBuilder.Build(FightScene.Wiring(FighterSide.Blue, blue, red, redBar));
        var redWeapons = WeaponBuilder.Build(FightScene.Wiring(FighterSide.Red, red, blue, blueBar));
        var pick = FightScene.Picks(new GameObject("Armes"), blueWeapons, redWeapons);
        pick.scenePickB = character.Weapon;
        pick.scenePickAccessoryB = character.Accessory;
        pick.scenePickR = row.FoeWeapon;

        var chest = FightScene.Part(blue, FighterSide.Blue, "chest").Transform;
        var follow = camera.GetComponent<StoryCamera>()!;
        follow.target = chest;
        follow.minX = LevelCourses.LeftEdge;
        follow.maxX = row.RightEdge;
        follow.minY = LevelCourses.Bottom;
        camera.Transform.Position = Start + new Vector2(StoryCamera.Ahead, StoryCamera.Above);

        var level = new GameObject("Niveau").AddComponent<StoryLevel>();
        level.levelIndex = row.Index;
        level.parTime = row.ParSeconds;
        level.health = blueBar;
        level.player = chest;
        level.gate = gate;
        level.source = effects;
        level.gateOpens = Sounds.Power;
        level.clock = clock;

        var foe = level.GameObject.AddComponent<LevelFoe>();
        foe.fighter = red;
        foe.steer = redSteer;
        foe.chest = FightScene.Part(red, FighterSide.Red, "chest").GetComponent<Body>();
        foe.bar = redBar;
        foe.barFrame = redFrame;
        foe.nameText = foeName;
        foe.player = chest;
        foe.posts = row.Foes.Select(f => new Vector2(f.X, f.Y)).ToArray();
        foe.levels = row.Foes.Select(f => f.Level).ToArray();
        foe.healths = row.Foes.Select(f => f.Health).ToArray();
        foe.pitY = LevelCourses.PoolTop;
        foe.strikes = Strikes(redWeapons);
        level.foe = foe;

        var hints = level.GameObject.AddComponent<LevelHints>();
        hints.text = hint;
        hints.shadow = hintShadow;
        hints.player = chest;
        hints.level = level;
        hints.fromX = row.Hints.Select(h => h.FromX).ToArray();
        hints.hints = row.Hints.Select(h => h.Text).ToArray();

        Door(row, level);
        PlayerMarker(chest, level);
        Enemies(row, chest);
        FightPauseCard.Build(PauseRows);
    }

    static CollisionWeapon[] Strikes(SideWeapons weapons) =>
        weapons.Objects.Where(o => o != null).SelectMany(o => o)
            .Concat(weapons.Arrows).Concat(weapons.Bombs).Concat(weapons.Pickaxes)
            .SelectMany(o => o.GetComponentsInChildren<CollisionWeapon>(includeInactive: true))
            .Distinct().ToArray();

    /// <summary>The equipped character's colours on the player's fighter: its limbs, the rest of its picture and its outline.</summary>
    static void Dress(GameObject fighter, CharacterRow character)
    {
        foreach (var limb in fighter.GetComponentsInChildren<skinad>(true)) limb.sceneColor = character.Body;
        GameBegin.Paint(fighter, FightScene.Part(fighter, FighterSide.Blue, "chest").GetComponent<Body>(), character.Body);
        foreach (var ink in fighter.GetComponentsInChildren<Articulation>(true))
            if (ink.GetComponent<SpriteRenderer>() is { } outline) outline.Color = character.Outline;
    }

    static GameObject Camera(LevelRow row)
    {
        var go = new GameObject(Engine.Camera.MainCameraName) { Tag = Engine.Camera.MainCameraTag };
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = ViewSize;
        cam.BackgroundColor = row.SkyBottom;
        var hits = go.AddComponent<AudioSource>();
        go.AddComponent<Sound>().source = hits;
        go.AddComponent<StoryCamera>().cam = cam;
        return go;
    }

    /// <summary>The clock under the top edge, the guard's name under its bar, the help line under the pause button.</summary>
    static (TextMesh clock, TextMesh foeName, TextMesh hint, TextMesh hintShadow) Overlay(LevelRow row)
    {
        var top = FightHud.Anchored("Horloge", new Vector2(0f, 1f), new Vector2(0f, -ClockTop));
        // Counted from 1 as on the map, not by the scene's name.
        FightHud.Text(top, "Titre", "LEVEL " + (row.Index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "  " + row.Name.ToUpperInvariant(), 20f, Palette.Text, TextAnchor.MiddleCenter, new Vector2(0f, 40f));
        var clock = FightHud.Text(top, "Temps", "", 26f, Palette.Text, TextAnchor.MiddleCenter);
        var name = FightHud.Anchored("Nom rouge", new Vector2(1f, 1f), new Vector2(-(FightHud.BarEdge + 4f), -(FightHud.BarTop + FightHud.BarSize.Y + 16f)));
        var foeName = FightHud.Text(name, "CPU", "", 20f, Palette.Text, TextAnchor.MiddleRight);
        var you = FightHud.Anchored("Nom bleu", new Vector2(-1f, 1f), new Vector2(FightHud.BarEdge + 4f, -(FightHud.BarTop + FightHud.BarSize.Y + 16f)));
        FightHud.Text(you, "YOU", "YOU", 20f, Palette.Text, TextAnchor.MiddleLeft);
        var help = FightHud.Anchored("Aide", new Vector2(0f, 1f), new Vector2(0f, -HintTop));
        var shadow = FightHud.Text(help, "Conseil ombre", "", 24f, Palette.Ink.WithAlpha(0.6f), TextAnchor.MiddleCenter, new Vector2(0f, -2f));
        var hint = FightHud.Text(help, "Conseil", "", 24f, Palette.Text, TextAnchor.MiddleCenter);
        hint.SortingOrder = 1;
        return (clock, foeName, hint, shadow);
    }

    /// <summary>The door at the end of the course: a frame and a panel, and the trigger that finishes the level.</summary>
    static void Door(LevelRow row, StoryLevel level)
    {
        var go = new GameObject("DoorWin") { Layer = Layers.Ground };
        go.Transform.Position = new Vector2(row.DoorX, row.DoorY + DoorSize.Y / 2f);
        go.Transform.Z = ArenaBuilder.ArenaDepth;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.Size = DoorSize;
        trigger.IsTrigger = true;
        go.AddComponent<DoorWin>().level = level;
        var look = go.AddComponent<SpriteRenderer>();
        float w = DoorSize.X, h = DoorSize.Y;
        look.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.RoundedBox(w + 0.5f, h + 0.4f, 0.3f), Palette.Ink, new Vector2(0f, 0.2f)),
            SpritePart.Of(Sprite.RoundedBox(w, h, 0.2f), Palette.Wood),
            SpritePart.Of(Sprite.RoundedBox(w - 0.6f, h / 2f - 0.5f, 0.1f), DoorPanel, new Vector2(0f, h / 4f)),
            SpritePart.Of(Sprite.RoundedBox(w - 0.6f, h / 2f - 0.5f, 0.1f), DoorPanel, new Vector2(0f, -h / 4f)),
            SpritePart.Of(Sprite.Circle(0.16f), Palette.Gold, new Vector2(w / 2f - 0.45f, 0f)));
        look.SortingOrder = 3;
    }

    /// <summary>The "Player" trigger on the player's chest: the door knows the player by it, and a dead zone catches it.</summary>
    static void PlayerMarker(Transform chest, StoryLevel level)
    {
        var go = new GameObject("Joueur") { Tag = DoorWin.PlayerTag, Layer = Layers.BlueBody };
        go.Transform.SetParent(chest, false);
        var trigger = go.AddComponent<CircleCollider>();
        trigger.Radius = MarkerRadius;
        trigger.IsTrigger = true;
        var fall = go.AddComponent<Collide>();
        var (card, heading) = FightPauseCard.Build(FallRows, "", resumable: false, cardName: "Try Again card");
        fall.card = card;
        fall.GameoverPanel = card.panel;
        fall.gameover = heading;
        fall.level = level;
    }

    static void Enemies(LevelRow row, Transform player)
    {
        foreach (var at in row.Enemies)
        {
            var enemy = EnemyBuilder.Ennemi.Instantiate(at);
            var wake = enemy.AddComponent<WakeNear>();
            wake.mover = enemy.GetComponentInChildren<PlayerDirection>(true);
            wake.player = player;
        }
        foreach (var at in row.Creatures)
        {
            var creature = EnemyBuilder.Bestiole.Instantiate(at);
            var wake = creature.AddComponent<WakeNear>();
            wake.mover = creature.GetComponent<PlayerDirection>();
            wake.player = player;
        }
    }
}
