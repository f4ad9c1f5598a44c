using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Match;

/// <summary>A knock-out circle that grows by one unit every step until a fighter touches it. It never scores.</summary>
public sealed class explosion : Component
{
    public CircleCollider? collision;
    public GameObject? EndMessage;
    public Body? rbjoueur1;
    public Body? rbjoueur2;
    public bool STOP;
    public float taille = 1f;

    // Channels above 1 are kept as they are: the renderer clamps them.
    static readonly Color RedTouched = new(0, 100, 255, 1);
    static readonly Color BlueTouched = new(255, 255, 0, 1);

    protected override void OnStart()
    {
        collision = GetComponent<CircleCollider>();
        EndMessage = GameObject.Find(ObjectNames.EndMessage);
        rbjoueur1 = RoundEnd.HeadBody(RoundEnd.BlueHead);
        rbjoueur2 = RoundEnd.HeadBody(RoundEnd.RedHead);
    }

    protected override void OnStep()
    {
        // It stops growing once it has ended the round.
        if (STOP) return;
        Transform.LocalScale = new System.Numerics.Vector3(taille, taille, taille);
        taille += 1f;
    }

    protected override void OnContact(Contact c)
    {
        if (STOP) return;
        if (c.GameObject.Layer == Layers.RedBody) Fire(RedTouched);
        if (c.GameObject.Layer == Layers.BlueBody) Fire(BlueTouched);
    }

    void Fire(Color color)
    {
        if (collision != null) collision.Enabled = false;
        STOP = true;
        RoundOver.InScene().End(redWins: null, RoundCause.Blast, color, EndMessage, rbjoueur1, rbjoueur2);
    }
}
