/*
 * Assembles a whole fight in code. Register gives the host one Build for both scene names, and
 * Build makes the pieces in the order they need each other: scenery, the two fighters, the sticks
 * that steer them, the HUD, then the weapons, whose wiring takes the opponent's body and health
 * bar. The finished references are then handed to GameBegin, SuddenDeath and weaponChoose, which
 * sit together on one object. Parts of a fighter are found by name through Part, so the names
 * given by FighterBuilder are a contract between the two classes.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;
using Hingefight.Game.Progression;
using Hingefight.Game.Services;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The fight scene ("game", and "duel" built the same): both fighters with every weapon in
/// hand, the sky, the invisible walls, the screen overlay, the camera and sound, and the round
/// set-up that picks and builds the arena. Tests, tools and the game all build it here.
/// </summary>
public static class FightScene
{
    public const string GameName = "game";
    public const int GameIndex = 1;
    public const string DuelName = "duel";
    public const int DuelIndex = 2;

    // Scene values, chosen by playing.
    public static readonly Vector2 BlueStart = new(-6f, 0f); // feet on arena ground whose top is y = 0
    /// <summary>
    /// Mirrors BlueStart, so the fighters begin 12 units apart with x = 0, where the camera starts,
    /// midway between them.
    /// </summary>
    public static readonly Vector2 RedStart = new(6f, 0f);
    /// <summary>
    /// Feeds both GameBegin.count and SuddenDeath.startSteps, so the two agree on when the fight
    /// begins.
    /// </summary>
    public const int StartCount = 60;            // steps both fighters hang frozen: a breath before the fight
    public const float CameraHeight = 4f;        // the camera starts this far above the ground
    /// <summary>
    /// This is the walls' centre line. They are 2 units thick, so their inner faces stand at x =
    /// -33 and x = 33.
    /// </summary>
    public const float WallX = 34f;              // invisible walls, beyond every arena's knock-out edges
    /// <summary>
    /// Also a centre line: the ceiling is 2 units thick, so its underside is at y = 27.
    /// </summary>
    public const float CeilingY = 28f;
    public const float SkyWidth = 240f;          // until the sky fits itself to the view on the first frame
    public const float SkyHeight = 0.2f;
    /// <summary>
    /// The sky line is drawn in local space, so this stretches it: 0.2 high times 420 gives 84
    /// units, from y = -34 to y = 50 around SkyCentre.
    /// </summary>
    public static readonly Vector3 SkyScale = new(5f, 420f, 1f);
    public static readonly Vector2 SkyCentre = new(0f, 8f);
    public const float MusicQuieter = 4f;        // VolumexD: music under the hits
    public const float PushArrowSize = 0.42f;    // world units: the keyboard's push arrow, tip to tail half
    public const float PushArrowInk = 0.06f;

    /// <summary>
    /// Must run before either scene is asked for by name or index; both entries share the same
    /// Build.
    /// </summary>
    public static void Register(EngineHost host)
    {
        host.Scenes.Register(GameName, GameIndex, Build);
        host.Scenes.Register(DuelName, DuelIndex, Build);
    }

    /// <summary>
    /// Order matters here: a step may only use what an earlier one returned. Objects are linked by
    /// plain field assignments, so a new component that needs a fighter, a bar or a stick belongs
    /// after the line that creates it.
    /// </summary>
    public static void Build(Scene scene)
    {
        // Coming from the menu, the existing manager is kept along with its state; a new one is
        // made only when there is none.
        var gm = GameManager.instance ?? StandAloneGameManager();

        var camera = Camera();
        var sky = Sky();
        var clouds = Clouds();
        var sun = Sun();
        var walls = Walls();

        var blue = FighterBuilder.Build(FighterSide.Blue, BlueStart);
        var red = FighterBuilder.Build(FighterSide.Red, RedStart);
        var controls = JoystickPrefab.Build();
        // Needs the finished fighters, because it searches them for their FighterInput components.
        FighterBuilder.Steer(controls, blue, red);

        PushArrow(blue, FighterSide.Blue);
        PushArrow(red, FighterSide.Red);

        // Built before the weapons, since each side's wiring takes a bar from it.
        var hud = FightHud.Build(gm);
        var sound = new GameObject(ObjectNames.SoundEffect);
        var effects = sound.AddComponent<AudioSource>();
        sound.AddComponent<Sound>().source = effects;
        Music();
        var admob = new GameObject(ObjectNames.Admob);
        var ads = admob.AddComponent<Admobs>();
        admob.AddComponent<AdsLoad>().Admob = ads;
        new GameObject(ObjectNames.Review).AddComponent<AndroidReview>();

        // The pairs are crossed: blue's weapons receive red's body and red's bar, and the next
        // line does the reverse.
        var blueWeapons = WeaponBuilder.Build(Wiring(FighterSide.Blue, blue, red, hud.RedBar));
        var redWeapons = WeaponBuilder.Build(Wiring(FighterSide.Red, red, blue, hud.BlueBar));

        // Camera() ran before there were fighters, so its two targets are filled in here. It adds
        // this component itself, which is why the lookup can't come back null.
        var follow = camera.GetComponent<cameraDualJoystick>()!;
        follow.Joueur = Part(blue, FighterSide.Blue, "head");
        follow.Joueur2 = Part(red, FighterSide.Red, "head");

        var setUp = new GameObject("GameBegin");
        var begin = setUp.AddComponent<GameBegin>();
        begin.rbjoueur1 = Part(blue, FighterSide.Blue, "chest").GetComponent<Body>();
        begin.rbjoueur2 = Part(red, FighterSide.Red, "chest").GetComponent<Body>();
        begin.count = StartCount;
        begin.minMap = 0;
        begin.SwordCharge = sky;
        begin.NuageSystem = clouds;
        begin.Soleil = sun;
        begin.JoystickToErase = controls.Left.GameObject;
        begin.JoystickDroiteToErase = controls.Right.GameObject;
        begin.Joystick1Base = controls.Right.GetComponent<UiImage>();
        // The first child of the right stick supplies this image; a stick without children leaves
        // the field null instead of throwing.
        begin.JoystickMoove = controls.Right.Transform.Children.FirstOrDefault()?.GameObject.GetComponent<UiImage>();
        begin.BarreGauche = hud.BlueFrame;
        begin.BarreDroite = hud.RedFrame;
        begin.ScoreGauche = hud.BlueScore;
        begin.ScoreDroite = hud.RedScore;
        begin.LimiteDeLaMap = walls;
        begin.Player1 = blue;
        begin.Player2 = red;
        // Both arenas are passed as prefabs, not as built objects, so this scene starts without
        // any arena standing in it.
        begin.FallbackArena = PlainArena;
        begin.SurvivalMap = Arenas.SurvivalMap.Template;

        setUp.AddComponent<FellOut>();
        var sudden = setUp.AddComponent<SuddenDeath>();
        sudden.startSteps = StartCount;
        (sudden.BarreGauche, sudden.BarreDroite, sudden.blueBar, sudden.redBar) = (hud.BlueFrame, hud.RedFrame, hud.BlueBar, hud.RedBar);
        // Hangs from the top centre, 100 pixels below the score pill. The desktop pause button
        // takes up 12 to 68 pixels below the same pill (12 of gap plus its size of 56), so the
        // text stays clear of it.
        var warning = FightHud.Anchored("Sudden death", new Vector2(0f, 1f), new Vector2(0f, -(FightHud.PillTop + FightHud.PillSize.Y + 100f)));
        sudden.shadow = FightHud.Text(warning, "Sudden death shadow", "", 26f, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(0f, -2f));
        sudden.label = FightHud.Text(warning, "Sudden death text", "", 26f, Palette.Accent, TextAnchor.MiddleCenter);
        // Set relative to the shadow, so the coloured text stays in front of its dark copy
        // whatever order FightHud.Text gives them.
        sudden.label.SortingOrder = sudden.shadow.SortingOrder + 1;

        // Goes on the same object as GameBegin, and last, because it needs the weapons of both
        // sides.
        Picks(setUp, blueWeapons, redWeapons);
        // The parameter is there only to fit the signature Register hands over; the discard marks
        // it as unused.
        _ = scene;
    }

    /// <summary>Opened without the menu (a test, a tool, --scene game): the menu's game state, with its sounds.</summary>
    internal static GameManager StandAloneGameManager()
    {
        // The sounds are assigned here because the prefab is used without the menu around it.
        var gm = GameManagerPrefab.Build();
        gm.clickSound = Sounds.Click;
        gm.wrongSound = Sounds.Refusal;
        gm.successSound = Sounds.NewSkin;
        return gm;
    }

    /// <summary>The keyboard's and pad's push, drawn at the weapon hand in the side's light colour.</summary>
    static void PushArrow(GameObject fighter, FighterSide side)
    {
        // The arrow isn't parented to the fighter; it only holds the hand's transform, so the
        // hand's rotation doesn't reach it through the hierarchy.
        var go = new GameObject(side.NameOf("push arrow"));
        var sprite = go.AddComponent<SpriteRenderer>();
        // A triangle pointing along +x with its origin inside: the tip is at x = 0.42, the two
        // tail corners at x = -0.252 and y = ±0.315.
        sprite.Sprite = Sprite.Polygon(new Vector2(PushArrowSize, 0f), new Vector2(-PushArrowSize * 0.6f, PushArrowSize * 0.75f),
            new Vector2(-PushArrowSize * 0.6f, -PushArrowSize * 0.75f));
        sprite.Color = Palette.SideLight(side.PlayerOneOrTwo);
        sprite.OutlineColor = Palette.Ink;
        sprite.OutlineWidth = PushArrowInk;
        sprite.SortingLayer = SortingLayers.Foreground;
        // Only the renderer starts off. The object stays active, with its StickArrow on it.
        sprite.Enabled = false;
        var arrow = go.AddComponent<StickArrow>();
        arrow.arrow = sprite;
        // The input sits on the tip, not on the fighter's root, as FighterBuilder.Build puts it
        // there.
        arrow.input = Part(fighter, side, "tip").GetComponent<FighterInput>();
        arrow.hand = Part(fighter, side, "hand").Transform;
    }

    /// <summary>
    /// Searches in depth because the tip hangs under the hand and not directly under the root. The
    /// key must be a bone key or a name FighterBuilder adds; an unknown one gives a null that
    /// throws here, at build time.
    /// </summary>
    internal static GameObject Part(GameObject root, FighterSide side, string key) => root.Transform.FindDeep(side.NameOf(key))!.GameObject;

    /// <summary>The weapon pick on an object, holding both sides' weapons and projectile pools.</summary>
    internal static weaponChoose Picks(GameObject on, SideWeapons blue, SideWeapons red)
    {
        // Each list must go to the field of its own colour: Bleu and BLeu fields take blue's,
        // Rouge fields red's.
        var pick = on.AddComponent<weaponChoose>();
        pick.Bleu = blue.Objects;
        pick.Rouge = red.Objects;
        pick.FlecheBLeu = blue.Arrows;
        pick.FlecheRouge = red.Arrows;
        pick.BombBleu = blue.Bombs;
        pick.BombRouge = red.Bombs;
        pick.PiocheBleu = blue.Pickaxes;
        pick.PiocheRouge = red.Pickaxes;
        return pick;
    }

    /// <summary>
    /// Here own must be the fighter built for side, and other the one built for the opposite side,
    /// because each part is looked up through its side's NameOf. The bar is the opponent's, the one
    /// this side's weapons act on.
    /// </summary>
    internal static WeaponWiring Wiring(FighterSide side, GameObject own, GameObject other, barre otherBar)
    {
        // PlayerOneOrTwo is true for red, so a true value makes blue the opponent.
        var otherSide = side.PlayerOneOrTwo ? FighterSide.Blue : FighterSide.Red;
        return new WeaponWiring(side, own, otherBar,
            Part(other, otherSide, "chest").GetComponent<Body>()!,
            Part(other, otherSide, "tip"),
            Part(own, side, "tip").GetComponent<FighterInput>()!,
            WeaponBuilder.HitEffect(side, own));
    }

    /// <summary>
    /// Makes the camera with its own audio source and the follower. The follower's targets stay
    /// empty until Build sets them.
    /// </summary>
    static GameObject Camera()
    {
        // Engine.Camera is written out because plain Camera in an expression means this very
        // method. In AddComponent<Camera> only a type can be meant, so the short name works there.
        var go = new GameObject(Engine.Camera.MainCameraName) { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = new Vector2(0f, CameraHeight);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = cameraDualJoystick.CloseSize;
        var hits = go.AddComponent<AudioSource>();
        go.AddComponent<Sound>().source = hits;
        var follow = go.AddComponent<cameraDualJoystick>();
        follow.cam = cam;
        // The lens and both of the follower's sizes start from the same CloseSize; change them
        // together.
        follow.tailleCamera = cameraDualJoystick.CloseSize;
        follow.TwoPlayerFocusValue = cameraDualJoystick.CloseSize;
        return go;
    }

    /// <summary>
    /// Loops on its own object, apart from the effects, so its volume can be set separately.
    /// </summary>
    internal static void Music()
    {
        var go = new GameObject("Music");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Sounds.Music;
        source.Loop = true;
        source.PlayOnEnable = true;
        var volume = go.AddComponent<SoundMusic>();
        volume.source = source;
        volume.VolumexD = MusicQuieter;
    }

    /// <summary>A very wide line behind everything: its two colours are the sky's gradient, top to bottom.</summary>
    internal static LineRenderer Sky()
    {
        var go = new GameObject("Ciel");
        go.Transform.Position = SkyCentre;
        go.Transform.LocalScale = SkyScale;
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.RoundCaps = false;
        // The top point comes first, which is what makes the gradient run from top to bottom. No
        // colours are set here; GameBegin receives the line as SwordCharge.
        line.SetPositions(new[] { new Vector2(0f, SkyHeight / 2f), new Vector2(0f, -SkyHeight / 2f) });
        line.StartWidth = line.EndWidth = SkyWidth;
        line.SortingLayer = SortingLayers.Background;
        // Within the background layer the sky is at -100, the sun at -80 and the clouds at -60, so
        // each is drawn over the one before.
        line.SortingOrder = -100;
        go.AddComponent<SkyFit>();
        return line;
    }

    // The sky's far pieces, placed in fractions of the view (see SkyDecor) so that they sit in the
    // sky between the HUD's bars and the fighters, as on the fight's mock-up; sizes are world
    // units at the camera's close size.
    static readonly (Vector2 place, float size)[] CloudPlaces =
        { (new(-0.61f, 0.47f), 0.67f), (new(-0.36f, 0.6f), 0.5f), (new(0.41f, 0.3f), 0.4f), (new(0.8f, -0.03f), 0.33f) };
    const float CloudDrift = 0.1f;
    static readonly Vector2 SunPlace = new(0.68f, 0.38f);
    const float SunRadius = 1.08f, SunHaloInner = 1.6f, SunHaloOuter = 2.3f;

    /// <summary>
    /// Returns one parent holding the clouds, so a single SetActive shows or hides them together.
    /// </summary>
    static GameObject Clouds()
    {
        var go = new GameObject("Nuage");
        foreach (var (place, size) in CloudPlaces)
        {
            var cloud = new GameObject("cloud");
            cloud.Transform.SetParent(go.Transform, false);
            var decor = cloud.AddComponent<SkyDecor>();
            (decor.ViewPlace, decor.Drift) = (place, CloudDrift);
            var sprite = cloud.AddComponent<SpriteRenderer>();
            // Each measure is multiplied by size, so a cloud keeps its shape at any scale. The
            // slab's corner radius is half its height (0.65 against 1.3), which gives it fully
            // round ends.
            sprite.Sprite = Sprite.Group(
                SpritePart.Of(Sprite.RoundedBox(5.6f * size, 1.3f * size, 0.65f * size), Palette.Cloud, new Vector2(0, -0.5f * size)),
                SpritePart.Of(Sprite.Circle(1.3f * size), Palette.Cloud, new Vector2(-0.9f * size, 0.1f * size)),
                SpritePart.Of(Sprite.Circle(1.7f * size), Palette.Cloud, new Vector2(0.5f * size, 0.4f * size)),
                SpritePart.Of(Sprite.Circle(1.1f * size), Palette.Cloud, new Vector2(1.9f * size, -0.1f * size)));
            sprite.SortingLayer = SortingLayers.Background;
            sprite.SortingOrder = -60;
        }
        // Handed over switched off, like the sun; GameBegin holds both.
        go.SetActive(false);
        return go;
    }

    static GameObject Sun()
    {
        var go = new GameObject("Soleil");
        go.AddComponent<SkyDecor>().ViewPlace = SunPlace;
        var sprite = go.AddComponent<SpriteRenderer>();
        // Parts are drawn in order, so the disc comes last, over its halos. The halos overlap:
        // from 1.08 to 1.6 units their alphas combine to 1 - 0.91 × 0.84, about 0.24, and beyond
        // that only 0.09 is left.
        sprite.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Circle(SunHaloOuter), Palette.Sun.WithAlpha(0.09f)),
            SpritePart.Of(Sprite.Circle(SunHaloInner), Palette.Sun.WithAlpha(0.16f)),
            SpritePart.Of(Sprite.Circle(SunRadius), Palette.Sun));
        sprite.SortingLayer = SortingLayers.Background;
        sprite.SortingOrder = -80;
        go.SetActive(false);
        return go;
    }

    /// <summary>Left wall, right wall, ceiling: element 2 is the one arena 16 raises.</summary>
    static GameObject[] Walls()
    {
        (string name, Vector2 at, Vector2 size)[] walls =
        {
            (WallNames.Left, new(-WallX, 10f), new(2f, 60f)),
            (WallNames.Right, new(WallX, 10f), new(2f, 60f)),
            ("Limite haut", new(0f, CeilingY), new(2f * WallX, 2f)),
        };
        // Select keeps the table's order, which the index of the ceiling depends on. ToArray
        // creates the walls at once; a lazy sequence would make new ones each time it was read.
        return walls.Select(w =>
        {
            // No renderer is added, which is what makes the walls invisible. The side walls run
            // from y = -20 to y = 40, past the ceiling, so the corners are closed.
            var go = new GameObject(w.name) { Tag = "mur", Layer = Layers.Ground };
            go.Transform.Position = w.at;
            go.AddComponent<BoxCollider>().Size = w.size;
            return go;
        }).ToArray();
    }

    /// <summary>A slate bridge over lava: what a round is fought on when an arena is missing.</summary>
    public static readonly Prefab PlainArena = new("Plain", () =>
    {
        var root = new GameObject("Plain");
        var ground = new GameObject("Ground") { Tag = "sol", Layer = Layers.Ground };
        ground.Transform.SetParent(root.Transform, false);
        // Half of the 2.6 height, so the top lies at y = 0, where the fighters' feet start. The
        // bridge runs from x = -15 to 15, leaving 9 units behind each starting place.
        ground.Transform.LocalPosition = new Vector3(0f, -1.3f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector2(30f, 2.6f);
        var slate = ground.AddComponent<SpriteRenderer>();
        slate.Sprite = Arenas.PieceLook.Slate(30f, 2.6f, Palette.Platform, Palette.PlatformLip, Palette.PlatformUnder);

        var lava = new GameObject("Lava") { Layer = Layers.Ground };
        lava.Transform.SetParent(root.Transform, false);
        // The lava fills y = -10 to y = -6. At 68 units wide it reaches the centre lines of both
        // walls, so a fall beside the bridge can't miss it.
        lava.Transform.LocalPosition = new Vector3(0f, -8f, 0f);
        lava.AddComponent<BoxCollider>().Size = new Vector2(2f * WallX, 4f);
        lava.AddComponent<endgame>();
        var look = lava.AddComponent<SpriteRenderer>();
        // The bright band is 2.2 high and centred 0.9 up, so its upper edge is at 2, flush with
        // the top of the deep box behind it.
        look.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Box(2f * WallX, 4f), Palette.LavaDeep),
            SpritePart.Of(Sprite.Box(2f * WallX, 2.2f), Palette.Lava, new Vector2(0f, 0.9f)));
        return root;
    });
}
