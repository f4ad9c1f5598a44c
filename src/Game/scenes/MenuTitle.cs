/*
 * Lays out the title screen beneath a root transform, in design pixels that MenuWidgets turns into
 * world units. Build makes a panel for the heading, one for each fighter and one for the floor and
 * buttons, then fills them through the private helpers. GroundY ties the floor to the fighters'
 * feet, and the sorting orders stack glows, floor and labels from back to front. The caller gets
 * back the muted mark, which starts hidden.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>The title screen: the name, the mode buttons, the two fighters, sound and links.</summary>
public static class MenuTitle
{
    public sealed record Built(GameObject SoundStop);

    const float TitleScale = 1.5f;
    const float TitleJoin = 665f; // where "Hinge" ends and "fight" begins, design x
    /// <summary>
    /// Buttons 64 px high, set every 84 px, leave 20 px between rows; row 3 spans 528 to 592 and so
    /// ends above the floor at 620.
    /// </summary>
    const float ModeTop = 276f, ModePitch = 84f, ModeWidth = 360f, ModeHeight = 64f;
    const float GroundY = 620f;
    public const string Version = "v0.1";
    public const string SettingsButton = "Settings Bouton";

    public static Built Build(Transform root)
    {
        var titre = Panel<MenuType>("Titre", root, shown: true);
        Heading(titre.Transform);

        var images = new[] { Panel<MenuType>("Player Gauche IMAGE", root, true), Panel<MenuType>("Player Droite IMAGE", root, true) };
        // Far enough out that the sword's tip and the hammer's head clear the focused button's ring.
        Fighter(images[0].Transform, red: false, 189, weapon: 1, accessory: 4);
        Fighter(images[1].Transform, red: true, 1091, weapon: 2, accessory: 2);

        var buttons = Panel<MenuType>("Bouton Selection", root, shown: true);
        var t = buttons.Transform;
        Ground(t);
        Mode(t, "1 Player", "Player1", MenuIcons.Person(Palette.Text), 0, isDefault: true);
        Mode(t, "2 Players", "Player2", MenuIcons.TwoPeople(), 1);
        // With no tag given, Button leaves the object's tag alone. The object is called Fight, not
        // Survival, so a lookup must use that name.
        Mode(t, "Survival", null, MenuIcons.Heart(), 2, name: "Fight");
        Mode(t, "Story", null, MenuIcons.Book(), 3, name: "Story");

        var sound = Button("Sound", t, new(24, 640, 56, 56) { Tag = "son" });
        Icon(sound, "Speaker", MenuIcons.Speaker());
        var muted = Icon(sound, "SoundStop", MenuIcons.Muted(), order: LabelOrder + 1).GameObject;
        muted.SetActive(false);
        var settings = Button(SettingsButton, t, new(96, 640, 56, 56));
        Icon(settings, "Sliders", MenuIcons.Sliders());

        // The number is the right edge: at 124 px wide this button starts at 1132, 12 px after the
        // next one's edge at 1120.
        LinkButton(t, "Privacy", 1256, tag: "Privacy");
        LinkButton(t, "Games", 1120, tag: "MoreGame");
        LinkButton(t, "Videos", 984, name: "Youtube Bouton");
        LinkButton(t, "Follow", 848, name: "Twitter Bouton");
        LinkButton(t, "Rate", 300, name: "Rate Bouton"); // beside the sound and settings buttons, clear of the version line
        Text("Version", t, new(640, 683, Version, 14) { Color = Palette.TextMuted });
        return new Built(muted);
    }

    /// <summary>
    /// The two words are anchored to opposite sides of TitleJoin, so they read as one word in two
    /// colours whatever their widths. The shadows are the same texts 7 px lower and one order
    /// behind.
    /// </summary>
    static void Heading(Transform t)
    {
        const float y = 150, size = 104, shadow = 7;
        Text("Title Shadow Hinge", t, new(TitleJoin, y + shadow, "Hinge", size) { Color = Palette.Ink, Anchor = TextAnchor.MiddleRight, Bold = true, Order = LabelOrder - 1 });
        Text("Title Shadow fight", t, new(TitleJoin, y + shadow, "fight", size) { Color = Palette.Ink, Anchor = TextAnchor.MiddleLeft, Bold = true, Order = LabelOrder - 1 });
        Text("Title Hinge", t, new(TitleJoin, y, "Hinge", size) { Color = Palette.Blue, Anchor = TextAnchor.MiddleRight, Bold = true });
        Text("Title fight", t, new(TitleJoin, y, "fight", size) { Color = Palette.Red, Anchor = TextAnchor.MiddleLeft, Bold = true });
        Text("Tagline", t, new(640, 224, "R A G D O L L   D U E L S", 20) { Color = Palette.TextMuted, Bold = true });
    }

    static void Fighter(Transform t, bool red, float x, int weapon, int accessory)
    {
        var glow = Palette.Side(red);
        // The radii are world units, not design pixels: 2.4 reaches 240 px down, from 470 to 710,
        // and the floor's higher order covers the part below 620.
        Draw(Node("Glow", t, At(x, 470)), Sprite.Circle(2.4f), glow.WithAlpha(0.10f), PanelOrder);
        Draw(Node("Glow Inner", t, At(x, 470)), Sprite.Circle(1.7f), glow.WithAlpha(0.10f), PanelOrder + 1);
        // Design y grows downwards, so subtracting the scaled foot depth lifts the hip just enough
        // for the feet to meet GroundY.
        float hipY = GroundY - FighterPicture.FootDepth * TitleScale;
        FighterPreview.Fixed(red ? "Title Red" : "Title Blue", red, At(x, hipY), TitleScale * U, t, weapon, accessory);
    }

    static void Ground(Transform t)
    {
        // Runs from -1000 to 2280, 1000 px past both sides of the design, so a wider window still
        // shows floor at its edges.
        Rect("Floor", t, new(-1000, GroundY, 3280, 1000) { Color = Palette.BackgroundBottom, Order = PanelOrder + 2 });
        Rect("Floor Line", t, new(-1000, GroundY - 1, 3280, 3) { Color = Palette.Divider, Order = PanelOrder + 3 });
    }

    static void Mode(Transform t, string label, string? tag, Sprite icon, int row, bool isDefault = false, string? name = null)
    {
        var b = Button(name ?? label, t, new(640 - ModeWidth / 2, ModeTop + row * ModePitch, ModeWidth, ModeHeight) { Tag = tag });
        b.GetComponent<MenuButton>()!.isDefault = isDefault;
        Label(b, label, 30, Palette.Text);
        Icon(b, "Icon", icon, dx: -ModeWidth / 2 + 40);
    }

    static void LinkButton(Transform t, string label, float right, string? tag = null, string? name = null)
    {
        const float w = 124, h = 44;
        var b = Button(name ?? label, t, new(right - w, 650, w, h) { Tag = tag, Radius = h / 2 });
        Icon(b, "Link", MenuIcons.Link(), dx: -w / 2 + 22);
        Label(b, label, 18, Palette.Text, dx: 10);
    }
}
