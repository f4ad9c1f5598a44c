using System.Globalization;
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Match;

/// <summary>
/// Sets a round up when the fight scene starts: controls, layers for two-player survival, the
/// arena and its sky, health bars and score, outlines; then holds both fighters for a short count.
/// </summary>
public sealed class GameBegin : Component
{
    public GameManager? SkinChoose;
    public Body? rbjoueur1;
    public Body? rbjoueur2;
    public int count = 2;
    public int MapSelection;
    public int RandomMap;
    public int minMap;
    public LineRenderer? SwordCharge;
    public Prefab? SurvivalMap;
    /// <summary>The duel arena templates by name; the arena table says which number builds which.</summary>
    public Func<string, Prefab?> Maps = ArenaCatalog.Template;
    /// <summary>Fought on when neither the arena's template nor "Map1" is built, so a round can always be played.</summary>
    public Prefab? FallbackArena;
    public GameObject? NuageSystem;
    public GameObject? Soleil;
    public GameObject? JoystickToErase;
    public GameObject? JoystickDroiteToErase;
    public UiImage? Joystick1Base;
    public UiImage? JoystickMoove;
    /// <summary>The single player's stick keeps the style sheet's look: its own ink base, a white knob.</summary>
    public Color JoystickBaseTint = Color.White;
    public Color JoystickKnobTint = Color.White.WithAlpha(0.92f);
    public GameObject? BarreGauche;
    public GameObject? BarreDroite;
    public TextMesh? ScoreGauche;
    public TextMesh? ScoreDroite;
    public GameObject[] LimiteDeLaMap = Array.Empty<GameObject>();
    public GameObject? Player1;
    public GameObject? Player2;
    /// <summary>The arena instance built for this round.</summary>
    public GameObject? ArenaInstance;

    static readonly Color SurvivalSkyStart = new(1 / 3f, 1 / 3f, 1 / 3f, 1f);
    static readonly Vector3 SurvivalSkyScale = new(5, 420, 1);
    static readonly Vector3 TallSkyScale = new(50, 548, 1);
    static readonly Vector3 TallSkyPosition = new(11, 116, 27.9f);
    const float SunShift = 0.05f; // of the view's half extents, either way on each axis
    const float RaisedWall = 5f;
    const float BackShade = 0.78f; // back arm and leg of a picked colour, as the menu's picture draws them

    protected override void OnStart()
    {
        SkinChoose = GameManager.instance;
        var gm = SkinChoose;
        if (gm == null) return;

        if (gm.OnePlayer)
        {
            if (gm.LeftUser) JoystickDroiteToErase?.SetActive(false);
            else
            {
                JoystickToErase?.SetActive(false);
                if (Joystick1Base != null) Joystick1Base.Color = JoystickBaseTint;
                if (JoystickMoove != null) JoystickMoove.Color = JoystickKnobTint;
            }
        }

        if (gm.Survival)
        {
            minMap = -1;
            if (gm.TwoPlayerSurvival) JoinBlueSide();
            else GameObject.Find(FighterSide.Red.RootName)?.SetActive(false);
        }

        RoundEnd.Freeze(rbjoueur1);
        RoundEnd.Freeze(rbjoueur2);

        if (!gm.Survival) MapSelection = gm.map;
        RandomMap = ChooseArena(MapSelection, minMap, gm.Survival, gm.HealthBar);

        if (RandomMap == ArenaTable.SurvivalArena)
        {
            if (SwordCharge != null)
            {
                SwordCharge.StartColor = SurvivalSkyStart;
                SwordCharge.EndColor = Color.White;
                SwordCharge.Transform.LocalScale = SurvivalSkyScale;
            }
            foreach (var wall in LimiteDeLaMap) wall.SetActive(false);
            // Until the survival course is built a run is fought on the fallback ground, not in the void.
            var course = SurvivalMap ?? FallbackArena;
            if (course != null) ArenaInstance = Engine.Scenes.ActiveScene.Instantiate(course, Vector2.Zero);
        }
        else
        {
            if (gm.HealthBar)
            {
                BarreDroite?.SetActive(true);
                BarreGauche?.SetActive(true);
            }
            ScoreGauche?.GameObject.SetActive(true);
            ScoreDroite?.GameObject.SetActive(true);
            if (ScoreGauche != null) ScoreGauche.Text = gm.GaucheVictory.ToString(CultureInfo.InvariantCulture);
            if (ScoreDroite != null) ScoreDroite.Text = gm.DroiteVictory.ToString(CultureInfo.InvariantCulture);
        }

        Paint(Player1, rbjoueur1, gm.skinColor);
        Paint(Player2, rbjoueur2, gm.skinColor2);
        Outlines(Player1, gm.Outline1, gm.skinColor);
        Outlines(Player2, gm.Outline2, gm.skinColor2);

        if (ArenaTable.TryGet(RandomMap, out var entry)) BuildArena(entry);
    }

    /// <summary>The arena number a round is fought on. 21 draws one, refusing what the options forbid.</summary>
    public static int ChooseArena(int asked, int lowest, bool survival, bool healthBar)
    {
        if (asked != ArenaTable.RandomArena) return survival ? ArenaTable.SurvivalArena : asked;
        while (true)
        {
            int drawn = Rand.Range(lowest, ArenaTable.HighestArena + 1);
            if (healthBar)
            {
                if (drawn != ArenaTable.RandomArena) return drawn;
                continue;
            }
            Log.Debug("Random Sans HP");
            if (drawn != ArenaTable.RandomArena && drawn != ArenaTable.HealthBarArena) return drawn;
        }
    }

