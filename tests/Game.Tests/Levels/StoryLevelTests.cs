/*
 * Opens story levels on a headless host and checks star counting, health bars, the ways a try
 * ends, guards and their gate, the camera's limits, the stored character and enemies that wait.
 * The scene tests build a Level, jump the fighter to a place with Carry instead of walking it
 * there, and advance steps or frames. They then read the scene, StoredKeys and LevelOutcome.Last.
 * Values a level should open with go into the store callback, which runs before the scene loads.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;
using Hingefight.Game.Scenes.Story;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Levels;

public class StoryLevelTests
{
    /// <summary>A story level opened as the map opens it, with the store in memory.</summary>
    sealed class Level : IDisposable
    {
        public readonly EngineHost Host = GameHost.Empty();

        /// <summary>
        /// The order matters: registration, then the store callback, then the load. Values written
        /// after the load could come too late for a level that reads them on opening.
        /// </summary>
        public Level(int index, Action? store = null)
        {
            GameSetup.Register(Host);
            store?.Invoke();
            Host.Scenes.LoadScene(StoryScenes.Level(index));
            Host.Frame();
        }

        public StoryLevel Story => Host.Scenes.ActiveScene.FindFirst<StoryLevel>()!;
        public LevelFoe Foe => Story.foe!;
        public Transform Chest => Story.player!;

        /// <summary>Carries the player's whole fighter, weapon included, so its chest is at <paramref name="at"/>, at rest.</summary>
        public void Carry(Vector2 at)
        {
            // Every body gets the same shift, so the limbs and weapon keep their places relative
            // to each other. Moving the chest alone would tear at the joints.
            var delta = at - Chest.Position;
            foreach (var body in Host.Scenes.ActiveScene.Find(FighterSide.Blue.RootName)!.GetComponentsInChildren<Body>())
            {
                body.Position += delta;
                body.Velocity = Vector2.Zero;
            }
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The par time adds a star only on top of the one for health: 0.49 of the bar in 10 s gives 1,
    /// not 2. Both limits are inclusive, so 0.5 at exactly 60 s gives 3, while 0.9 at 60.5 s gives
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f, 3)]
    [InlineData(0.5f, 60f, 3)]   // half the bar, on the par second
    [InlineData(0.49f, 10f, 1)]
    [InlineData(0.9f, 60.5f, 2)]
    [InlineData(0f, 10f, 1)]
    public void Stars_count_the_finish_the_health_left_and_the_par_time(float health, float seconds, int stars) =>
        Assert.Equal(stars, LevelStars.Count(health, seconds, parSeconds: 60f));

    [Fact]
    public void A_bar_of_more_health_points_loses_less_of_itself_to_each_blow_and_refills_whole()
    {
        using var host = GameHost.Empty();
        var bar = new GameObject("Barre vert").AddComponent<barre>();
        bar.maxHealth = 200f;
        // The setter receives 0.9 but halves the loss for a bar of 200 points, leaving 0.95. A
        // rise is not scaled, so setting 1 fills the bar.
        bar.Hp -= 0.1f;
        Assert.Equal(0.95f, bar.Hp, 5);
        bar.Hp = 1f;
        Assert.Equal(1f, bar.Hp);
    }

    [Fact]
    public void Walking_through_the_door_stores_the_stars_writes_the_outcome_and_opens_win()
    {
        using var level = new Level(0);
        level.Story.health!.Hp = 0.4f;
        level.Host.Steps(5);
        level.Carry(new Vector2(LevelTable.Row(0).DoorX, 2.5f));
        // Ten frames leave time for the door to notice the fighter and for the next scene to load.
        level.Host.Frames(10);

        Assert.Equal(StoryScenes.Win, level.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1, StoredKeys.IsFinished[0].Get());
        Assert.Equal(1, StoredKeys.StarsCount[0].Get()); // under half the bar
        var outcome = LevelOutcome.Last!;
        Assert.True(outcome.Won);
        Assert.Equal((0, 1, 0.4f), (outcome.LevelIndex, outcome.Stars, outcome.HealthLeft));
        // The five steps alone are 0.1 s of play, so a clock that never ran falls below this
        // range.
        Assert.InRange(outcome.Seconds, 0.05f, 1f);
        Assert.NotNull(GameObject.Find("GameManager")); // the kept game state outlives the door
    }

    [Fact]
    public void A_fall_into_a_dead_zone_shows_try_again_stops_the_level_and_keeps_an_earlier_finish()
    {
        // An earlier win with two stars is stored first. SaveData would overwrite its finished
        // flag with 0 if a lost try called it with false, so the check of both keys below shows
        // that a fall leaves them alone.
        using var level = new Level(0, () => Data.SaveData(0, true, 2));
        level.Carry(new Vector2(42f, LevelCourses.PoolTop - 1f)); // in the first level's water, under its bridge
        level.Host.Frames(3);

        Assert.Contains("Chetroi", level.Host.Log.Lines);
        Assert.True(level.Host.Paused);
        var card = level.Host.Scenes.ActiveScene.Find("Try Again card")!;
        Assert.Contains(card.GetComponentsInChildren<TextMesh>(), t => t.Text == "Try Again");
        Assert.False(LevelOutcome.Last!.Won);
        Assert.Equal((1, 2), (StoredKeys.IsFinished[0].Get(), StoredKeys.StarsCount[0].Get()));

        // The card takes the keys: Esc neither closes it nor opens the pause card behind it.
        level.Host.Input.SetKey(Key.Escape, true);
        level.Host.Frame();
        level.Host.Input.SetKey(Key.Escape, false);
        Assert.True(card.ActiveSelf);
        // Holds both when there is no pause card in the scene and when there is one that is
        // inactive.
        Assert.False(level.Host.Scenes.ActiveScene.Find("Pause card") is { ActiveSelf: true });
    }

    [Fact]
    public void An_empty_bar_ends_the_try_and_opens_game_over_after_the_collapse()
    {
        using var level = new Level(1);
        level.Story.health!.Hp = 0f;
        // Halfway through the delay the level is still open, yet the loss is already recorded. One
        // more full delay then passes, so the change of scene only has to come within one and a
        // half delays.
        level.Host.Steps(StoryLevel.GameOverDelay / 2);
        Assert.Equal(StoryScenes.Level(1), level.Host.Scenes.ActiveScene.Name);
        Assert.False(LevelOutcome.Last!.Won);
        level.Host.Steps(StoryLevel.GameOverDelay);
        Assert.Equal(StoryScenes.GameOver, level.Host.Scenes.ActiveScene.Name);
        // This level had no earlier result, so a loss must write no key at all, not even a 0.
        Assert.False(StoredKeys.IsFinished[1].Exists);
    }

    [Fact]
    public void Guards_stand_still_until_the_player_comes_then_one_after_another_until_the_gate_opens()
    {
        using var level = new Level(5); // two guards
        var row = LevelTable.Row(5);
        var gate = level.Story.gate!;
        level.Host.Steps(50);
        Assert.Equal(LevelFoe.State.Waiting, level.Foe.state);
        // A waiting guard has its steering switched off, which is what keeps it still.
        Assert.False(level.Foe.steer!.Enabled);

        // Eight units to the left is near enough to wake the guard, and far enough that the fight
        // does not start on top of it.
        level.Carry(new Vector2(row.Foes[0].X - 8f, 2.5f));
        level.Host.Steps(2);
        Assert.Equal(LevelFoe.State.Fighting, level.Foe.state);
        Assert.Equal(row.Foes[0].Level, level.Foe.steer.Level);

        // Emptying the bar beats the guard. One LevelFoe serves for both guards: after DownSteps
        // it stands at the next post with a full bar, and post goes from 0 to 1. The gate stays
        // shut because a guard remains.
        level.Foe.bar!.Hp = 0f;
        level.Host.Steps(LevelFoe.DownSteps + 2);
        Assert.Equal((LevelFoe.State.Waiting, 1), (level.Foe.state, level.Foe.post));
        Assert.Equal(row.Foes[1].X, level.Foe.chest!.Position.X, 1.5f);
        Assert.Equal(1f, level.Foe.bar.Hp);
        Assert.True(gate.ActiveSelf);

        level.Carry(new Vector2(row.Foes[1].X - 8f, 2.5f));
        level.Host.Steps(2);
        Assert.Equal(row.Foes[1].Level, level.Foe.steer.Level);
        // The second guard's own strength and health are read once it has been woken.
        Assert.Equal(row.Foes[1].Health, level.Foe.bar.maxHealth);
        level.Foe.bar.Hp = 0f;
        // After the last guard nothing waits for DownSteps: two steps are enough for the gate to
        // open.
        level.Host.Steps(2);
        Assert.True(level.Foe.AllDown);
        Assert.False(gate.ActiveSelf);
    }

    // A weapon costs health on any touch: a guard lying beaten must not.
    [Theory]
    [InlineData(LevelFoe.State.Fighting, true)]
    [InlineData(LevelFoe.State.Down, false)]
    public void The_guard_s_weapon_costs_the_player_health_only_while_the_guard_fights(LevelFoe.State state, bool hurts)
    {
        using var level = new Level(5);
        var post = LevelTable.Row(5).Foes[0];
        level.Carry(new Vector2(post.X - 8f, 2.5f));
        level.Host.Steps(2);
        // The guard must stay down through these 2 steps and the 36 of the loop below. If it moved
        // on to its next post in that time, the state check after the loop would fail.
        if (state == LevelFoe.State.Down)
        {
            level.Foe.bar!.Hp = 0f;
            level.Host.Steps(2);
        }
        Assert.Equal(state, level.Foe.state);
        // Strikes on inactive objects are skipped, since they could not touch the player.
        var blade = level.Foe.strikes.First(s => s.GameObject.ActiveInHierarchy).Transform;

        // The player's chest pressed onto the blade, again and again.
        for (int i = 0; i < 6; i++)
        {
            // The blade's position is read anew each time because the guard may move. Pulling the
            // player away for three steps ends the contact, so each of the six rounds is a fresh
            // touch.
            level.Carry(blade.Position);
            level.Host.Steps(3);
            level.Carry(new Vector2(post.X - 12f, 2.5f));
            level.Host.Steps(3);
        }
        Assert.Equal(state, level.Foe.state);
        // How many touches cost health depends on the fight, so any loss is enough here. For a
        // beaten guard the bar must be exactly full.
        if (hurts) Assert.True(level.Story.health!.Hp < 1f, "a fighting guard's blade struck nothing");
        else Assert.Equal(1f, level.Story.health!.Hp);
    }

    [Fact]
    public void The_camera_follows_the_player_but_never_shows_past_the_drawn_edges_or_below_the_pits()
    {
        using var level = new Level(2);
        var row = LevelTable.Row(2);
        var cam = Camera.Main!;
        (float left, float right, float bottom) View()
        {
            // The edges of the picture are the camera's centre plus or minus half its extent. They
            // are worked out on each call, as the camera moves between checks.
            var half = cam.HalfExtents(Screen.Width, Screen.Height);
            var c = cam.Transform.Position;
            return (c.X - half.X, c.X + half.X, c.Y - half.Y);
        }

        level.Host.Frames(30);
        Assert.True(View().left >= LevelCourses.LeftEdge - 0.01f, $"left edge {View().left}");

        level.Carry(new Vector2(60f, 2.5f));
        // The camera needs time to catch up after the jump. It only has to end near the player,
        // from 5 units behind to 10 ahead.
        level.Host.Frames(240);
        Assert.InRange(cam.Transform.Position.X, 55f, 70f);

        // One unit from the edge, a camera centred on the player would show almost half a picture
        // beyond it, so only a limit on the camera can pass.
        level.Carry(new Vector2(row.RightEdge - 1f, 2.5f));
        level.Host.Frames(240);
        Assert.True(View().right <= row.RightEdge + 0.01f, $"right edge {View().right}");

        level.Carry(new Vector2(38f, LevelCourses.Bottom)); // deep in a pit
        level.Host.Frames(60);
        Assert.True(View().bottom >= LevelCourses.Bottom - 0.01f, $"bottom {View().bottom}");
    }

    [Fact]
    public void The_player_is_the_equipped_character_with_the_stored_health_and_stamina()
    {
        using var level = new Level(0, () =>
        {
            StoredKeys.Character.Set(1);
            StoredKeys.Hp.Set(150);
            StoredKeys.Stamina.Set(130);
        });
        level.Host.Steps(2);
        var character = StoryCharacters.Get(1)!;
        Assert.Equal(150f, level.Story.health!.maxHealth);
        var blueInput = level.Host.Scenes.ActiveScene.Find(FighterSide.Blue.RootName)!.GetComponentInChildren<Hingefight.Game.Fighter.FighterInput>(true)!;
        // A stamina of 130 becomes a recovery factor of 1.3, while the 150 health points are used
        // unchanged. The red side's factor of 1 shows that the stored stamina reaches only the
        // player.
        Assert.Equal(1.3f, blueInput.powerRecovery, 4);
        Assert.Equal(1f, level.Host.Scenes.ActiveScene.Find(FighterSide.Red.RootName)!.GetComponentInChildren<Hingefight.Game.Fighter.FighterInput>(true)!.powerRecovery);
        Assert.Equal(character.Body, level.Chest.GameObject.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(character.Weapon, level.Host.Scenes.ActiveScene.FindFirst<Hingefight.Game.Progression.weaponChoose>()!.Carried(red: false));
    }

    [Fact]
    public void An_enemy_waits_where_it_stands_until_the_player_comes_near()
    {
        using var level = new Level(1);
        var waiting = level.Host.Scenes.ActiveScene.FindAll<WakeNear>();
        level.Host.Steps(100);
        // Assert.All also passes on an empty list; First below throws if the level has no waiting
        // enemy.
        Assert.All(waiting, w => Assert.False(w.mover!.Enabled));
        var first = waiting.OrderBy(w => w.Transform.Position.X).First();
        // The leftmost enemy is approached from its left, six units away, so no other enemy stands
        // between it and the player.
        level.Carry(first.mover!.Transform.Position - new Vector2(6f, 0f));
        level.Host.Steps(2);
        Assert.True(first.mover.Enabled);
    }
}
