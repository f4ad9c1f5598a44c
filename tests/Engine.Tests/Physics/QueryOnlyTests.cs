/*
 * Checks what layer collision settings do to play and to queries. Run plays a pile of boxes with
 * balls dropping on it, while Play shows and hides a card whose layer meets nothing, and returns a
 * hash of the final state, which must be the same with or without the card. The second test drops
 * one ball again and again while the ground's layer, or what that layer meets, changes.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class QueryOnlyTests
{
    const int CardLayer = 5;

    /// <summary>Shows a button on a layer that meets nothing for a while, as a card over the play would, and drops balls on the pile later.</summary>
    sealed class Play : Component
    {
        public GameObject? Card;
        /// <summary>
        /// Step numbers at which the card comes on and goes off; -1 for both leaves it off for the
        /// whole run.
        /// </summary>
        public int Shown = -1, Hidden = -1;
        public bool FoundWhileShown;
        protected override void OnStep()
        {
            long step = Time.StepCount;
            if (step == Shown) Card!.SetActive(true);
            if (step == Shown + 1) FoundWhileShown = Physics.OverlapPoint(Card!.Transform.Position)?.GameObject == Card;
            if (step == Hidden) Card!.SetActive(false);
            // Something joins the play while the card shows, in every run.
            if (step == 50) PhysicsFixture.Ball(new Vector2(0.5f, 5f), 0.4f, name: "Joined");
            // Fifteen balls, at steps 60 to 228. The place comes from the step number alone (60
            // gives x -2, 72 gives 0, 84 gives 2), so the runs drop the same balls.
            if (step >= 60 && step < 240 && step % 12 == 0)
                PhysicsFixture.Ball(new Vector2((step % 5) - 2f, 6f), 0.3f, name: "Drop" + step);
        }
    }

    static (ulong Hash, bool Found) Run(int shown, int hidden)
    {
        Play? play = null;
        using var host = TestHost.WithScene(_ =>
        {
            // Covers all 32 layers, the card's own included.
            for (int l = 0; l < 32; l++) Physics.SetLayerCollision(CardLayer, l, false);
            PhysicsFixture.Ground();
            for (int i = 0; i < 6; i++) PhysicsFixture.Box(new Vector2(i * 0.5f - 1.5f, 0.3f + i * 0.45f), new Vector2(1.2f, 0.4f), "Pile" + i);
            var card = new GameObject("Card") { Layer = CardLayer };
            card.Transform.Position = new Vector2(8f, 3f);
            card.AddComponent<BoxCollider>().Size = new Vector2(3f, 1f);
            card.SetActive(false);
            play = new GameObject("Play").AddComponent<Play>();
            play.Card = card;
            play.Shown = shown;
            play.Hidden = hidden;
        });
        host.Steps(400);
        return (host.StateHash(), play!.FoundWhileShown);
    }

    [Fact]
    public void A_collider_on_a_layer_that_meets_nothing_answers_queries_and_leaves_the_play_as_it_was()
    {
        var (plain, _) = Run(shown: -1, hidden: -1);
        // Both showings span step 50, when a ball joins. This one ends before the drops start at
        // 60, while the later one lasts through six of them, up to step 120.
        var (early, foundEarly) = Run(shown: 40, hidden: 55);
        var (late, foundLate) = Run(shown: 45, hidden: 130);
        Assert.True(foundEarly && foundLate);
        Assert.Equal(plain, early);
        Assert.Equal(plain, late);
    }

    [Fact]
    public void Ground_that_starts_or_stops_meeting_a_layer_holds_up_a_ball_or_lets_it_through()
    {
        Body? ball = null;
        GameObject? ground = null;
        using var host = TestHost.WithScene(_ =>
        {
            for (int l = 0; l < 32; l++) Physics.SetLayerCollision(CardLayer, l, false);
            ground = PhysicsFixture.Ground(layer: CardLayer);
            ball = PhysicsFixture.Ball(new Vector2(0, 0.6f));
        });
        // Puts the ball back at rest at the same height, so each result depends only on the layers
        // as they are now.
        float Drop()
        {
            ball!.Position = new Vector2(0, 0.6f);
            ball.Velocity = Vector2.Zero;
            host.Steps(40);
            return ball.Position.Y;
        }
        Assert.True(Drop() < 0f, "through ground that meets nothing");
        ground!.Layer = 0;
        Assert.True(Drop() > 0.4f, "on ground moved to a layer that meets the ball's");
        ground.Layer = CardLayer;
        Assert.True(Drop() < 0f, "through it again once back");
        // The ground stays on its layer this time; only the rule between the two layers changes,
        // and it must reach a collider already in the world.
        Physics.SetLayerCollision(CardLayer, 0, true);
        Assert.True(Drop() > 0.4f, "on it once its layer meets the ball's");
        // The ray runs down at x 3, clear of the ball at x 0, so the ground has to be what it
        // hits.
        Assert.Equal("Ground", Physics.Raycast(new Vector2(3, 5), new Vector2(3, -5))?.GameObject.Name);
    }
}
