/*
 * Assembles a menu fighter as a root object carrying the body sprite, with a child for each
 * further picture: outline, eyes, shadow, weapons, accessories and padlock. WithPickers and Fixed
 * both start with Body and then add pictures through Weapon and AccessoryPicture, which leave
 * their renderers disabled. WithPickers keeps them so for the pickers to switch, while Fixed
 * enables the ones it was asked for. The red side is a mirror image made in three places that must
 * agree: Child negates x, Draw flips the sprite and Weapon negates the angle.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Progression;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>
/// A preview fighter of the menu. With pickers it carries every weapon and accessory picture of
/// its side, switched by the customisation refresh, and the lock shown over a locked accessory;
/// otherwise it holds one fixed weapon and accessory (the title screen's pair).
/// </summary>
public static class FighterPreview
{
    /// <summary>
    /// Sorting orders from back to front run cape 7, shadow 8, outline 9, body 10, accessory 11,
    /// weapon 12, lock 14. The eyes use BodyOrder + 1 and so share 11 with the accessories.
    /// </summary>
    public const int BodyOrder = 10;
    const int OutlineOrder = 9;
    const int ShadowOrder = 8;
    const int CapeOrder = 7;
    const int AccessoryOrder = 11;
    const int WeaponOrder = 12;
    const int LockOrder = 14;
    // Beside the head, behind the face, so the accessory to be won stays in sight.
    static readonly Vector2 LockPlace = new(-40f, 42f);

    /// <summary>
    /// WithPickers always fills Lock, and the customisation screen relies on that when it takes the
    /// value as non-null.
    /// </summary>
    public sealed record Built(GameObject Root, GameObject? Lock);

    public static Built WithPickers(string name, bool red, Vector2 hip, float unitsPerPixel, Transform parent)
    {
        var root = Body(name, red ? "Outline Rouge" : "Outline Bleu", red, hip, unitsPerPixel, parent);
        // Highest is included, and weapon 0 gets a picture like the others. Each num must equal
        // the index its picture was drawn from.
        for (int w = 0; w <= WeaponLabels.Highest; w++)
        {
            var picture = Weapon(root, red, w, unitsPerPixel);
            if (red) picture.AddComponent<ArmeRouge>().num = w;
            else picture.AddComponent<ArmeBleu>().num = w;
        }
        foreach (var a in AccessoryShapes.All)
        {
            // Entry 0 gets no picture, just as Fixed draws nothing for accessory 0.
            // AccessoryPicture takes its sprite as non-null.
            if (a.Num == 0) continue;
            var picture = AccessoryPicture(root, red, a, unitsPerPixel);
            if (red)
            {
                var s = picture.AddComponent<SkinRouge>();
                (s.num, s.UnlockNum) = (a.Num, a.UnlockNum);
            }
            else
            {
                var s = picture.AddComponent<SkinBleu>();
                (s.num, s.UnlockNum) = (a.Num, a.UnlockNum);
            }
            picture.AddComponent<skin>();
        }
        // Head (10, 92) plus LockPlace gives (-30, 134) from the hip for blue; Child mirrors it to
        // (30, 134) for red.
        var padlock = Child(root, red ? "VerrouRouge" : "VerrouBleu", red, FighterPicture.Head + LockPlace, unitsPerPixel);
        Draw(padlock, LockShapes.Badge(unitsPerPixel, 22f), LockOrder, red);
        padlock.SetActive(false);
        return new Built(root, padlock);
    }

    public static GameObject Fixed(string name, bool red, Vector2 hip, float unitsPerPixel, Transform parent, int weapon, int accessory)
    {
        var root = Body(name, "Outline", red, hip, unitsPerPixel, parent);
        // Weapon returns its renderer disabled, so a fixed fighter has to switch it on.
        Weapon(root, red, weapon, unitsPerPixel).GetComponent<SpriteRenderer>()!.Enabled = true;
        if (accessory > 0) AccessoryPicture(root, red, AccessoryShapes.Get(accessory), unitsPerPixel).GetComponent<SpriteRenderer>()!.Enabled = true;
        return root;
    }

    /// <summary>
    /// The hip is a position in the parent's own units, neither scaled by k nor mirrored. Child
    /// offsets are pixels from it.
    /// </summary>
    static GameObject Body(string name, string outlineName, bool red, Vector2 hip, float k, Transform parent)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(parent, worldPositionStays: false);
        root.Transform.LocalPosition = new Vector3(hip, 0);
        var body = FighterPicture.Body(k);
        var sprite = Draw(root, body, BodyOrder, red);
        sprite.Color = Palette.Side(red);

        // The pictures below share the body's origin at the hip, so their offset is zero. The
        // outline sprite is all white, so tinting it with ink gives one flat silhouette.
        Draw(Child(root, outlineName, red, Vector2.Zero, k), FighterPicture.Outline(k), OutlineOrder, red).Color = Palette.Ink;
        Draw(Child(root, "Eyes", red, Vector2.Zero, k), FighterPicture.Eyes(k), BodyOrder + 1, red);
        Draw(Child(root, "Shadow", red, Vector2.Zero, k), FighterPicture.Shadow(k), ShadowOrder, red);
        return root;
    }

    static GameObject Weapon(GameObject root, bool red, int weapon, float k)
    {
        var go = Child(root, "Weapon " + weapon, red, FighterPicture.Hand, k);
        // The lean is -48 degrees for blue and +48 for red, so both weapons tip towards the way
        // their fighter faces.
        go.Transform.LocalRotation = red ? -FighterPicture.WeaponLean : FighterPicture.WeaponLean;
        var sprite = Draw(go, WeaponShapes.Of(weapon, k), WeaponOrder, red);
        Outline(sprite, WeaponShapes.OutlineWidth * k);
        sprite.Enabled = false;
        return go;
    }

    static GameObject AccessoryPicture(GameObject root, bool red, Accessory a, float k)
    {
        var go = Child(root, a.Name, red, FighterPicture.Head, k);
        // A Behind accessory goes to the cape order, under the body; the others lie over it.
        var sprite = Draw(go, AccessoryShapes.Of(a.Num, k)!, a.Behind ? CapeOrder : AccessoryOrder, red);
        Outline(sprite, AccessoryShapes.OutlineWidth * k);
        sprite.Enabled = false;
        return go;
    }

    static GameObject Child(GameObject root, string name, bool red, Vector2 at, float k)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Only x is mirrored, about the hip. FlipX turns a sprite within its own object, so the
        // object's place has to be mirrored here.
        go.Transform.LocalPosition = new Vector3((red ? -at.X : at.X) * k, at.Y * k, 0);
        return go;
    }

    static SpriteRenderer Draw(GameObject go, Sprite picture, int order, bool red)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = picture;
        r.SortingOrder = order;
        r.FlipX = red;
        return r;
    }

    static void Outline(SpriteRenderer r, float width)
    {
        r.OutlineWidth = width;
        r.OutlineColor = Palette.Ink;
    }
}
