using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The desktop pause: a small pause button under the score, and the card it opens with Resume,
/// Controls (the lesson again), Settings, and in a fight Keep replay, then the ways out: Weapons
/// ("Weaponize", back to the customisation screen) and Home (tagged "home").
/// </summary>
public static class FightPauseCard
{
    /// <summary>
    /// Turns HUD pixels into engine units. Sprite, collider and font sizes must be multiplied by
    /// it, while HudAnchor.pixels and the positions passed to Shape, Label and Button stay in plain
    /// pixels; scaling those here would apply it twice.
    /// </summary>
    static float Px => HudAnchor.Pixel;

    public const float CardWidth = 440f;
    public const float IconSize = 56f;
    const float HeadingRoom = 110f, FootRoom = 40f;
    /// <summary>Cards opened from the pause card draw over it.</summary>
    public const int OverPause = 10;

    /// <summary>A button of the card: found by its name or tag when picked, as a tap finds it.</summary>
    public sealed record Row(string Name, string Tag, string Label);

    static readonly Row[] FightRows =
    {
        new(FightPause.KeepReplayName, "Untagged", FightPause.KeepReplayLabel),
        new("Weaponize", "Untagged", "Weapons"),
        new("Home", "home", "Home"),
    };

    /// <summary>What every pause card offers before its ways out.</summary>
    static readonly Row[] PauseRows =
    {
        new(FightPause.ResumeName, "Untagged", "Resume"),
        new(FightPause.ControlsName, "Untagged", "Controls"),
        new(FightPause.SettingsName, "Untagged", "Settings"),
    };

    /// <summary>The fight's pause card; a survival run, which is never recorded, has no replay to keep.</summary>
    public static FightPause Build(GameManager? gm = null) =>
        Build(gm == null || Replays.ReplayRecorder.Records(gm) ? FightRows : FightRows.Where(r => r.Name != FightPause.KeepReplayName).ToArray(), gm);

    /// <summary>The pause card with Resume, Controls and Settings first, then <paramref name="rows"/>: the ways out of this scene.</summary>
    public static FightPause Build(IReadOnlyList<Row> rows, GameManager? gm = null) => Build(rows, "PAUSED", resumable: true, gm: gm).pause;

    /// <summary>
    /// A card with a heading and its buttons. A resumable one is the pause card, with the pause
    /// button that opens it; the other is opened by the game and only leaves.
    /// </summary>
    public static (FightPause pause, TextMesh heading) Build(IReadOnlyList<Row> rows, string title, bool resumable, string cardName = "Pause card", GameManager? gm = null)
    {
        var all = resumable ? PauseRows.Concat(rows).ToArray() : rows.ToArray();
        var size = new Vector2(CardWidth, HeadingRoom + all.Length * CardKit.ButtonPitch + FootRoom);
        var place = CardKit.InFight(cardName);
        CardKit.Backing(place, size);
        float top = size.Y / 2f;
        var heading = CardKit.Label(place, place.Root, title + " label", title, 36f, Palette.Text, new Vector2(0f, top - 52f));
        var buttons = all.Select((r, i) => CardKit.Button(place, r.Name, r.Tag, r.Label, new Vector2(0f, top - HeadingRoom - CardKit.ButtonSize.Y / 2f - i * CardKit.ButtonPitch))).ToList();
        CardKit.Wire(place, buttons, backButton: resumable ? 0 : -1);

        if (!resumable)
        {
            var keys = new GameObject(cardName + " keys") { Layer = Layers.Ui };
            var only = keys.AddComponent<FightPause>();
            only.panel = place.Root;
            only.resumable = false;
            return (only, heading);
        }

        var icon = new GameObject(FightPause.PauseButtonName) { Layer = Layers.Ui };
        var iconAnchor = icon.AddComponent<HudAnchor>();
        iconAnchor.anchor = new Vector2(0f, 1f);
        iconAnchor.pixels = new Vector2(0f, -(FightHud.PillTop + FightHud.PillSize.Y + 12f + IconSize / 2f));
        var s = IconSize * Px;
        icon.AddComponent<BoxCollider>().Size = new Vector2(s, s);
        FightHud.Shape(icon, "lip", Sprite.RoundedBox(s, s, 14 * Px), Palette.ButtonLip, 8, new Vector2(0, -4));
        FightHud.Shape(icon, "face", Sprite.RoundedBox(s, s, 14 * Px), Palette.Button, 9);
        FightHud.Shape(icon, "bars", Sprite.Group(
            SpritePart.Of(Sprite.RoundedBox(7 * Px, 22 * Px, 3 * Px), Color.White, new Vector2(-6 * Px, 0)),
            SpritePart.Of(Sprite.RoundedBox(7 * Px, 22 * Px, 3 * Px), Color.White, new Vector2(6 * Px, 0))), Palette.Text, 10);

        var pause = icon.AddComponent<FightPause>();
        pause.panel = place.Root;
        pause.lesson = LessonCard.Build(CardKit.InFight("Lesson card", OverPause), gm ?? GameManager.instance, LessonCard.Use.Again).Root;
        pause.settings = SettingsCard.Build(CardKit.InFight("Settings card", OverPause)).Root;
        return (pause, heading);
    }
}