    void BuildArena(ArenaEntry entry)
    {
        if (SwordCharge != null)
        {
            SwordCharge.StartColor = entry.SkyStart;
            SwordCharge.EndColor = entry.SkyEnd;
        }
        var template = Maps(entry.Template) ?? Maps("Map1") ?? FallbackArena;
        if (template != null) ArenaInstance = Engine.Scenes.ActiveScene.Instantiate(template, Vector2.Zero);

        switch (entry.Extra)
        {
            case ArenaExtra.CloudsAndSun:
                ShowSky();
                break;
            case ArenaExtra.CloudsAndSunMoved:
                ShowSky();
                if (Soleil?.GetComponent<SkyDecor>() is { } sun)
                    sun.ViewPlace += new Vector2(Rand.Range(-SunShift, SunShift), Rand.Range(-SunShift, SunShift));
                break;
            case ArenaExtra.RaiseWall2:
                if (LimiteDeLaMap.Length > 2) LimiteDeLaMap[2].Transform.Translate(new Vector2(0, RaisedWall), Space.Self);
                break;
            case ArenaExtra.TallSky:
                if (SwordCharge != null)
                {
                    SwordCharge.Transform.LocalScale = TallSkyScale;
                    SwordCharge.Transform.Position = new Vector2(TallSkyPosition.X, TallSkyPosition.Y);
                    SwordCharge.Transform.Z = TallSkyPosition.Z;
                }
                foreach (var wall in LimiteDeLaMap) wall.SetActive(false);
                break;
        }
    }

    void ShowSky()
    {
        NuageSystem?.SetActive(true);
        Soleil?.SetActive(true);
    }

    /// <summary>
    /// A picked colour replaces the side's: whatever is drawn in the chest's colour takes it, and
    /// the other bone fills (back arm and leg) take it shaded, as on the menu's picture. On a black
    /// fighter the eyes, drawn in the outline's ink, turn white as its outline does.
    /// </summary>
    internal static void Paint(GameObject? player, Body? chest, Color picked)
    {
        // The limbs may have painted themselves already: the side's own colour is the one they were built in.
        var sideFill = chest?.GetComponent<skinad>()?.sideColor ?? chest?.GetComponent<SpriteRenderer>()?.Color;
        if (player == null || sideFill == null || picked == sideFill) return;
        var shade = new Color(picked.R * BackShade, picked.G * BackShade, picked.B * BackShade, picked.A);
        // Every bone carries its outline as a child; the bone's own sprite is the fill.
        var outlines = player.GetComponentsInChildren<Articulation>(includeInactive: true);
        var fills = outlines.Select(piece => piece.Transform.Parent?.GameObject.GetComponent<SpriteRenderer>()).ToHashSet();
        var ink = outlines.FirstOrDefault()?.GetComponent<SpriteRenderer>()?.Color;
        foreach (var sprite in player.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (sprite.GetComponent<skinad>() != null) continue; // a limb paints itself
            if (sprite.Color == sideFill) sprite.Color = picked;
            else if (fills.Contains(sprite)) sprite.Color = shade;
            else if (picked == Color.Black && sprite.Color == ink && sprite.GetComponent<Articulation>() == null) sprite.Color = Color.White;
        }
    }

    static void Outlines(GameObject? player, bool outline, Color skin)
    {
        if (player == null) return;
        foreach (var piece in player.GetComponentsInChildren<Articulation>(includeInactive: true))
        {
            if (!outline) GameObject.Destroy(piece.GameObject);
            else if (skin == Color.Black)
            {
                var sprite = piece.GetComponent<SpriteRenderer>();
                if (sprite != null) sprite.Color = Color.White;
            }
        }
    }

    /// <summary>Two-player survival: the red fighter takes the blue side's layers, its effectors now push the enemies.</summary>
    static void JoinBlueSide()
    {
        foreach (var go in Engine.Scenes.ActiveScene.FindAllObjects(includeInactive: true))
        {
            if (go.Layer == Layers.RedBody) go.Layer = Layers.BlueBody;
            else if (go.Layer == Layers.RedWeapon)
            {
                var area = go.GetComponent<AreaEffector>();
                if (area != null) area.ColliderMask = SwapMask(area.ColliderMask);
                var point = go.GetComponent<PointEffector>();
                if (point != null) point.ColliderMask = SwapMask(point.ColliderMask);
                go.Layer = Layers.BlueWeapon;
            }
            else if (go.Layer == Layers.AxeRedWeapon) go.Layer = Layers.AxeBlueWeapon;
            else if (go.Layer == Layers.SawRedBlade) go.Layer = Layers.SawBlueBlade;
        }
    }

    static int SwapMask(int mask)
    {
        foreach (var (from, to) in new[] { (Layers.BlueBody, Layers.RedBody), (Layers.BlueWeapon, Layers.RedWeapon), (Layers.AxeBlueWeapon, Layers.AxeRedWeapon) })
            if ((mask & (1 << from)) != 0) mask = (mask & ~(1 << from)) | (1 << to);
        return mask;
    }

    protected override void OnStep()
    {
        if (count <= 0) return;
        count--;
        if (count == 1)
        {
            if (rbjoueur1 != null) rbjoueur1.Constraints = BodyConstraints.None;
            if (rbjoueur2 != null) rbjoueur2.Constraints = BodyConstraints.None;
        }
    }
}
