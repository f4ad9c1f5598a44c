using Hingefight.Game.Combat;

namespace Hingefight.Game.Scenes;

/// <summary>What shows whether a weapon's power is ready.</summary>
public enum PowerIndicator { None, Disc, Gauge }

/// <summary>
/// One weapon in the hand: its striking shape (a shaft of Width from the grip, with an optional
/// head at its far end), mass, hinge, hits, indicator and projectile pool. The weapon's reach is
/// its picture's (WeaponShapes, at the fighters' scale); widths and head lengths are world
/// units, the fighter standing about 3.8 tall.
/// </summary>
public sealed record WeaponRow
{
    public required int Number { get; init; }
    public required float Width { get; init; }
    public float HeadLength { get; init; }
    public float HeadWidth { get; init; }
    public required float Mass { get; init; }
    /// <summary>Degrees either way from straight out of the hand; 180 turns freely.</summary>
    public float HingeLimit { get; init; } = 90f;
    public required HitFactors Hits { get; init; }
    public PowerIndicator Indicator { get; init; } = PowerIndicator.Disc;
    /// <summary>Projectiles made ahead of time (bow, bomb, pickaxe).</summary>
    public int PoolSize { get; init; }
    public float PoolRadius { get; init; } = 0.2f;
    /// <summary>On the further weapon layers (18 blue, 19 red), as the boots are.</summary>
    public bool AxeLayers { get; init; }
    /// <summary>A pair worn on the feet instead of one weapon in the hand.</summary>
    public bool OnFeet { get; init; }
}

