/*
 * Builds the shop screen once, as a tree of panels, labels, buttons and figures, and hands the
 * parts that change to two components. The StatusControl from StoryScreen.Counters receives the
 * upgrade values and each tile's equip and price labels; the ShopSelection receives the previews,
 * tiles, marks, padlocks and the action button. Build creates both before it draws the panels,
 * because Upgrade, Detail and Tile bind buttons to the selection's methods and write into both
 * components' collections. Those collections are keyed by the character's number, which also
 * decides its place in the grid.
 */
using System.Globalization;
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.Progression;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The "Shop": the two upgrades bought with coins on the left, the picked character's preview with
/// its buy or equip button under them, and the 22 characters on the right.
/// </summary>
public static class ShopScene
{
    /// <summary>
    /// Design pixels, with y growing downward: both panels run from 96 to 696, and the right one
    /// starts 24 past the left one's edge (24 + 400 + 24 = 448).
    /// </summary>
    const float LeftX = 24, RightX = 448, PanelTop = 96, PanelH = 600, LeftW = 400, RightW = 808;
    const int Columns = 6;
    /// <summary>
    /// Tiles repeat every 130 across and 136 down. Numbers 0 to 21 fill four rows ending at 144 + 3
    /// * 136 + 128 = 680, inside the panel; a fifth row, from number 24 on, would end at 816 and
    /// run out of it.
    /// </summary>
    const float TileW = 122, TileH = 128, TileGap = 8, TilesTop = 144;
    const float TileScale = 0.35f, PreviewScale = 0.92f;
    const float FigureHip = 23f; // design pixels above the tile's centre

    public static void Build(Scene scene)
    {
        var screen = StoryScreen.Begin("Shop");
        var root = screen.Root;
        var loads = new GameObject("Scene Buttons").AddComponent<LoadNewScene>();
        StoryScreen.Back(root, () => loads.LoadAnyScene(StoryScenes.Home));
        var status = StoryScreen.Counters(root);

        // Must exist before the upgrade buttons, the details and the tiles, which all take its
        // methods as click handlers.
        var pick = new GameObject("Shop Selection").AddComponent<ShopSelection>();
        pick.status = status;
        pick.refusal = Sounds.Refusal;
        pick.done = Sounds.NewSkin;
        pick.focus = screen.Focus;

        Rect("Upgrades Panel", root, new(LeftX, PanelTop, LeftW, PanelH) { Radius = 20 });
        Text("Upgrades Caption", root, new(LeftX + 24, 124, "U P G R A D E S", 16) { Color = Palette.TextMuted, Anchor = TextAnchor.MiddleLeft, Bold = true });
        status.Health = Upgrade(root, "Health", 148, pick.UpgradeHealth);
        status.Power = Upgrade(root, "Power", 224, pick.UpgradePower);
        Rect("Divider", root, new(LeftX + 16, 300, LeftW - 32, 2) { Radius = 1, Color = Palette.Divider, Order = PanelOrder + 1 });
        Detail(root, pick);

        Rect("Characters Panel", root, new(RightX, PanelTop, RightW, PanelH) { Radius = 20 });
        Text("Characters Caption", root, new(RightX + 24, 124, "C H A R A C T E R S", 16) { Color = Palette.TextMuted, Anchor = TextAnchor.MiddleLeft, Bold = true });
        foreach (var row in StoryCharacters.All) Tile(root, row, status, pick);
    }

    static TextMesh Upgrade(Transform root, string what, float y, Action buy)
    {
        Text(what + " Caption", root, new(LeftX + 24, y + 14, what, 18) { Color = Palette.TextMuted, Anchor = TextAnchor.MiddleLeft });
        var value = Text(what, root, new(LeftX + 24, y + 44, "100", 30) { Anchor = TextAnchor.MiddleLeft, Bold = true });
        // The button's own text stays empty because its face is made of three pieces set side by
        // side around its centre: the step at -56, the coin at 6 and the price at 52.
        var b = StoryScreen.Action(what + " Upgrade", root, LeftX + 176, y + 2, 200, 56, "", buy);
        Label(b, "+" + StatusControl.UpgradeStep.ToString(CultureInfo.InvariantCulture), 22, Palette.Text, dx: -56);
        Icon(b, "Coin", StoryScreen.Coin(0.8f), dx: 6);
        Label(b, StatusControl.UpgradePrice.ToString(CultureInfo.InvariantCulture), 22, Palette.Text, dx: 52);
        return value;
    }

