/*
 * Builds the object tree on which a match is set up, then leaves components bound to GameManager
 * to keep it current. Build makes the Home node, one panel per fighter, a centre panel and a panel
 * for adding a player, all hidden at first. Changing texts, switches and visibility get functions
 * of GameManager rather than fixed values, so they follow its state after the build. Positions are
 * design pixels with y running down, while offsets from a parent node are multiplied by U. Build
 * returns the nodes that MenuScene wires into the managers.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.State;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The customisation screen: both fighters with their pickers, the arena, the options, the
/// opponent's level or the second survival player, and "Go".
/// </summary>
public static class MenuCustomize
{
    /// <summary>
    /// MenuScene gives Home to GameManager and the two lock badges to SkinManager, so these objects
    /// have to exist before either is wired.
    /// </summary>
    public sealed record Built(GameObject Home, GameObject LockBlue, GameObject LockRed);

    const float PreviewScale = 1.15f;
    const float StageTop = 120, StageHeight = 328;
    /// <summary>
    /// Rows start at 464, 536 and 608. The last ends at 664, inside the side card, whose bottom is
    /// 104 + 584 = 688; a fourth row would not fit.
    /// </summary>
    const float RowTop = 464, RowPitch = 72, RowHeight = 56;
    /// <summary>
    /// Counted from the card's left edge, the left arrow spans 16 to 68, the field 76 to 324 and
    /// the right arrow 332 to 384. That leaves 8 px between neighbours, so changing one width means
    /// moving the others.
    /// </summary>
    const float ArrowWidth = 52, FieldWidth = 248;
    const float ThumbWidth = 264; // design pixels, 16:9
    const float OptionsTop = 328, OptionHeight = 48; // 8 px clear of the arena card above and the level slot below
    /// <summary>
    /// The slot runs from 544 to 592, 16 px above Go at 608. The AI level and the add-player button
    /// both use it.
    /// </summary>
    const float SlotTop = 544, SlotHeight = 48;
    const int Pips = 9;
    const int StageLabelOrder = 20; // over the preview fighter's shadow
    const int PictureOrder = 60; // arena pictures draw their sky at -40

    public static Built Build(Transform root)
    {
        var home = Node("Home", root);
        var homeButton = Button("Home Button", home.Transform, new(24, 24, 56, 56) { Tag = "home" });
        Icon(homeButton, "House", MenuIcons.House());
        var heading = Text("Heading", home.Transform, new(640, 52, "Customise", 36) { Bold = true });
        // Survival is tested first, so a survival run with a single player reads "Survival" and
        // not "One player".
        heading.GameObject.AddComponent<BoundText>().text = gm => gm.Survival ? "Survival" : gm.OnePlayer ? "One player" : "Two players";
        home.SetActive(false);

        var left = Panel<MenuType>("Player Gauche", root, shown: false);
        var lockBlue = Side(left.Transform, red: false, 24);
        var right = Panel<MenuType>(ObjectNames.RedPanel, root, shown: false);
        var lockRed = Side(right.Transform, red: true, 856);
        // Its parent is red's panel, so it is shown and hidden with that panel although it stands
        // in the centre column.
        AiLevelButton(right.Transform);

        var centre = Panel<MenuType>("Centre Go", root, shown: false);
        ArenaCard(centre.Transform);
        Options(centre.Transform);
        var go = Button("Go", centre.Transform, new(448, 608, 384, 84) { Style = Style.Primary });
        go.GetComponent<MenuButton>()!.isDefault = true;
        // The word moves 14 px left of the button's centre and the triangle 48 px right of it, so
        // the two sit side by side.
        Label(go, "Go", 52, Palette.TextDark, dx: -14);
        Icon(go, "Play", MenuIcons.Play(Palette.TextDark), dx: 48, dy: 2);

        var activation = Panel<MenuType>("Player Droite activation", root, shown: false);
        AddPlayerButton(activation.Transform);
        return new Built(home, lockBlue, lockRed);
    }

    // One side's column: the stage with the preview fighter, and the weapon, accessory and colour rows.
    static GameObject Side(Transform t, bool red, float x)
    {
        // The card is 400 px wide from x: 24 to 424 for blue and 856 to 1256 for red, which leaves
        // 24 px at each edge of the 1280 px design.
        Rect("Card", t, new(x, 104, 400, 584) { Radius = 20 });
        Rect("Stage", t, new(x + 16, StageTop, 368, StageHeight) { Radius = 16, Color = Palette.Field, Order = PanelOrder + 1 });
        var glow = Palette.Side(red);
        float cx = x + 200;
        // Two faint discs on one centre make a soft edge: where they overlap the opacity adds up
        // to about 0.23 (1 - 0.88 × 0.88), and outside the inner disc it is 0.12.
        Draw(Node("Glow", t, At(cx, 318)), Sprite.Circle(1.22f), glow.WithAlpha(0.12f), PanelOrder + 2);
        Draw(Node("Glow Inner", t, At(cx, 318)), Sprite.Circle(0.82f), glow.WithAlpha(0.12f), PanelOrder + 2);

        // Each fighter stands 30 px outward of its column's middle, blue at 194 and red at 1086.
        float hipX = red ? cx + 30 : cx - 30;
        // The hip is placed, not the feet. Lifting it by the scaled foot depth puts the feet at
        // 120 + 328 - 42 = 406 whatever PreviewScale is, so the same scale must be used here and
        // in the preview below.
        float hipY = StageTop + StageHeight - 42 - FighterPicture.FootDepth * PreviewScale;
        var preview = FighterPreview.WithPickers(red ? ObjectNames.RedPreview : ObjectNames.BluePreview, red, At(hipX, hipY), PreviewScale * U, t);

        // Mirrored placing: the pill keeps 12 px from the stage's outer edge, the left one for
        // blue (x + 28) and the right one for red (x + 288).
        float pillX = red ? x + 384 - 12 - 84 : x + 28;
        Rect("Pill", t, new(pillX, StageTop + StageHeight - 46, 84, 34) { Radius = 17, Color = Palette.Side(red), Order = StageLabelOrder });
        Text("Pill Label", t, new(pillX + 42, StageTop + StageHeight - 29, red ? "RED" : "BLUE", 20) { Color = Color.White, Bold = true, Order = StageLabelOrder + 1 });
        if (red)
        {
            Text(ObjectNames.Player2Text, t, new(x + 32, StageTop + StageHeight - 29, "", 18) { Color = Palette.TextMuted, Anchor = TextAnchor.MiddleLeft });
            // After the "Player 2" caption, clear of the weapon.
            var partner = Text("Survival Partner", t, new(x + 104, StageTop + StageHeight - 29, "joins the run", 18) { Color = Palette.RedLight, Anchor = TextAnchor.MiddleLeft });
            partner.GameObject.AddComponent<skip>();
            partner.GameObject.SetActive(false);
        }
        // Stays null for red. The conditional below reads it only on the blue branch, which is why
        // the ! there holds.
        TextMesh? caption = null;
        if (!red) caption = Text("Player Caption", t, new(x + 368, StageTop + StageHeight - 29, "Player 1", 18) { Color = Palette.TextMuted, Anchor = TextAnchor.MiddleRight });
        // Which keys steer this side, read before the first fight: blue's in its caption slot, red's
        // at the top right of its stage, clear of the hammer, the lock badge and the captions.
        var keys = red
            ? Text("Keys Rouge", t, new(x + 368, StageTop + 22, "", 16) { Color = Palette.RedLight, Anchor = TextAnchor.MiddleRight })
            : caption!;
        // For blue this binding sits on the "Player 1" caption itself, so SideKeys has to supply
        // the words "Player 1" again when two play.
        keys.GameObject.AddComponent<BoundText>().text = gm => SideKeys(gm, red);

        string side = red ? "Red" : "Blue";
        var weapon = Row(t, x, 0, $"Weapon{side}-", $"Weapon{side}+", "Weapon");
        var label = Text(red ? ObjectNames.RedWeaponText : ObjectNames.BlueWeaponText, weapon, new(x + 308, RowTop + RowHeight / 2, "", 24) { Anchor = TextAnchor.MiddleRight, Bold = true });
        label.FontSize = WeaponLabels.FontSize(WeaponLabels.DefaultSize);

        // The weapon buttons spell the side out and the accessory buttons use one letter. The
        // colour buttons break the pattern: red's are skinY- and skinY+, not skinR.
        string code = red ? "R" : "B";
        var accessory = Row(t, x, 1, $"access{code}-", $"access{code}+", "Accessory");
        AccessoryValue(accessory, x, red);

        var colour = Row(t, x, 2, red ? "skinY-" : "skinB-", red ? "skinY+" : "skinB+", "Colour");
        Swatches(colour, x, red);
        return preview.Lock!;
    }

    // A selector row: two arrow buttons around a value field; returns the field's holder.
    static Transform Row(Transform t, float x, int row, string minus, string plus, string caption)
    {
        // Row 1, for example, starts at 464 + 72 = 536. AccessoryValue and Swatches work out the
        // same y for rows 1 and 2 themselves, so the row numbers passed by Side must agree with
        // them.
        float y = RowTop + row * RowPitch;
        var less = Button(minus, t, new(x + 16, y, ArrowWidth, RowHeight));
        Icon(less, "Chevron", MenuIcons.ChevronLeft(Palette.Text));
        var more = Button(plus, t, new(x + 400 - 16 - ArrowWidth, y, ArrowWidth, RowHeight));
        Icon(more, "Chevron", MenuIcons.ChevronRight(Palette.Text));
        // The value goes under this node beside the "Caption" text, and AccessoryValue finds that
        // text by its name here.
        var field = Node(caption + " Field", t);
        Rect("Field", field.Transform, new(x + 76, y, FieldWidth, RowHeight) { Radius = 14, Color = Palette.Field, Order = FieldOrder });
        Text("Caption", field.Transform, new(x + 92, y + RowHeight / 2, caption, 18) { Color = Palette.TextMuted, Anchor = TextAnchor.MiddleLeft });
        return field.Transform;
    }

    // The accessory's name; a locked one is written muted behind a padlock, with the way to win it.
    static void AccessoryValue(Transform field, float x, bool red)
    {
        float y = RowTop + RowPitch + RowHeight / 2;
        // The side is chosen once, but the pick is read from GameManager at each call, so name,
        // colour and lock state follow the current accessory.
        Func<GameManager, int> pick = red ? gm => gm.AccesorieR : gm => gm.AccesorieB;
        Func<GameManager, bool> locked = gm => !Owned(gm, AccessoryShapes.Get(pick(gm)).UnlockNum);

        var name = Text("Accessory Name", field, new(x + 308, y, "None", 24) { Anchor = TextAnchor.MiddleRight, Bold = true });
        var bound = name.GameObject.AddComponent<BoundText>();
        bound.text = gm => AccessoryShapes.Get(pick(gm)).Name;
        bound.color = gm => locked(gm) ? Palette.Padlock : Palette.Text;

        // Locked, the caption slot says so and how to win it.
        // Two short lines beside the name: 14 px is the smallest that still reads at 800x450.
        var padlock = Node("Padlock", field, At(x + 100, y - 9));
        Draw(padlock, LockShapes.Padlock(U, 16), Color.White, LabelOrder);
        var lockedText = Text("Locked", field, new(x + 112, y - 9, "Locked", 16) { Color = Palette.TextMuted, Anchor = TextAnchor.MiddleLeft });
        var hint = Text("Unlock Hint", field, new(x + 92, y + 12, "win a round", 14) { Color = Palette.TextMuted, Anchor = TextAnchor.MiddleLeft });
        // The component sits on the field and its targets are children, so hiding them leaves the
        // object that holds the rule alone.
        var lockedView = field.GameObject.AddComponent<BoundVisibility>();
        lockedView.shown = locked;
        lockedView.targets = [padlock, lockedText.GameObject, hint.GameObject];
        var captionView = field.GameObject.AddComponent<BoundVisibility>();
        // The exact opposite of the rule above: the plain caption and the "Locked" lines share one
        // place and must not show together.
        captionView.shown = gm => !locked(gm);
        captionView.targets = [field.Find("Caption")!.GameObject];
    }

    static string SideKeys(GameManager gm, bool red)
    {
        string blue = KeyBindings.Describe(red: false), redKeys = KeyBindings.Describe(red: true);
        // A lone player may use both key sets, so blue lists them all and red's text is empty.
        // With "the arrow keys" for red, blue's line ends in ", arrows or a pad". A second
        // survival player brings back the two-sided texts.
        if (gm.OnePlayer && !gm.TwoPlayerSurvival) return red ? "" : blue + ", " + Short(redKeys) + " or a pad";
        return red ? Capital(Short(redKeys)) + " or pad 2" : "Player 1 · " + blue + ", pad 1";
    }

    /// <summary>
    /// Only this exact wording is shortened; other key descriptions pass through unchanged.
    /// </summary>
    static string Short(string keys) => keys == "the arrow keys" ? "arrows" : keys;
    static string Capital(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];

    /// <summary>
    /// SkinNumber is a set of bits: the value 5 (binary 101) owns items 0 and 2. The range test
    /// comes first because C# wraps an int shift at 32, so bit 32 would otherwise read as bit 0.
    /// Numbers outside 0 to 30 count as not owned.
    /// </summary>
    static bool Owned(GameManager gm, int bit) => bit is >= 0 and < 31 && (gm.SkinNumber & (1 << bit)) != 0;

    // The picked colour and its neighbours in the table, the picked one ringed.
    static void Swatches(Transform field, float x, bool red)
    {
        // The middle of row 2: 464 + 144 + 28 = 636.
        float y = RowTop + 2 * RowPitch + RowHeight / 2;
        var holder = Node("Swatches", field);
        var dots = new SpriteRenderer[5];
        // Centres are 24 px apart. A ringed swatch has radius 12 and a plain one 9.5, so 2.5 px
        // stay free between them. The white pictures are only a start; SwatchRow receives the
        // function that makes the coloured ones.
        for (int i = 0; i < dots.Length; i++)
            dots[i] = Draw(Node("Swatch " + i, holder.Transform, At(x + 208 + i * 24, y)), MenuIcons.Swatch(Color.White, false), Color.White, LabelOrder);
        var view = holder.AddComponent<SwatchRow>();
        (view.dots, view.red, view.picture) = (dots, red, MenuIcons.Swatch);
    }

    static void ArenaCard(Transform t)
    {
        // Level with the side cards' tops.
        Rect("Arena Card", t, new(448, 104, 384, 216) { Radius = 20 });
        var title = Text("Arena Title", t, new(640, 128, "Arena", 24) { Bold = true });
        title.GameObject.AddComponent<BoundText>().text = ArenaTitle;

        // 264 × 9 / 16 = 148.5, so the picture ends at 300.5, inside the card, which ends at 320.
        float thumbHeight = ThumbWidth * 9f / 16f;
        float top = 152;
        Rect("Frame", t, new(640 - ThumbWidth / 2 - 3, top - 3, ThumbWidth + 6, thumbHeight + 6) { Radius = 12, Color = Palette.Divider, Order = FieldOrder });
        var pictures = Node("Arena Pictures", t, At(640, top + thumbHeight / 2));
        // Each arena gets its picture now, both ends of the range included, and each holder is
        // switched off at the end of its turn. MapNum records which arena a holder stands for.
        for (int n = ArenaTable.SurvivalArena; n <= ArenaTable.HighestArena; n++)
        {
            var holder = Node("Arena " + n, pictures.Transform);
            holder.AddComponent<map>().MapNum = n;
            // A null result means there is no layout picture to show, and the die takes its place.
            // This must come before the loop below, so that the die's renderers are raised too.
            if (ArenaPreview.Build(n, holder.Transform, ThumbWidth * U) == null) RandomArena(holder.Transform, thumbHeight);
            // The pictures keep their own order among themselves, above the card they sit on.
            foreach (var r in holder.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                r.SortingLayer = SortingLayers.Default;
                // Adding keeps the differences within a picture: a sky at -40 lands on 20 and a
                // part at 0 on 60. Inactive renderers are included above, or they would keep their
                // low order.
                r.SortingOrder += PictureOrder;
            }
            holder.SetActive(false);
        }

        var arrows = Node("Arena Arrows", t);
        var less = Button("map-", arrows.Transform, new(456, 194, 40, 64));
        Icon(less, "Chevron", MenuIcons.ChevronLeft(Palette.Text));
        var more = Button("map+", arrows.Transform, new(784, 194, 40, 64));
        Icon(more, "Chevron", MenuIcons.ChevronRight(Palette.Text));
        // Survival is always fought on its own course: its arena cannot be changed.
        var shows = Node("Arena Arrows View", t).AddComponent<BoundVisibility>();
        shows.shown = gm => !gm.Survival;
        // The rule sits on a node of its own, not on the arrows it hides.
        shows.targets = [arrows];
    }

    static string ArenaTitle(GameManager gm)
    {
        // Survival goes first because its title does not depend on the chosen map.
        if (gm.Survival) return "Survival course";
        if (gm.map == ArenaTable.RandomArena) return "Random arena";
        var name = ArenaCatalog.LayoutOf(gm.map)?.Name;
        int shown = ArenaTable.ShownNumber(gm.map);
        // An arena without a catalogue layout falls back to its number alone: "Arena 3" instead of
        // "3." and a name.
        return name == null ? $"Arena {shown}" : $"{shown}. {name}";
    }

    static void RandomArena(Transform t, float thumbHeight)
    {
        Draw(Node("Random Back", t), Sprite.RoundedBox(ThumbWidth * U, thumbHeight * U, 10 * U), Palette.Field, FieldOrder + 1);
        Draw(Node("Die", t), MenuIcons.Die(), Color.White, FieldOrder + 2);
    }

    static void Options(Transform t)
    {
        // Four rows of 48 px with 8 px above and below: the card spans 328 to 536 and the rows 336
        // to 528.
        Rect("Options Card", t, new(448, OptionsTop, 384, 4 * OptionHeight + 16) { Radius = 20 });
        float y0 = OptionsTop + 8;

        var health = OptionRow(t, "Coeur1", "Health bars", y0);
        // Health bars use two whole pictures, with "on" showing at first, while the other options
        // use one track and a sliding knob.
        var on = SwitchPicture(health, "Vie On", true);
        var off = SwitchPicture(health, "Vie Off", false);
        on.SetActive(true);
        off.SetActive(false);
        // A survival run is always fought on its bars: there the switch, which would not answer,
        // gives way to saying so.
        var always = Label(health.Row, "always on", 18, Palette.TextMuted, dx: 164, anchor: TextAnchor.MiddleRight, bold: false);
        var switchView = Node("Health Switch View", t).AddComponent<BoundVisibility>();
        switchView.shown = gm => !gm.Survival;
        // Only the switch goes away; the row and its "Health bars" label stay, with "always on" in
        // the freed space.
        switchView.targets = [health.Switch.GameObject];
        var alwaysView = Node("Health Always View", t).AddComponent<BoundVisibility>();
        alwaysView.shown = gm => gm.Survival;
        alwaysView.targets = [always.GameObject];

        BoundOption(OptionRow(t, "Outline Bleu", "Blue outline", y0 + OptionHeight), gm => gm.Outline1);
        BoundOption(OptionRow(t, "Outline Rouge", "Red outline", y0 + 2 * OptionHeight), gm => gm.Outline2);
        var lefty = OptionRow(t, "Left Handed Option", "Left-handed", y0 + 3 * OptionHeight);
        BoundOption(lefty, gm => gm.LeftUser);
        // Both hands' pictures share one spot 68 px left of the switch, and both start hidden.
        Draw(Node("Lefty", lefty.Switch, new Vector2(-68 * U, 0)), MenuIcons.Handed(left: true), Color.White, LabelOrder).GameObject.SetActive(false);
        Draw(Node("Righty", lefty.Switch, new Vector2(-68 * U, 0)), MenuIcons.Handed(left: false), Color.White, LabelOrder).GameObject.SetActive(false);

        // Each line is centred on the border of two rows, 383 to 385 for the first. Its ends, 472
        // and 808, match the labels' left edge and the switches' right edge.
        for (int i = 1; i < 4; i++) Rect("Divider", t, new(472, y0 + i * OptionHeight - 1, 336, 2) { Color = Palette.Divider, Order = FieldOrder });
    }

    /// <summary>
    /// Row takes the tap and carries components; Switch is the node that the track and knob hang
    /// from.
    /// </summary>
    sealed record OptionHolder(GameObject Row, Transform Switch);

    // A whole option row answers a tap; the switch sits at its right end.
    static OptionHolder OptionRow(Transform t, string name, string label, float y)
    {
        var row = Button(name, t, new(456, y, 368, OptionHeight) { Style = Style.Row, Radius = 12 });
        Label(row, label, 22, Palette.Text, dx: -168, anchor: TextAnchor.MiddleLeft, bold: false);
        var holder = Node("Switch", row.Transform, new Vector2(140 * U, 0));
        return new OptionHolder(row, holder.Transform);
    }

    static GameObject SwitchPicture(OptionHolder holder, string name, bool on)
    {
        var go = Node(name, holder.Switch);
        Draw(go, MenuIcons.SwitchTrack(), on ? Palette.ToggleOn : Palette.ToggleOff, LabelOrder);
        // The knob's radius is 12 in a track 56 by 32, so at 12 px off centre it keeps 4 px from
        // the end as well as from the top and bottom.
        Draw(Node("Knob", go.Transform, new Vector2((on ? 12 : -12) * U, 0)), MenuIcons.SwitchKnob(), Color.White, LabelOrder + 1);
        return go;
    }

    static void BoundOption(OptionHolder holder, Func<GameManager, bool> value)
    {
        var track = Draw(Node("Track", holder.Switch), MenuIcons.SwitchTrack(), Palette.ToggleOff, LabelOrder);
        // Starts in the off place. The travel of 24 px below takes it from -12 to +12, the same
        // "on" place that SwitchPicture uses.
        var knob = Node("Knob", holder.Switch, new Vector2(-12 * U, 0));
        Draw(knob, MenuIcons.SwitchKnob(), Color.White, LabelOrder + 1);
        var view = holder.Row.AddComponent<BoundSwitch>();
        (view.value, view.track, view.knob, view.travel) = (value, track, knob.Transform, 24 * U);
        (view.on, view.off) = (Palette.ToggleOn, Palette.ToggleOff);
    }

    // The opponent's level, only against the computer; it belongs to the red side.
    static void AiLevelButton(Transform t)
    {
        var b = Button(ObjectNames.AiLevel, t, new(448, SlotTop, 384, SlotHeight) { Radius = 14 });
        // Off until the refresh finds one player: it shares its place with the survival partner's button.
        b.GetComponent<Collider>()!.Enabled = false;
        var label = Label(b, "AI Lv3", 24, Palette.Text, dx: -168, anchor: TextAnchor.MiddleLeft);
        label.GameObject.AddComponent<BoundText>().text = MenuControls.AiLabel;
        var pips = Node("Pips", b.Transform);
        var dots = new SpriteRenderer[Pips];
        // Pips stand at 40 to 168 px right of the button's centre, 16 px apart and 10 px wide,
        // clear of the label on the left. They are white so that the renderer's colour decides how
        // they look.
        for (int i = 0; i < Pips; i++)
            dots[i] = Draw(Node("Pip " + i, pips.Transform, new Vector2((40 + i * 16) * U, 0)), MenuIcons.Pip(Color.White), Palette.PipOff, LabelOrder);
        var view = pips.AddComponent<PipRow>();
        (view.pips, view.lit, view.unlit) = (dots, Palette.Accent, Palette.PipOff);
        var shows = Node("AiLevel View", t).AddComponent<BoundVisibility>();
        shows.shown = gm => gm.OnePlayer;
        // The visible parts are listed one by one and the button object is not among them, so it
        // stays active; its collider is switched separately. Face and Lip must exist under these
        // names.
        shows.targets = [label.GameObject, pips, b.Transform.Find("Face")!.GameObject, b.Transform.Find("Lip")!.GameObject];
    }

    static void AddPlayerButton(Transform t)
    {
        // The same rectangle as the AI level button, but on the activation panel.
        var b = Button("AddPlayer", t, new(448, SlotTop, 384, SlotHeight) { Radius = 14 });
        Icon(b, "People", MenuIcons.TwoPeople(), dx: -160);
        var label = Label(b, "Add player 2", 24, Palette.Text, dx: 10);
        label.GameObject.AddComponent<BoundText>().text = gm => gm.TwoPlayerSurvival ? "Remove player 2" : "Add player 2";
    }
}
