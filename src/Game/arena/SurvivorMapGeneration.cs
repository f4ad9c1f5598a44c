using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Arena;

/// <summary>
/// Lays the survival course afresh for every run: a ground course of stairs along x, three rows
/// of floating platforms above it, boosters over both; then lets every stick figure's limbs move.
/// </summary>
public sealed class SurvivorMapGeneration : Component
{
    public const float PieceStep = 17.66f;  // x advance after a stairs-up or a level piece
    public const float CourseEnd = 240f;    // no cursor starts a piece at or beyond this x
    public const float BoosterSpread = 10f; // a booster lands up to this far either side of its piece
    public const float RowStartSpread = -10f; // the rows' first cursors are drawn from here to PieceStep

    public Prefab? EscalierMonte;
    public Prefab? EscalierDescend;
    public Prefab? EscalierStable;
    public Prefab? Propulseur;
    public Prefab? Plateform;
    public int TypeObject;
    public float profond;
    public float escalierHauteur;
    public float separationEntreElement;
    public float separationEntreElement1;
    public float separationEntreElement2;
    public float separationEntreElement3;
    public float separationHauteurElement1;
    public float separationHauteurElement2;
    public float separationHauteurElement3;
    /// <summary>Rewarded continues the run still offers; the health bar's end screen spends them.</summary>
    public int NumberReset;

    protected override void OnStart()
    {
        TypeObject = 1;
        profond = 6.1f;
        escalierHauteur = 1.5f;
        separationEntreElement = PieceStep;
        separationEntreElement1 = Rand.Range(RowStartSpread, PieceStep);
        separationEntreElement2 = Rand.Range(RowStartSpread, PieceStep) + separationEntreElement1 / 2f;
        separationEntreElement3 = Rand.Range(RowStartSpread, PieceStep) + separationEntreElement2 / 2f;
        separationHauteurElement1 = 15f;
        separationHauteurElement2 = 30f;
        separationHauteurElement3 = 45f;

        while (separationEntreElement < CourseEnd || TypeObject != 2) PlaceGroundPiece();
        while (separationEntreElement1 < CourseEnd || separationEntreElement2 < CourseEnd || separationEntreElement3 < CourseEnd)
            PlaceRowPiece();

        foreach (var limb in GameObject.FindAll<skinad>(includeInactive: true))
        {
            var body = limb.GetComponent<Body>();
            if (body != null) body.Constraints = BodyConstraints.None;
        }
    }

    void PlaceGroundPiece()
    {
        float x = separationEntreElement;
        switch (TypeObject)
        {
            case 1:
                Place(EscalierMonte, x, escalierHauteur, 0f);
                TypeObject = 2;
                separationEntreElement += PieceStep;
                break;
            case 2:
                Place(EscalierStable, x, escalierHauteur, 0f);
                if (Rand.Range(0, 6) > 0) Place(Propulseur, x + Rand.Range(-BoosterSpread, BoosterSpread), escalierHauteur, 90f);
                TypeObject = 3;
                separationEntreElement += PieceStep;
                break;
            case 3:
                Place(EscalierDescend, x, escalierHauteur, 0f);
                TypeObject = 1;
                separationEntreElement += Rand.Range(30, 60);
                break;
        }
    }

    void PlaceRowPiece()
    {
        int r = Rand.Range(0, 3);
        TypeObject = Rand.Range(0, 4);
        switch (TypeObject)
        {
            case 1: PlaceOnRow(ref separationEntreElement1, separationHauteurElement1, r); break;
            case 2: PlaceOnRow(ref separationEntreElement2, separationHauteurElement2, r); break;
            case 3: PlaceOnRow(ref separationEntreElement3, separationHauteurElement3, r); break;
        }
    }

    void PlaceOnRow(ref float cursor, float height, int r)
    {
        if (cursor >= CourseEnd) return;
        Place(Plateform, cursor, height, 0f);
        if (r != 1) Place(Propulseur, cursor + Rand.Range(-BoosterSpread, BoosterSpread), height, 90f);
        cursor += Rand.Range(30, 70);
    }

    void Place(Prefab? template, float x, float y, float rotation)
    {
        if (template == null) return;
        var piece = Engine.Scenes.ActiveScene.Instantiate(template, new Vector2(x, y), rotation);
        piece.Transform.Z = profond;
        piece.Transform.SetParent(Transform, worldPositionStays: true);
    }
}
