/*
 * Maps a weapon number from 1 to 28 to the names of the objects that make it up, one list for each
 * side. The number is the row's index in the table, so the order of the rows is the numbering, and
 * the constants for bow, bomb and pickaxe must move with their rows. Names does the lookup and
 * answers other numbers with an empty list.
 */
namespace Hingefight.Game.Progression;

/// <summary>The objects each weapon number switches on, per side, by name.</summary>
public static class WeaponObjects
{
    /// <summary>
    /// The highest weapon number, one less than the table's 29 rows because row 0 is the random
    /// pick. A new row needs Count raised too, or Names returns nothing for it.
    /// </summary>
    public const int Count = 28;
    public const int Bow = 7;
    public const int Bomb = 15;
    public const int Pickaxe = 27;

    // Number → (blue objects, red objects). A second object is the weapon's second hand or part.
    static readonly (string[] Blue, string[] Red)[] table =
    {
        (Array.Empty<string>(), Array.Empty<string>()), // 0: a random pick draws one of the others
        (new[] { "Sword1" }, new[] { "Sword2" }),
        (new[] { "Marteau1", "Marteau11" }, new[] { "Marteau2", "Marteau22" }),
        (new[] { "Grappin1", "Grappin11" }, new[] { "Grappin2", "Grappin22" }),
        (new[] { "Shoot1" }, new[] { "Shoot2" }),
        (new[] { "Baguette1", "Baguette11" }, new[] { "Baguette2", "Baguette22" }),
        (new[] { "Yoyo1" }, new[] { "Yoyo2" }),
        (new[] { "Arc1" }, new[] { "Arc2" }),
        (new[] { "Boot1", "Boot11" }, new[] { "Boot2", "Boot22" }),
        (new[] { "Punch1", "Punch11" }, new[] { "Punch2", "Punch22" }),
        (new[] { "IceCream1" }, new[] { "IceCream2" }),
        (new[] { "Chaussure1", "Chaussure11" }, new[] { "Chaussure2", "Chaussure22" }),
        (new[] { "Knife1" }, new[] { "Knife2" }),
        (new[] { "Guitare1" }, new[] { "Guitare2" }),
        (new[] { "Katana1" }, new[] { "Katana2" }),
        (new[] { "Bomb1" }, new[] { "Bomb2" }),
        (new[] { "PortalGun1" }, new[] { "PortalGun2" }),
        (new[] { "Faux1" }, new[] { "Faux2" }),
        (new[] { "Scie1", "Scie11" }, new[] { "Scie2", "Scie22" }),
        (new[] { "Hache1" }, new[] { "Hache2" }),
        (new[] { "Lance1" }, new[] { "Lance2" }),
        (new[] { "Sniper1" }, new[] { "Sniper2" }),
        (new[] { "Bouclier1" }, new[] { "Bouclier2" }),
        (new[] { "Gauntlet1" }, new[] { "Gauntlet2" }),
        (new[] { "Spear1", "Spear11" }, new[] { "Spear2", "Spear22" }),
        (new[] { "Lightsaber1", "Lightsaber11" }, new[] { "Lightsaber2", "Lightsaber22" }),
        (new[] { "Bazouka1" }, new[] { "Bazouka2" }),
        (new[] { "Pioche1", "Pioche11" }, new[] { "Pioche2", "Pioche22" }),
        (new[] { "Shuriken1" }, new[] { "Shuriken2" }),
    };

    /// <summary>
    /// Names(7, true) gives "Arc2", while 0 and 29 give an empty list that callers can loop over
    /// without a check.
    /// </summary>
    public static IReadOnlyList<string> Names(int weapon, bool red) =>
        weapon is >= 1 and <= Count ? (red ? table[weapon].Red : table[weapon].Blue) : Array.Empty<string>();
}