/// <summary>
/// Every weapon as a row, so that a weapon is added by adding a line. Factors were tuned by
/// playing and by the weapon table benchmark: heavy heads hit harder and push more, quick blades
/// deal less per hit. Damage is small because a tangle of limbs starts a new contact for every
/// part it touches.
/// </summary>
public static class WeaponTable
{
    public static readonly WeaponRow[] Rows =
    {
        new() { Number = 1, Width = 0.16f, Mass = 0.45f, Hits = new() { Damage = 0.048f, Weapon = 9f, Head = 3.0f, Limb = 2.5f, WeakPoint = 2.5f }, Indicator = PowerIndicator.Gauge }, // Sword
        new() { Number = 2, Width = 0.14f, HeadLength = 0.55f, HeadWidth = 0.9f, Mass = 0.70f, HingeLimit = 180f, Hits = new() { Damage = 0.029f, Weapon = 12f, Head = 4.0f, Limb = 3.5f, WeakPoint = 3.5f }, Indicator = PowerIndicator.Gauge }, // Hammer
        new() { Number = 3, Width = 0.12f, HeadLength = 0.35f, HeadWidth = 0.6f, Mass = 0.35f, Hits = new() { Damage = 0.054f, Weapon = 8f, Head = 3.0f, Limb = 3.0f, WeakPoint = 3.0f } }, // Grapnel
        new() { Number = 4, Width = 0.28f, Mass = 0.35f, HingeLimit = 60f, Hits = new() { Damage = 0.025f, Weapon = 6f, Head = 2.0f, Limb = 1.5f, WeakPoint = 1.5f } }, // Gun
        new() { Number = 5, Width = 0.12f, HeadLength = 0.3f, HeadWidth = 0.3f, Mass = 0.30f, Hits = new() { Damage = 0.052f, Weapon = 6f, Head = 3.1f, Limb = 2.6f, WeakPoint = 2.6f } }, // Scepter
        new() { Number = 6, Width = 0.10f, HeadLength = 0.5f, HeadWidth = 0.5f, Mass = 0.55f, Hits = new() { Damage = 0.022f, Weapon = 9f, Head = 3.2f, Limb = 2.7f, WeakPoint = 2.7f } }, // Flail
        new() { Number = 7, Width = 0.14f, Mass = 0.30f, HingeLimit = 60f, Hits = new() { Damage = 0.017f, Weapon = 5f, Head = 1.5f, Limb = 1.5f, WeakPoint = 1.5f }, PoolSize = 5, PoolRadius = 0.12f }, // Bow
        new() { Number = 8, Width = 0.30f, Mass = 0.30f, Hits = new() { Damage = 0.039f, Weapon = 7f, Head = 2.5f, Limb = 2.0f, WeakPoint = 2.0f }, Indicator = PowerIndicator.None }, // Boomerang
        new() { Number = 9, Width = 0.50f, Mass = 0.40f, HingeLimit = 40f, Hits = new() { Damage = 0.02f, Weapon = 9f, Head = 2.8f, Limb = 2.4f, WeakPoint = 2.4f } }, // Gauntlet
        new() { Number = 10, Width = 0.22f, HeadLength = 0.35f, HeadWidth = 0.45f, Mass = 0.25f, Hits = new() { Damage = 0.026f, Weapon = 5f, Head = 2.0f, Limb = 1.5f, WeakPoint = 1.5f } }, // Ice cream
        new() { Number = 11, Width = 0.30f, Mass = 0.05f, HingeLimit = 20f, Hits = new() { Damage = 0.028f, Weapon = 8f, Head = 3.0f, Limb = 2.5f, WeakPoint = 2.5f }, Indicator = PowerIndicator.None, AxeLayers = true, OnFeet = true }, // Boot
        new() { Number = 12, Width = 0.12f, Mass = 0.20f, Hits = new() { Damage = 0.05f, Weapon = 6f, Head = 3.6f, Limb = 3.4f, WeakPoint = 3.4f } }, // Dagger
        new() { Number = 13, Width = 0.20f, HeadLength = 0.6f, HeadWidth = 0.7f, Mass = 0.55f, Hits = new() { Damage = 0.052f, Weapon = 10f, Head = 3.5f, Limb = 3.0f, WeakPoint = 3.0f } }, // Guitar
        new() { Number = 14, Width = 0.12f, Mass = 0.40f, Hits = new() { Damage = 0.038f, Weapon = 9f, Head = 3.0f, Limb = 2.5f, WeakPoint = 2.5f } }, // Katana
        new() { Number = 15, Width = 0.12f, HeadLength = 0.5f, HeadWidth = 0.5f, Mass = 0.40f, Hits = new() { Damage = 0.021f, Weapon = 7f, Head = 2.5f, Limb = 2.0f, WeakPoint = 2.0f }, PoolSize = 3, PoolRadius = 0.3f }, // Bomb
        new() { Number = 16, Width = 0.30f, Mass = 0.35f, HingeLimit = 60f, Hits = new() { Damage = 0.043f, Weapon = 6f, Head = 2.0f, Limb = 1.5f, WeakPoint = 1.5f } }, // Portal Gun
        new() { Number = 17, Width = 0.12f, HeadLength = 0.5f, HeadWidth = 0.8f, Mass = 0.45f, Hits = new() { Damage = 0.025f, Weapon = 9f, Head = 3.5f, Limb = 3.0f, WeakPoint = 3.0f } }, // Sickle
        new() { Number = 18, Width = 0.12f, HeadLength = 1.0f, HeadWidth = 1.0f, Mass = 0.50f, Hits = new() { Damage = 0.038f, Weapon = 9f, Head = 3.0f, Limb = 2.5f, WeakPoint = 2.5f } }, // Circular Saw
        new() { Number = 19, Width = 0.12f, HeadLength = 0.5f, HeadWidth = 0.7f, Mass = 0.60f, Hits = new() { Damage = 0.025f, Weapon = 10f, Head = 2.8f, Limb = 2.3f, WeakPoint = 2.3f } }, // Axe
        new() { Number = 20, Width = 0.10f, HeadLength = 0.4f, HeadWidth = 0.3f, Mass = 0.55f, HingeLimit = 60f, Hits = new() { Damage = 0.029f, Weapon = 10f, Head = 3.0f, Limb = 3.0f, WeakPoint = 3.0f } }, // Lance
        new() { Number = 21, Width = 0.16f, Mass = 0.45f, HingeLimit = 45f, Hits = new() { Damage = 0.022f, Weapon = 6f, Head = 2.0f, Limb = 1.5f, WeakPoint = 1.5f } }, // Sniper
        new() { Number = 22, Width = 0.12f, HeadLength = 0.85f, HeadWidth = 1.3f, Mass = 0.70f, HingeLimit = 45f, Hits = new() { Damage = 0.013f, Weapon = 14f, Head = 3.0f, Limb = 3.0f, WeakPoint = 3.0f } }, // Shield
        new() { Number = 23, Width = 0.50f, Mass = 0.40f, HingeLimit = 40f, Hits = new() { Damage = 0.02f, Weapon = 8f, Head = 3.0f, Limb = 2.6f, WeakPoint = 2.6f } }, // Infinity Gauntlet
        new() { Number = 24, Width = 0.10f, HeadLength = 0.45f, HeadWidth = 0.3f, Mass = 0.45f, Hits = new() { Damage = 0.04f, Weapon = 9f, Head = 3.0f, Limb = 2.5f, WeakPoint = 2.5f } }, // Spear
        new() { Number = 25, Width = 0.14f, Mass = 0.30f, Hits = new() { Damage = 0.014f, Weapon = 5f, Head = 3.0f, Limb = 3.6f, WeakPoint = 4.8f }, Indicator = PowerIndicator.None }, // Lightsaber: its single form
        new() { Number = 26, Width = 0.32f, Mass = 0.60f, HingeLimit = 45f, Hits = new() { Damage = 0.015f, Weapon = 6f, Head = 2.0f, Limb = 2.0f, WeakPoint = 2.0f } }, // Bazooka
        new() { Number = 27, Width = 0.12f, HeadLength = 0.3f, HeadWidth = 1.0f, Mass = 0.55f, Hits = new() { Damage = 0.03f, Weapon = 10f, Head = 3.5f, Limb = 3.0f, WeakPoint = 3.0f }, PoolSize = 3, PoolRadius = 0.25f }, // Pickaxe
        new() { Number = 28, Width = 0.2f, HeadLength = 0.9f, HeadWidth = 1.1f, Mass = 0.20f, Hits = new() { Damage = 0.027f, Weapon = 6f, Head = 2.0f, Limb = 2.0f, WeakPoint = 2.0f } }, // Shuriken
    };

    public static WeaponRow Row(int number) => Rows[number - 1];
}
