namespace Hingefight.Game.Scenes;

/// <summary>What shows whether a weapon's power is ready.</summary>
public enum PowerIndicator { None, Disc, Gauge }

/// <summary>
/// One weapon in the hand: its striking shape (a shaft of Width from the grip, with an optional
/// head at its far end), mass, hinge, hit factors, indicator and projectile pool. The weapon's
/// reach is its picture's (WeaponShapes, at the fighters' scale); widths and head lengths are
/// world units, the fighter standing about 3.8 tall.
/// </summary>
public sealed record WeaponRow(
    int Number,
    float Width,
    float HeadLength,
    float HeadWidth,
    float Mass,
    float HingeLimit,          // degrees either way from straight out of the hand; 180 turns freely
    float DAMAGE,
    float chocpowerWeapon,
    float chocpowerTete,
    float chocpowerMember,
    float chocpowerSmallMember,
    PowerIndicator Indicator,
    int PoolSize = 0,          // projectiles made ahead of time (bow, bomb, pickaxe)
    float PoolRadius = 0.2f,
    bool AxeLayers = false,    // on the further weapon layers (18 blue, 19 red), as the boots are
    bool OnFeet = false);      // a pair worn on the feet instead of one weapon in the hand

/// <summary>
/// Every weapon as a row, so that a weapon is added by adding a line. Factors were tuned by
/// playing: heavy heads hit harder and push more, quick blades deal less per hit. Damage is
/// small because a tangle of limbs starts a new contact for every part it touches.
/// </summary>
public static class WeaponTable
{
    static WeaponRow R(int n, float w, float headLen, float headW, float mass, float limit,
        float damage, float weapon, float tete, float member, float small, PowerIndicator ind = PowerIndicator.Disc,
        int pool = 0, float poolRadius = 0.2f, bool axeLayers = false, bool onFeet = false) =>
        new(n, w, headLen, headW, mass, limit, damage, weapon, tete, member, small, ind, pool, poolRadius, axeLayers, onFeet);

    public static readonly WeaponRow[] Rows =
    {
        R(1, 0.16f, 0f, 0f, 0.45f, 90f, 0.046f, 9f, 3.0f, 2.5f, 2.5f, PowerIndicator.Gauge), // Sword
        R(2, 0.14f, 0.55f, 0.9f, 0.70f, 180f, 0.032f, 12f, 4.0f, 3.5f, 3.5f, PowerIndicator.Gauge), // Hammer
        R(3, 0.12f, 0.35f, 0.6f, 0.35f, 90f, 0.042f, 7f, 2.5f, 2.5f, 2.5f), // Grapnel
        R(4, 0.28f, 0f, 0f, 0.35f, 60f, 0.025f, 6f, 2.0f, 1.5f, 1.5f), // Gun
        R(5, 0.12f, 0.3f, 0.3f, 0.30f, 90f, 0.035f, 6f, 2.5f, 2.0f, 2.0f),                               // Scepter
        R(6, 0.10f, 0.5f, 0.5f, 0.55f, 90f, 0.028f, 10f, 3.5f, 3.0f, 3.0f), // Flail
        R(7, 0.14f, 0f, 0f, 0.30f, 60f, 0.014f, 5f, 1.5f, 1.5f, 1.5f, PowerIndicator.Disc, 5, 0.12f),    // Bow
        R(8, 0.30f, 0f, 0f, 0.30f, 90f, 0.036f, 7f, 2.5f, 2.0f, 2.0f, PowerIndicator.None), // Boomerang
        R(9, 0.50f, 0f, 0f, 0.40f, 40f, 0.021f, 9f, 2.8f, 2.4f, 2.4f), // Gauntlet
        R(10, 0.22f, 0.35f, 0.45f, 0.25f, 90f, 0.026f, 5f, 2.0f, 1.5f, 1.5f), // Ice cream
        R(11, 0.30f, 0f, 0f, 0.05f, 20f, 0.028f, 8f, 3.0f, 2.5f, 2.5f, PowerIndicator.None, axeLayers: true, onFeet: true), // Boot
        R(12, 0.12f, 0f, 0f, 0.20f, 90f, 0.035f, 6f, 3.0f, 2.8f, 2.8f),                                  // Dagger
        R(13, 0.20f, 0.6f, 0.7f, 0.55f, 90f, 0.052f, 10f, 3.5f, 3.0f, 3.0f), // Guitar
        R(14, 0.12f, 0f, 0f, 0.40f, 90f, 0.038f, 9f, 3.0f, 2.5f, 2.5f),                                  // Katana
        R(15, 0.12f, 0.5f, 0.5f, 0.40f, 90f, 0.021f, 7f, 2.5f, 2.0f, 2.0f, PowerIndicator.Disc, 3, 0.3f),// Bomb
        R(16, 0.30f, 0f, 0f, 0.35f, 60f, 0.04f, 6f, 2.0f, 1.5f, 1.5f), // Portal Gun
        R(17, 0.12f, 0.5f, 0.8f, 0.45f, 90f, 0.032f, 9f, 3.5f, 3.0f, 3.0f), // Sickle
        R(18, 0.12f, 1.0f, 1.0f, 0.50f, 90f, 0.036f, 9f, 3.0f, 2.5f, 2.5f), // Circular Saw
        R(19, 0.12f, 0.5f, 0.7f, 0.60f, 90f, 0.03f, 11f, 3.0f, 2.5f, 2.5f), // Axe
        R(20, 0.10f, 0.4f, 0.3f, 0.55f, 60f, 0.029f, 10f, 3.0f, 3.0f, 3.0f), // Lance
        R(21, 0.16f, 0f, 0f, 0.45f, 45f, 0.022f, 6f, 2.0f, 1.5f, 1.5f), // Sniper
        R(22, 0.12f, 0.85f, 1.3f, 0.70f, 45f, 0.014f, 14f, 3.0f, 3.0f, 3.0f), // Shield
        R(23, 0.50f, 0f, 0f, 0.40f, 40f, 0.028f, 9f, 3.5f, 3.0f, 3.0f),                                  // Infinity Gauntlet
        R(24, 0.10f, 0.45f, 0.3f, 0.45f, 90f, 0.04f, 9f, 3.0f, 2.5f, 2.5f), // Spear
        R(25, 0.14f, 0f, 0f, 0.30f, 90f, 0.02f, 5f, 3.0f, 4.5f, 6f, PowerIndicator.None), // Lightsaber: its single form's hits
        R(26, 0.32f, 0f, 0f, 0.60f, 45f, 0.017f, 6f, 2.0f, 2.0f, 2.0f),                                  // Bazooka
        R(27, 0.12f, 0.3f, 1.0f, 0.55f, 90f, 0.03f, 10f, 3.5f, 3.0f, 3.0f, PowerIndicator.Disc, 3, 0.25f), // Pickaxe
        R(28, 0.2f, 0.9f, 1.1f, 0.20f, 90f, 0.025f, 6f, 2.0f, 2.0f, 2.0f), // Shuriken
    };

    public static WeaponRow Row(int number) => Rows[number - 1];
}
