/*
 * Lays out the story's hub screen from the stored keys: the fighter on the left, the menu column
 * and the statistics on the right. Build reads the stored character, story progress and level
 * once, so the labels show the values of the moment the scene was built. The scene changes go
 * through one LoadNewScene component, and the fighter is left to CharacterSelect, which gets a
 * template per character and a spawn point.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.Progression;
using Hingefight.Game.State;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The story's home ("MyHome"): the equipped character on its stage, the coins, souls and
/// statistics, and the ways to the level map (the opening first), the shop and the title.
/// </summary>
public static class StoryHomeScene
{
    /// <summary>
    /// Used both for the templates and for the spawn height; if the two differed, the feet would
    /// leave the floor line.
    /// </summary>
    public const float FighterScale = 1.7f;
    static readonly Vector2 Stage = new(400, 520); // the fighter's feet, design pixels
    /// <summary>
    /// The column's buttons start at y 236, 320 and 404, with a gap of 84 - 64 = 20. The third ends
    /// at 468, clear of the statistics card at 500.
    /// </summary>
    const float ColumnX = 760, ColumnTop = 236, Pitch = 84, ButtonW = 400, ButtonH = 64;

    public static void Build(Scene scene)
    {
        var screen = StoryScreen.Begin("Story");
        var root = screen.Root;
        new GameObject("Statistic").AddComponent<Statistic>();

        var title = Button("Home Button", root, new(24, 24, 56, 56) { Tag = "home" });
        Icon(title, "House", MenuIcons.House());
        var status = StoryScreen.Counters(root);

        // A stored number outside the table gives null, and the screen then shows row 0.
        var row = StoryCharacters.Get(StoredKeys.Character.Get()) ?? StoryCharacters.All[0];
        StageAndFighter(root, row.Body);
        Rect("Name Pill", root, new(Stage.X - 130, Stage.Y + 22, 260, 48) { Radius = 24, Order = PanelOrder + 3 });
        Text("Name", root, new(Stage.X, Stage.Y + 46, row.Name, 24) { Bold = true });
        Text("Weapon", root, new(Stage.X, Stage.Y + 94, "fights with the " + WeaponLabels.Label(row.Weapon), 18) { Color = Palette.TextMuted });

        var loads = new GameObject("Scene Buttons").AddComponent<LoadNewScene>();
        // Below this threshold the main button reads "Begin the story" and the Continue button is
        // left out. The main button's handler is the same either way.
        bool seen = StoredKeys.Story.Get() >= LoadNewScene.StorySeen;
        var play = StoryScreen.Action("Levels", root, ColumnX, ColumnTop, ButtonW, ButtonH, seen ? "Level map" : "Begin the story",
            loads.Tolevelselect, Style.Primary, isDefault: true);
        // The offset counts from the button's centre: -200 + 40 puts the icon 40 pixels inside the
        // left edge.
        Icon(play, "Play", MenuIcons.Play(Palette.TextDark), dx: -ButtonW / 2 + 40);
        var shop = StoryScreen.Action("Shop Button", root, ColumnX, ColumnTop + Pitch, ButtonW, ButtonH, "Shop", loads.UpgradeRoom);
        Icon(shop, "Coin", StoryScreen.Coin(), dx: -ButtonW / 2 + 40);
        if (seen)
        {
            var next = StoryScreen.Action("Continue", root, ColumnX, ColumnTop + 2 * Pitch, ButtonW, ButtonH,
                "Continue: level " + (StoredKeys.Level.Get() + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                () => loads.LoadAnyScene(StoryScenes.Continue), labelSize: 26);
            Icon(next, "Book", MenuIcons.Book(), dx: -ButtonW / 2 + 40);
        }

        Rect("Stats Card", root, new(ColumnX, 500, ButtonW, 96) { Radius = 20, Color = Palette.Field });
        Text("Health Caption", root, new(ColumnX + 100, 528, "Health", 18) { Color = Palette.TextMuted });
        Text("Power Caption", root, new(ColumnX + 300, 528, "Power", 18) { Color = Palette.TextMuted });
        // Counters returned status before these labels existed, so they are attached here; "100"
        // is their starting text.
        status.Health = Text("Health", root, new(ColumnX + 100, 564, "100", 30) { Bold = true });
        status.Power = Text("Power", root, new(ColumnX + 300, 564, "100", 30) { Bold = true });

        Text("Hint", root, new(640, 688, "Win levels for coins and souls, then spend them in the shop on health, power and new fighters.", 18) { Color = Palette.TextMuted });
    }

    static void StageAndFighter(Transform root, Color glow)
    {
        // Two faint discs in the fighter's body colour overlap in the middle, which makes the glow
        // stronger there than at its rim.
        Draw(Node("Glow", root, At(Stage.X, Stage.Y - 150)), Sprite.Circle(2.3f), glow.WithAlpha(0.10f), PanelOrder);
        Draw(Node("Glow Inner", root, At(Stage.X, Stage.Y - 150)), Sprite.Circle(1.6f), glow.WithAlpha(0.10f), PanelOrder + 1);
        Rect("Floor Line", root, new(100, Stage.Y - 1, 600, 3) { Radius = 1.5f, Color = Palette.Divider, Order = PanelOrder + 2 });

        // Screen y grows downwards, so subtracting the scaled foot depth lifts the figure's origin
        // until its feet rest at Stage.Y.
        var spawn = Node("Spawn Point", root, At(Stage.X - 20, Stage.Y - FighterPicture.FootDepth * FighterScale));
        var select = new GameObject("Character Select").AddComponent<CharacterSelect>();
        // The templates keep the table's order, so index n in chars is character number n.
        select.chars = StoryCharacters.All.Select(r => CharacterFigure.Template(r, FighterScale)).ToArray();
        select.spawnpoint = spawn.Transform;
    }
}
