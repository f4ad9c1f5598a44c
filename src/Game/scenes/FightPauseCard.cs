using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The desktop pause: a small pause button under the score, and the card it opens with Resume,
/// Controls (the lesson again), Settings, Weapons ("Weaponize", back to the customisation screen)
/// and Home (tagged "home").
/// </summary>
public static class FightPauseCard
{
    static float Px => HudAnchor.Pixel;

    public static readonly Vector2 CardSize = new(440f, 560f);
    public const float IconSize = 56f;
    const float FirstButtonY = 150f;
    /// <summary>Cards opened from the pause card draw over it.</summary>
    public const int OverPause = 10;

    public static FightPause Build(GameManager gm)
    {
        var place = CardKit.InFight("Pause card");
        CardKit.Backing(place, CardSize);
        CardKit.Label(place, place.Root, "PAUSED label", "PAUSED", 36f, Palette.Text, new Vector2(0f, CardSize.Y / 2f - 52f));
        (string name, string tag, string label)[] rows =
        {
            (FightPause.ResumeName, "Untagged", "Resume"),
            (FightPause.ControlsName, "Untagged", "Controls"),
            (FightPause.SettingsName, "Untagged", "Settings"),
            ("Weaponize", "Untagged", "Weapons"),
            ("Home", "home", "Home"),
        };
        var buttons = rows.Select((r, i) => CardKit.Button(place, r.name, r.tag, r.label, new Vector2(0f, FirstButtonY - i * CardKit.ButtonPitch))).ToList();
        CardKit.Wire(place, buttons, backButton: 0);

        var icon = new GameObject(FightPause.PauseButtonName) { Layer = Layers.Ui };
        var iconAnchor = icon.AddComponent<HudAnchor>();
        iconAnchor.anchor = new Vector2(0f, 1f);
        iconAnchor.pixels = new Vector2(0f, -(FightHud.PillTop + FightHud.PillSize.Y + 12f + IconSize / 2f));
        var size = IconSize * Px;
        icon.AddComponent<BoxCollider>().Size = new Vector2(size, size);
        FightHud.Shape(icon, "lip", Sprite.RoundedBox(size, size, 14 * Px), Palette.ButtonLip, 8, new Vector2(0, -4));
        FightHud.Shape(icon, "face", Sprite.RoundedBox(size, size, 14 * Px), Palette.Button, 9);
        FightHud.Shape(icon, "bars", Sprite.Group(
            SpritePart.Of(Sprite.RoundedBox(7 * Px, 22 * Px, 3 * Px), Color.White, new Vector2(-6 * Px, 0)),
            SpritePart.Of(Sprite.RoundedBox(7 * Px, 22 * Px, 3 * Px), Color.White, new Vector2(6 * Px, 0))), Palette.Text, 10);

        var pause = icon.AddComponent<FightPause>();
        pause.panel = place.Root;
        pause.lesson = LessonCard.Build(CardKit.InFight("Lesson card", OverPause), gm, LessonCard.Use.Again).Root;
        pause.settings = SettingsCard.Build(CardKit.InFight("Settings card", OverPause)).Root;
        return pause;
    }
}
