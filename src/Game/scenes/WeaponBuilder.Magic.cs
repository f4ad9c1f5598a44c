using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;

namespace Hingefight.Game.Scenes;

/// <summary>The grapnel's hook on its rope, the scepter's spells and the infinity gauntlet's powers.</summary>
public static partial class WeaponBuilder
{
    // Scene values, chosen by playing.
    public const float GrapnelSteer = 1000f;     // maniment of the stowed hook
    public const float GrapnelPull = -9f;        // speed: the hand closes on a caught hook at 9 × ln(rope) units a second
    public const float HookShotSpeed = 30f;      // world units per second the hook leaves the hand at
    public const float RopeWidth = 0.07f;
    static readonly Color Rope = Color.FromBytes(0xC8, 0xA2, 0x6A);

    static void Wired(PowerParts p, ControllerCycle c, float maniment, AudioClip clip)
    {
        c.PlayerOneOrTwo = p.W.Side.PlayerOneOrTwo;
        c.isBlue = !p.W.Side.PlayerOneOrTwo;
        c.leftJoystick = p.W.Left;
        c.rightJoystick = p.W.Right;
        c.maniment = maniment;
        c.PowerAbility = clip;
        c.symboleUlt = p.Symbol;
    }

    static void GrapnelPower(PowerParts p)
    {
        var (w, side, hook) = (p.W, p.W.Side, p.Weapon);
        var row = WeaponTable.Row(3);
        var g = hook.AddComponent<grappin>();
        Wired(p, g.cycle, GrapnelSteer, Sounds.Dash);
        g.bras = w.Root.Transform.FindDeep(side.NameOf("hand"))!.GameObject;
        g.Attache = hook.GetComponent<HingeJoint>();
        g.speed = GrapnelPull;
        g.shoot = HookShotSpeed * p.Body.Mass / 1.2f;
        g.GrabStatic = hook;

        // In flight the hook alone, its claws leading; the shaft stays behind with the hand's look.
        float reach = WeaponLook.Reach(3);
        var flying = new GameObject("GrabShoot") { Tag = "arme", Layer = hook.Layer };
        flying.Transform.SetParent(hook.Transform, false);
        var claws = flying.AddComponent<BoxCollider>();
        claws.Size = new Vector2(row.HeadLength, row.HeadWidth);
        claws.Offset = new Vector2(reach - row.HeadLength / 2f, 0f);
        var look = flying.AddComponent<SpriteRenderer>();
        look.Sprite = WeaponLook.InHand(3);
        look.OutlineColor = Palette.Ink;
        look.OutlineWidth = OutlineWidth;
        look.SortingOrder = side.SortingBase + FighterLook.WeaponOrder;
        g.GrabShoot = flying;

        var rope = new GameObject("filDuGrappin") { Layer = Layers.Ghost };
        rope.Transform.SetParent(w.Root.Transform, false);
        var line = rope.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.SetPositions([Vector2.Zero, Vector2.Zero]);
        line.StartWidth = line.EndWidth = RopeWidth;
        line.StartColor = line.EndColor = Rope;
        line.SortingOrder = side.SortingBase + FighterLook.WeaponOrder - 1;
        rope.SetActive(false);
        g.filDuGrappin = line;
    }
}
