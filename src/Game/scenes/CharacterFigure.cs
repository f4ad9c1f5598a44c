/*
 * Builds a character's picture as a small tree of sprites, one child per piece, under a bare root.
 * Template wraps Build in a prefab factory; Build can also be called directly with a parent and a
 * sorting offset. The shapes come from FighterPicture, WeaponShapes and AccessoryShapes, and each
 * piece passes through Part, which places it before handing it to Draw.
 */
using System.Numerics;
using Hingefight.Engine;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>
/// A story character standing with its signature weapon raised, drawn from its row: the home's
/// fighter and the shop's pictures. Hip at the root, facing +x.
/// </summary>
public static class CharacterFigure
{
    /// <summary>
    /// Offsets from orderBase, back to front. The eyes take BodyOrder + 1 = 12, so that slot below
    /// the accessory must stay free.
    /// </summary>
    const int ShadowOrder = 8, CapeOrder = 9, OutlineOrder = 10, BodyOrder = 11, AccessoryOrder = 13, WeaponOrder = 14;

    public static Prefab Template(CharacterRow row, float scale) => new("char" + row.Number, () => Build(row, scale, null));

    /// <summary>The figure; <paramref name="scale"/> is 1 for a fighter of 190 design pixels.</summary>
    public static GameObject Build(CharacterRow row, float scale, Transform? parent, int orderBase = 0)
    {
        // One factor sizes the shapes, the hand and head offsets and the outline widths: at scale
        // 0.5 all halve together, so the weapon stays in the hand.
        float k = U * scale;
        var root = new GameObject("Character " + row.Name);
        if (parent != null) root.Transform.SetParent(parent, worldPositionStays: false);
        Part(root, "Body", Vector2.Zero, FighterPicture.Body(k), row.Body, orderBase + BodyOrder);
        Part(root, "Outline", Vector2.Zero, FighterPicture.Outline(k), row.Outline, orderBase + OutlineOrder);
        Part(root, "Eyes", Vector2.Zero, FighterPicture.Eyes(k), Color.White, orderBase + BodyOrder + 1);
        Part(root, "Shadow", Vector2.Zero, FighterPicture.Shadow(k), Color.White, orderBase + ShadowOrder);

        var weapon = Part(root, "Weapon", FighterPicture.Hand * k, WeaponShapes.Of(row.Weapon, k), Color.White, orderBase + WeaponOrder);
        weapon.Transform.LocalRotation = FighterPicture.WeaponLean;
        weapon.OutlineWidth = WeaponShapes.OutlineWidth * k;
        weapon.OutlineColor = Palette.Ink;

        var a = AccessoryShapes.Get(row.Accessory);
        // A number of zero or less, or one without a picture, leaves the figure bare.
        if (a.Num > 0 && AccessoryShapes.Of(a.Num, k) is { } picture)
        {
            // Picture 1 takes the body's colour. One marked Behind sorts at 9, under the outline
            // at 10; the others sort at 13, over the eyes.
            var hat = Part(root, "Accessory", FighterPicture.Head * k, picture, a.Num == 1 ? row.Body : Color.White,
                orderBase + (a.Behind ? CapeOrder : AccessoryOrder));
            hat.OutlineWidth = AccessoryShapes.OutlineWidth * k;
            hat.OutlineColor = Palette.Ink;
        }
        return root;
    }

    static SpriteRenderer Part(GameObject root, string name, Vector2 at, Sprite sprite, Color color, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return Draw(go, sprite, color, order);
    }
}
