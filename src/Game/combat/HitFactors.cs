namespace Hingefight.Game.Combat;

/// <summary>
/// What a striker's blows are made of: the base damage of one hit and the push factor for each
/// kind of struck thing (another weapon, a head, a limb, a weak point): the DAMAGE and
/// chocpower fields of a <see cref="CollisionWeapon"/>, taken together.
/// </summary>
public sealed record HitFactors
{
    public required float Damage { get; init; }
    public required float Weapon { get; init; }
    public required float Head { get; init; }
    public required float Limb { get; init; }
    public required float WeakPoint { get; init; }
}
