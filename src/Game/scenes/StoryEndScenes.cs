/*
 * Builds three story screens: the win card with its prize, the card after a defeat, and the screen
 * that leads into the next level. The first two read LevelOutcome.Last and still build a usable
 * card when it is null, while the third takes its level from the stored counter. Each builder lays
 * out the widgets first, then hands labels and buttons to components such as Prize, DoubleReward
 * and SceneLoader, which do the work at run time. Level numbers are zero-based inside and gain one
 * when they are printed.
 */
using System.Globalization;
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.Progression;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The ends of a story level: "Win" pays the prize (doubled once by a rewarded video) and goes
/// back to the map; "GameOver" offers the same level again or the map.
/// </summary>
public static class StoryEndScenes
{
    /// <summary>
    /// In design pixels. 340 + 600 / 2 centres the card on x 640, the x given to the headings, and
    /// the buttons at CardX + 120 with width CardW - 240 share that centre.
    /// </summary>
    const float CardX = 340, CardY = 96, CardW = 600, CardH = 464;
    const float DoubleRowH = 96;   // the card grows by this under Collect while the Double button shows

    public static void BuildWin(Scene scene)
    {
        var screen = StoryScreen.Begin(null);
        var root = screen.Root;
        // May be null; the heading then names no level, and the stars and result line are left
        // out.
        var outcome = LevelOutcome.Last;
        StoryScreen.Counters(root);
        Rect("Card", root, new(CardX, CardY, CardW, CardH) { Radius = 20 });
        Text("Heading", root, new(640, 150, outcome == null ? "Level cleared" : "Level " + Number(outcome.LevelIndex + 1) + " cleared", 36) { Bold = true });
        if (outcome != null)
        {
            Draw(Node("Stars", root, At(640, 226)), StoryScreen.Stars(outcome.Stars, 30, 10, U), Color.White, LabelOrder);
            Text("Result", root, new(640, 290, "Time " + Seconds(outcome.Seconds) + "   ·   health left " + Percent(outcome.HealthLeft), 20) { Color = Palette.TextMuted });
        }

        Text("Prize Caption", root, new(640, 340, "P R I Z E", 16) { Color = Palette.TextMuted, Bold = true });
        Rect("Prize Field", root, new(CardX + 40, 362, CardW - 80, 84) { Radius = 14, Color = Palette.Field, Order = PanelOrder + 1 });
        // Made before its labels, which are then assigned to it. Both labels start at "0", so the
        // amounts shown have to come from the component.
        var prize = new GameObject("Prize").AddComponent<Prize>();
        Draw(Node("Coin", root, At(CardX + 110, 404)), StoryScreen.Coin(1.4f), Color.White, LabelOrder);
        prize.goldnumber = Text("Gold", root, new(CardX + 140, 404, "0", 34) { Anchor = TextAnchor.MiddleLeft, Bold = true });
        Draw(Node("Soul", root, At(CardX + 350, 404)), StoryScreen.Soul(1.4f), Color.White, LabelOrder);
        prize.soulnumber = Text("Souls Won", root, new(CardX + 380, 404, "0", 34) { Anchor = TextAnchor.MiddleLeft, Bold = true });

        var win = new GameObject("Win Control").AddComponent<WinControl>();
        // Being both the default and the back button, Collect leaves no way out by either that
        // skips the prize. Save runs before the move to the map.
        var collect = StoryScreen.Action("Collect", root, CardX + 120, 472, CardW - 240, 64, "Collect", () =>
        {
            // A click and a key in the same frame collect once and move the story on once.
            if (prize.saved) return;
            prize.Save();
            win.Tolevelselect();
        }, Style.Primary, isBack: true, isDefault: true);
        // DoubleReward sits on the Collect button and works on the same Prize that Collect saves,
        // so both buttons deal with one payout.
        var reward = collect.AddComponent<DoubleReward>();
        reward.prize = prize;
        // Without a video to offer, the card ends under Collect rather than round an empty row.
        var doubleRow = Node("Double Row", root);
        // Starts at y 520, 40 above the card's lower edge at 560, so it covers the card's rounded
        // bottom corners and the two read as one panel. It ends at 656, which is 96 lower.
        Rect("Card Foot", doubleRow.Transform, new(CardX, CardY + CardH - 40, CardW, DoubleRowH + 40) { Radius = 20 });
        StoryScreen.Action("Double", doubleRow.Transform, CardX + 120, 556, CardW - 240, 64, "Double it: watch a video", reward.Show, labelSize: 24);
        // The component gets the row's parent node, so switching it on brings up the card foot and
        // the Double button together.
        reward.button = doubleRow;
        doubleRow.SetActive(false);
    }

