namespace Hingefight.Game.Combat;

/// <summary>
/// How a blow answers one tag of struck thing. The running impact v of a contact is reshaped at
/// each contact point as v = min((v + ImpactAdd) ÷ ImpactDivisor, ImpactCap); the hit effect
/// shows above EffectAbove; the struck body is pushed along d × v × the weapon's factor, where d
/// runs from the weapon to the contact point (only its direction, for a clash).
/// </summary>
public sealed record StruckTag
{
    public required string Tag { get; init; }
    /// <summary>The other fighter's bar loses DAMAGE ÷ this, once a contact event; none when empty.</summary>
    public float? DamageDivisor { get; init; }
    public required float ImpactAdd { get; init; }
    public float ImpactDivisor { get; init; } = 1f;
    public float ImpactCap { get; init; } = float.PositiveInfinity;
    public required float EffectAbove { get; init; }
    /// <summary>The striking weapon's push factor for this tag.</summary>
    public required Func<CollisionWeapon, float> Push { get; init; }
    /// <summary>A clash: the push takes d's direction only, the struck weapon's arm is stunned and the weapon sounds ring.</summary>
    public bool Clash { get; init; }
    /// <summary>The other fighter's torso is pushed too, by this many times the struck part's push.</summary>
    public float TorsoShare { get; init; }
}

/// <summary>The four tags a blow answers; anything else is struck for nothing but restarts the timers.</summary>
public static class StruckTags
{
    public const float MaxImpact = 200f;    // the weapon's own speed × 10, at most
    public const float SpeedToImpact = 10f;
    public const float StunBase = 30f;      // a clash stuns by half of what the impact had grown past this
    public const float StunShare = 0.5f;

    public static readonly StruckTag[] Rows =
    {
        new() { Tag = "arme", ImpactAdd = 30f, ImpactCap = 80f, EffectAbove = 15f, Push = w => w.chocpowerWeapon, Clash = true },
        new() { Tag = "pointfaible", DamageDivisor = 1.5f, ImpactAdd = 125f, ImpactDivisor = 3f, EffectAbove = 5f, Push = w => w.chocpowerSmallMember },
        new() { Tag = "membre", DamageDivisor = 2f, ImpactAdd = 30f, ImpactDivisor = 3f, ImpactCap = 40f, EffectAbove = 5f, Push = w => w.chocpowerMember, TorsoShare = 1.5f },
        new() { Tag = "tete", DamageDivisor = 1.2f, ImpactAdd = 150f, ImpactDivisor = 3f, EffectAbove = 5f, Push = w => w.chocpowerTete },
    };

    public static StruckTag? Find(string tag)
    {
        foreach (var row in Rows)
            if (row.Tag == tag) return row;
        return null;
    }
}
