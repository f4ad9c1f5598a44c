using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Progression;

/// <summary>
/// Turns the weapon and accessory picks into what the fighters carry: switches on the picked
/// weapon objects (drawing one for "Random"), removes the others and the unused projectile pools.
/// </summary>
public sealed class weaponChoose : Component
{
    /// <summary>
    /// A draw is a weapon number less one, so 28 would stand for weapon 29, which the loops never
    /// reach: it matches nothing.
    /// </summary>
    const int NoDraw = 28;

    public GameManager? SkinChoose;
    public int Choose1 = NoDraw;
    public int Choose2 = NoDraw;
    /// <summary>Weapon objects by weapon number (1..28), blue side; the table in WeaponObjects names them.</summary>
    public GameObject[][] Bleu = NewSides();
    public GameObject[][] Rouge = NewSides();
    public GameObject[] FlecheBLeu = Array.Empty<GameObject>();
    public GameObject[] FlecheRouge = Array.Empty<GameObject>();
    public GameObject[] BombBleu = Array.Empty<GameObject>();
    public GameObject[] BombRouge = Array.Empty<GameObject>();
    public GameObject[] PiocheBleu = Array.Empty<GameObject>();
    public GameObject[] PiocheRouge = Array.Empty<GameObject>();
    /// <summary>A scene's own weapon numbers (a story level's), blue and red; 0 leaves the game state's pick.</summary>
    public int scenePickB, scenePickR;
    /// <summary>A scene's own accessory for the blue fighter (a story character's); −1 leaves the game state's pick.</summary>
    public int scenePickAccessoryB = -1;

    static GameObject[][] NewSides()
    {
        // One extra slot lets the weapon number be the index, and empty arrays instead of null let
        // the loops pass over unfilled slots.
        var sides = new GameObject[WeaponObjects.Count + 1][];
        for (int i = 0; i < sides.Length; i++) sides[i] = Array.Empty<GameObject>();
        return sides;
    }

    protected override void OnStart()
    {
        SkinChoose = GameManager.instance;
        var gm = SkinChoose;
        if (gm == null) return;
        Choose1 = Choose2 = NoDraw;
        int pickB = PickB, pickR = PickR;
        if (pickB == 0) Choose1 = Rand.Range(0, WeaponObjects.Count);
        if (pickR == 0) Choose2 = Rand.Range(0, WeaponObjects.Count);

        foreach (var skin in GameObject.FindAll<SkinBleu>(includeInactive: true))
            if (skin.num == (scenePickAccessoryB >= 0 ? scenePickAccessoryB : gm.AccesorieB)) skin.GameObject.SetActive(true);
        foreach (var skin in GameObject.FindAll<SkinRouge>(includeInactive: true))
            if (skin.num == gm.AccesorieR) skin.GameObject.SetActive(true);

        for (int w = 1; w <= WeaponObjects.Count; w++)
            if (pickB == w || Choose1 == w - 1)
                foreach (var go in Bleu[w]) go.SetActive(true);
        for (int w = 1; w <= WeaponObjects.Count; w++)
            if (pickR == w || Choose2 == w - 1)
                foreach (var go in Rouge[w]) go.SetActive(true);

        foreach (var unused in GameObject.FindAll<Effacable>(includeInactive: true))
            if (!unused.GameObject.ActiveInHierarchy) GameObject.Destroy(unused.GameObject);

        bool Carries(int pick, int draw, int weapon) => pick == weapon || draw == weapon - 1;
        if (!Carries(pickB, Choose1, WeaponObjects.Bow)) DestroyAll(FlecheBLeu);
        if (!Carries(pickB, Choose1, WeaponObjects.Bomb)) DestroyAll(BombBleu);
        if (!Carries(pickB, Choose1, WeaponObjects.Pickaxe)) DestroyAll(PiocheBleu);
        if (!Carries(pickR, Choose2, WeaponObjects.Bow)) DestroyAll(FlecheRouge);
        if (!Carries(pickR, Choose2, WeaponObjects.Bomb)) DestroyAll(BombRouge);
        if (!Carries(pickR, Choose2, WeaponObjects.Pickaxe)) DestroyAll(PiocheRouge);
    }

    static void DestroyAll(GameObject[] pool)
    {
        foreach (var go in pool) GameObject.Destroy(go);
    }

    int PickB => scenePickB != 0 ? scenePickB : SkinChoose?.weaponB ?? 0;
    int PickR => scenePickR != 0 ? scenePickR : SkinChoose?.weaponR ?? 0;

    /// <summary>The weapon number a side fights with after the draw.</summary>
    public int Carried(bool red)
    {
        int pick = red ? PickR : PickB;
        int draw = red ? Choose2 : Choose1;
        return pick != 0 ? pick : draw + 1;
    }
}