    public static void BuildGameOver(Scene scene)
    {
        var screen = StoryScreen.Begin(null);
        var root = screen.Root;
        var outcome = LevelOutcome.Last;
        // Without an outcome the first level stands in: the heading reads "Level 1 lost" and Try
        // Again loads level index 0.
        int level = outcome?.LevelIndex ?? 0;
        var loads = new GameObject("Scene Buttons").AddComponent<LoadNewScene>();
        Rect("Card", root, new(CardX, 120, CardW, 440) { Radius = 20 });
        Text("Heading", root, new(640, 170, "Level " + Number(level + 1) + " lost", 36) { Bold = true });
        string how = outcome == null ? "Knocked out this time." : "Knocked out after " + Seconds(outcome.Seconds) + ".";
        Text("Line", root, new(640, 216, how + " Every try teaches the stick a little more.", 20) { Color = Palette.TextMuted });
        // The equipped fighter, flat on its back.
        var row = StoryCharacters.Get(State.StoredKeys.Character.Get()) ?? StoryCharacters.All[0];
        var fallen = Node("Fallen", root, At(640, 300));
        // The figure is built as a child of this node, so a quarter turn here lays the whole body
        // down.
        fallen.Transform.LocalRotation = 90f;
        var figure = CharacterFigure.Build(row, 0.7f, fallen.Transform, orderBase: PanelOrder + 1);
        // The standing figure brings its own weapon and shadow, which would turn with it, so both
        // are hidden and the weapon is drawn again below, lying apart. ToList fixes the selection
        // before the first child is switched off.
        foreach (var dropped in figure.Transform.Children.Where(c => c.GameObject.Name is "Weapon" or "Shadow").ToList())
            dropped.GameObject.SetActive(false);
        var weapon = Draw(Node("Dropped Weapon", root, At(740, 318)), WeaponShapes.Of(row.Weapon, 0.7f * U), Color.White, PanelOrder + 3);
        weapon.Transform.LocalRotation = -75f;
        // The outline is scaled by the same 0.7 as the weapon's shape, to keep its thickness in
        // proportion.
        weapon.OutlineWidth = WeaponShapes.OutlineWidth * 0.7f * U;
        weapon.OutlineColor = Palette.Ink;
        StoryScreen.Action("Try Again", root, CardX + 120, 372, CardW - 240, 64, "Try again",
            () => loads.LoadAnyScene(StoryScenes.Level(level)), Style.Primary, isDefault: true);
        StoryScreen.Action("Back To Map", root, CardX + 120, 456, CardW - 240, 64, "Back to the map",
            () => loads.LoadAnyScene(StoryScenes.SelectLevel), isBack: true);
    }

    /// <summary>The story's "continue": a press starts the next level the story counter names.</summary>
    public static void BuildContinue(Scene scene)
    {
        var screen = StoryScreen.Begin(null);
        var root = screen.Root;
        // A negative stored counter counts as 0, so the screen then offers "Level 1".
        int level = Math.Max(0, State.StoredKeys.Level.Get());
        Text("Heading", root, new(640, 260, "Level " + Number(level + 1), 52) { Bold = true });
        var line = Text("Press", root, new(640, 340, "Press anywhere, Enter or A to start", 26) { Color = Palette.TextMuted });
        // The Start button's own action is empty, so starting the level is left to this component.
        var loader = line.GameObject.AddComponent<SceneLoader>();
        loader.loadingText = line;
        // The keyboard's focus rests here, so Enter starts the level rather than pressing Back.
        StoryScreen.Action("Start", root, 460, 400, 360, 64, "Start", () => { }, Style.Primary, isDefault: true);
        var loads = new GameObject("Scene Buttons").AddComponent<LoadNewScene>();
        StoryScreen.Back(root, () => loads.LoadAnyScene(StoryScenes.Home));
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// MathF.Round sends halves to the even number: 12.5 gives "12 s" and 13.5 gives "14 s".
    /// </summary>
    static string Seconds(float s) => ((int)MathF.Round(s)).ToString(CultureInfo.InvariantCulture) + " s";
    /// <summary>
    /// The fraction is clamped before scaling, so 1.2 prints "100 %" and -0.1 prints "0 %"; 0.625
    /// becomes 62.5 and rounds to "62 %".
    /// </summary>
    static string Percent(float f) => ((int)MathF.Round(Math.Clamp(f, 0f, 1f) * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
}
