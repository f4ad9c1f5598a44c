using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Levels;

/// <summary>
/// The level map without a mouse: the menu focus moves between the open icons (locked ones take
/// no focus), the view follows the focused icon, and Enter, Space or a pad's A opens its level.
/// </summary>
public sealed class LevelFocus : Component
{
    public const float ViewMargin = 1.2f; // world units kept between a focused icon and the screen's edge

    public MenuFocus? focus;
    public LevelSelectionLogic? map;
    /// <summary>Says which level the focus is on; shows <see cref="idleLine"/> elsewhere.</summary>
    public TextMesh? caption;
    /// <summary>One line per level index.</summary>
    public string[] levelLines = [];
    public string idleLine = "";
    MenuButton? followed;

    protected override void OnFrame()
    {
        if (focus == null || map == null) return;
        // The view opens where the player left it: the focus starts on the open icon nearest its centre.
        if (followed == null && map.cam != null && NearestOpen(map.cam.Transform.Position) is { } nearest)
            followed = focus.current = nearest;
        if (focus.current is not { } current) return;
        var entry = map.EntryOf(current.GameObject);
        if (current != followed)
        {
            followed = current;
            if (entry != null && map.cam is { } cam && !cam.InView(current.Transform.Position, ViewMargin))
                cam.LookAt(current.Transform.Position);
        }
        if (caption != null)
            caption.Text = entry != null && entry.LevelIndex >= 0 && entry.LevelIndex < levelLines.Length ? levelLines[entry.LevelIndex] : idleLine;
        if (entry != null && Pressed()) map.Open(entry);
    }

    MenuButton? NearestOpen(System.Numerics.Vector2 centre) =>
        map!.levelList.Where(e => e.unlocked && e.LevelObject != null)
            .Select(e => e.LevelObject!.GetComponent<MenuButton>())
            .Where(b => b != null)
            .OrderBy(b => System.Numerics.Vector2.Distance(b!.Transform.Position, centre))
            .FirstOrDefault();

    static bool Pressed() =>
        Input.WasKeyPressed(Key.Enter) || Input.WasKeyPressed(Key.Space) ||
        Input.WasGamepadPressed(0, GamepadButtons.A) || Input.WasGamepadPressed(1, GamepadButtons.A);
}