    static void Detail(Transform root, ShopSelection pick)
    {
        const float cx = LeftX + LeftW / 2, feet = 528;
        Rect("Preview Stage", root, new(LeftX + 16, 316, LeftW - 32, 232) { Radius = 16, Color = Palette.Field, Order = PanelOrder + 1 });
        foreach (var row in StoryCharacters.All)
        {
            // The holder is the figure's hip, so it goes up from the ground line by the scaled
            // foot depth; the soles then stand at 528 at any preview scale, 20 above the stage's
            // lower edge. All previews share this spot, so each starts hidden.
            var holder = Node("Preview " + row.Number, root, At(cx - 24, feet - FighterPicture.FootDepth * PreviewScale));
            CharacterFigure.Build(row, PreviewScale, holder.Transform, orderBase: PanelOrder + 2);
            holder.SetActive(false);
            pick.previews[row.Number] = holder;
        }
        pick.nameText = Text("Picked Name", root, new(cx, 570, "", 24) { Bold = true });
        pick.weaponText = Text("Picked Weapon", root, new(cx, 596, "", 18) { Color = Palette.TextMuted });
        var act = StoryScreen.Action("Buy Or Equip", root, LeftX + 24, 614, LeftW - 48, 56, "", pick.Act, Style.Primary, isDefault: true);
        pick.actionLabel = Label(act, "", 24, Palette.TextDark);
        pick.action = act.GetComponent<State.MenuButton>();
        pick.message = Text("Shop Message", root, new(cx, 686, "", 16) { Color = Palette.TextMuted });
    }

    static void Tile(Transform root, CharacterRow row, StatusControl status, ShopSelection pick)
    {
        int n = row.Number;
        // The number gives column and row: number 8 is column 2, row 1, so its tile starts at x =
        // 464 + 260 = 724 and y = 144 + 136 = 280. Two rows with one number would cover each other
        // and overwrite each other's entries.
        float x = RightX + 16 + n % Columns * (TileW + TileGap);
        float y = TilesTop + n / Columns * (TileH + TileGap);
        var mark = Node("Picked " + n, root, At(x + TileW / 2, y + TileH / 2 + 1));
        // A larger plate behind the button, so only its rim shows: 4 pixels at each side, 5 above
        // and 7 below, as its centre sits 1 lower than the tile's.
        Draw(mark, Sprite.RoundedBox((TileW + 8) * U, (TileH + 12) * U, 17 * U), Palette.Accent, ButtonOrder - 2);
        pick.marks[n] = mark;

        var tile = StoryScreen.Action("Character " + n, root, x, y, TileW, TileH, "", () => pick.Pick(n), radius: 12);
        pick.tiles[n] = tile.GetComponent<State.MenuButton>();
        var figure = Node("Figure", tile.Transform, new Vector2(-6 * U, FigureHip * U));
        CharacterFigure.Build(row, TileScale, figure.Transform, orderBase: ButtonOrder - 4 + 1);
        Label(tile, row.Name, 16, Palette.Text, dy: 20);
        status.equip[n] = Label(tile, StatusControl.EquipText, 13, Palette.Accent, dy: 50);
        // Character 0 gets neither price nor padlock, so this method leaves its axe and locks
        // entries unset; code that walks those collections has to allow for that.
        if (n == 0) return;
        string price = row.Souls.ToString("N0", CultureInfo.InvariantCulture);
        status.axe[n] = Label(tile, price, 14, Palette.TextMuted, dx: 8, dy: 35);
        var locked = Node("Locked", tile.Transform);
        // Moves the soul left as the price grows, to keep it clear of the centred digits: "1,500"
        // has 5 characters, so 16 + 21.5 = 37.5 pixels. Node offsets count y upward and label
        // offsets downward, so -35 here is the same line as dy 35 above.
        Draw(Node("Soul", locked.Transform, new Vector2(-(16 + price.Length * 4.3f) * U, -35 * U)),
            StoryScreen.Soul(0.6f), Color.White, LabelOrder);
        Draw(Node("Padlock", locked.Transform, new Vector2(-(TileW / 2 - 18) * U, (TileH / 2 - 18) * U)), LockShapes.Badge(U, 13f), Color.White, LabelOrder);
        pick.locks[n] = locked;
    }
}
