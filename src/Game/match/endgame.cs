using Hingefight.Engine;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Levels;
using Hingefight.Game.Services;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Match;

/// <summary>A knock-out collider of an arena: the first fighter body that touches it loses the round.</summary>
public sealed class endgame : Component
{
    public const string NotAKnockOut = ObjectNames.Slice; // the slice power's body double may touch hazards

    public GameManager? GameManag;
    public GameObject? EndMessage;
    public GameObject? RateButton;
    public Body? rbjoueur1;
    public Body? rbjoueur2;
    public bool STOP;
    public Admobs? admob;
    public int playtime;

    protected override void OnStart()
    {
        admob = GameObject.Find(ObjectNames.Admob)?.GetComponent<Admobs>();
        playtime = StoredKeys.PlayTime.Get();
        GameManag = GameManager.instance;
        RateButton = GameObject.Find(ObjectNames.Review);
        EndMessage = GameObject.Find(ObjectNames.EndMessage);
        rbjoueur1 = RoundEnd.HeadBody(RoundEnd.BlueHead);
        rbjoueur2 = RoundEnd.HeadBody(RoundEnd.RedHead);
    }

    protected override void OnContact(Contact c)
    {
        if (STOP) return;
        var other = c.GameObject;
        bool isBoot = other.GetComponent<Boot>() != null;

        if ((other.Layer == Layers.RedBody && other.Name != NotAKnockOut) || (isBoot && other.Layer != Layers.AxeBlueWeapon))
            BlueScores();
        // Not guarded by STOP: a boot on a neutral layer scores for both sides in one contact.
        if ((other.Layer == Layers.BlueBody && other.Name != NotAKnockOut) || (isBoot && other.Layer != Layers.AxeRedWeapon))
            RedScores();
    }

    /// <summary>The red fighter is out: the blue side's point, skin draw, play count and review prompt.</summary>
    public void BlueScores()
    {
        End(redWins: false, RoundEnd.BlueHead);
        GameManag?.AddSkinRandom();
        playtime = StoredKeys.PlayTime.Get() + 1;
        StoredKeys.PlayTime.Set(playtime);
        admob?.ShowAds();
        if (playtime > 2)
        {
            RateButton?.GetComponent<AndroidReview>()?.Review();
            playtime = 0;
            StoredKeys.PlayTime.Set(0);
        }
    }

    /// <summary>The blue fighter is out: the red side's point and skin draw.</summary>
    public void RedScores()
    {
        End(redWins: true, RoundEnd.RedHead);
        GameManag?.AddSkinRandom();
    }

    void End(bool redWins, string winnerHead)
    {
        STOP = true;
        RoundOver.InScene().End(redWins, RoundCause.KnockOut, RoundEnd.HeadColor(winnerHead), EndMessage, rbjoueur1, rbjoueur2);
    }
}
