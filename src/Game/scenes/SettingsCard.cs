/*
 * Builds the settings card on a given place, hides it and hands the place back for the caller to
 * show. Build works down the rows in card coordinates, with the origin at the centre and y growing
 * upwards, and gathers the buttons in one list. The text meshes whose words change are passed to
 * the SettingsRows component on the root. CardKit.Wire comes after the last button, since it takes
 * the finished list and is told the back button by index.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The settings card, from the title screen and from the pause card: music and effects volumes,
/// full screen, smooth edges (anti-aliasing), and both sides' steering keys with a reset.
/// </summary>
public static class SettingsCard
{
    public static readonly Vector2 CardSize = new(840f, 660f);
    public const string MenuName = "Settings card";
    const float LabelX = -395f;
    const float RowTop = 212f, RowPitch = 68f;
    const int AntiAliasingRow = 3;
    static readonly Vector2 Small = new(56f, 52f);
    static readonly Vector2 KeySize = new(150f, 52f);
    static readonly Vector2 Wide = new(200f, 52f);
    const float KeyPitch = 160f;
    const float KeyFirstX = -175f;
    /// <summary>The key rows sit this much lower than the row pitch puts them, so their slot names clear the button above.</summary>
    const float KeyRowsDrop = 24f;

    public static CardKit.Place Build(CardKit.Place p)
    {
        CardKit.Backing(p, CardSize);
        float top = CardSize.Y / 2f;
        CardKit.Label(p, p.Root, "Settings title", "SETTINGS", 36f, Palette.Text, new Vector2(0f, top - 46f));
        // Order matters, as positions in this list serve as indices further down. It ends as 0 to
        // 3 volume, 4 full screen, 5 smooth edges, 6 to 13 keys, 14 reset and 15 done.
        var buttons = new List<(GameObject Go, SpriteRenderer? Face, TextMesh Text)>();

        var rows = p.Root.AddComponent<SettingsRows>();
        rows.musicValue = Volume(p, buttons, 0, "Music", SettingsRows.MusicDown, SettingsRows.MusicUp);
        rows.effectsValue = Volume(p, buttons, 1, "Effects", SettingsRows.EffectsDown, SettingsRows.EffectsUp);
        RowLabel(p, 2, "Full screen");
        var full = CardKit.Button(p, SettingsRows.FullScreenName, "Untagged", "Off", new Vector2(60f, Y(2)), size: Wide, fontSize: 24f);
        buttons.Add(full);
        rows.fullScreenValue = full.Text;
        RowLabel(p, AntiAliasingRow, "Smooth edges");
        var smooth = CardKit.Button(p, SettingsRows.AntiAliasingName, "Untagged", "Auto", new Vector2(60f, Y(AntiAliasingRow)), size: Wide, fontSize: 24f);
        buttons.Add(smooth);
        rows.antiAliasingValue = smooth.Text;

        // The slots' names head the two rows of keys.
        for (int i = 0; i < 4; i++)
            CardKit.Label(p, p.Root, "Slot " + i, KeyBindings.SlotNames[i], 18f, Palette.TextMuted, new Vector2(KeyFirstX + i * KeyPitch, KeyY(4) + 44f), bold: false);
        var keys = new List<TextMesh>();
        // Blue comes first, so keyLabels holds blue at 0 to 3 and red at 4 to 7, while the button
        // names count from 0 for both sides.
        foreach (bool red in new[] { false, true })
        {
            int row = red ? 5 : 4;
            RowLabel(p, row, red ? "Red keys" : "Blue keys", red ? Palette.RedLight : Palette.BlueLight, KeyY(row));
            for (int i = 0; i < 4; i++)
            {
                var b = CardKit.Button(p, (red ? SettingsRows.RedKeyPrefix : SettingsRows.BlueKeyPrefix) + i, "Untagged", "", new Vector2(KeyFirstX + i * KeyPitch, KeyY(row)), size: KeySize, fontSize: 20f);
                buttons.Add(b);
                keys.Add(b.Text);
            }
        }
        rows.keyLabels = keys.ToArray();
        // Row 6 has no buttons: the message sits at -210, between the red keys, which end at -178,
        // and the bottom buttons, which start at -244.
        rows.message = CardKit.Label(p, p.Root, "Settings message", "", 20f, Palette.Accent, new Vector2(0f, KeyY(6) + 10f), bold: false);

        buttons.Add(CardKit.Button(p, SettingsRows.ResetName, "Untagged", "Reset keys", new Vector2(-150f, -top + 56f), size: new Vector2(260f, 60f), fontSize: 26f));
        buttons.Add(CardKit.Button(p, SettingsRows.DoneName, "Untagged", "Done", new Vector2(150f, -top + 56f), primary: true, size: new Vector2(260f, 60f), fontSize: 26f));
        // Done must stay the last button added, as backButton is taken from the count. Focus
        // starts on entry 0, the Music minus button.
        var card = CardKit.Wire(p, buttons, backButton: buttons.Count - 1, buttonSize: Small);
        card.firstFocus = 0;
        p.Root.SetActive(false);
        return p;
    }

    static float Y(int row) => RowTop - row * RowPitch;
    /// <summary>
    /// Row 4 would sit at -60 and drops to -84, which leaves 40 between its keys and the button
    /// above for the slot names at -40.
    /// </summary>
    static float KeyY(int row) => Y(row) - KeyRowsDrop;

    static void RowLabel(CardKit.Place p, int row, string text, Color? color = null, float? y = null) =>
        CardKit.Label(p, p.Root, text + " label", text, 22f, color ?? Palette.Text, new Vector2(LabelX, y ?? Y(row)), bold: false, anchor: TextAnchor.MiddleLeft);

    /// <summary>
    /// Adds minus before plus, which sets their order in the list, and returns the blank readout
    /// between them for SettingsRows to hold.
    /// </summary>
    static TextMesh Volume(CardKit.Place p, List<(GameObject, SpriteRenderer?, TextMesh)> buttons, int row, string label, string down, string up)
    {
        RowLabel(p, row, label);
        buttons.Add(CardKit.Button(p, down, "Untagged", "-", new Vector2(-40f, Y(row)), size: Small));
        var value = CardKit.Label(p, p.Root, label + " value", "", 24f, Palette.Text, new Vector2(60f, Y(row)));
        buttons.Add(CardKit.Button(p, up, "Untagged", "+", new Vector2(160f, Y(row)), size: Small));
        return value;
    }
}
