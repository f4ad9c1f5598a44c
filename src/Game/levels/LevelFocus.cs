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
    MenuButton? followed;

    protected override void OnFrame()
    {
        if (focus?.current is not { } current || map == null) return;
        var entry = map.EntryOf(current.GameObject);
        if (current != followed)
        {
            followed = current;
            if (entry != null && map.cam is { } cam && !cam.InView(current.Transform.Position, ViewMargin))
                cam.LookAt(current.Transform.Position);
        }
        if (entry != null && Pressed()) map.Open(entry);
    }

    static bool Pressed() =>
        Input.WasKeyPressed(Key.Enter) || Input.WasKeyPressed(Key.Space) ||
        Input.WasGamepadPressed(0, GamepadButtons.A) || Input.WasGamepadPressed(1, GamepadButtons.A);
}
