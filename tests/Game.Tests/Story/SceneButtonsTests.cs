/*
 * Checks where the buttons and the Escape key of the story scenes lead. A StoryHost opens one
 * scene, often with prepared counters, a tap or key press follows, and ReachesScene gives the
 * change a limited number of frames.
 */
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Story;

public class SceneButtonsTests
{
    [Theory]
    [InlineData(0, "Story1")]
    [InlineData(1, "Story1")]
    [InlineData(2, "SelectLevel")]
    public void The_home_play_button_opens_the_opening_until_both_chapters_are_seen(int story, string opens)
    {
        using var s = new StoryHost(StoryScenes.Home, () => StoredKeys.Story.Set(story));
        s.Tap("Levels");
        Assert.True(s.ReachesScene(opens, 3));
    }

    [Fact]
    public void Reading_the_opening_through_counts_two_chapters_and_ends_on_the_map()
    {
        using var s = new StoryHost(StoryScenes.Story1);
        // Three taps end the first chapter, which raises the counter to 1 but stays in the same
        // scene; skipping the second chapter raises it to 2 and opens the map.
        for (int page = 0; page < 3; page++) s.Tap("Next Page");
        s.Host.Frame();
        Assert.Equal(1, StoredKeys.Story.Get());
        Assert.Equal(StoryScenes.Story1, s.Active);

        s.Tap("Skip");
        s.Host.Frame();
        Assert.Equal(2, StoredKeys.Story.Get());
        Assert.Equal(StoryScenes.SelectLevel, s.Active);
    }

    /// <summary>
    /// The counter goes up only below 4: an unset one becomes 1 and 3 becomes 4, while 7 is left
    /// alone and not pulled down to 4.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(7, 7)]
    public void The_win_button_moves_the_story_level_on_up_to_the_fifth(int? level, int after)
    {
        using var s = new StoryHost(StoryScenes.Win, () =>
        {
            if (level is { } l) StoredKeys.Level.Set(l);
        });
        s.Get<WinControl>().Tolevelselect();
        Assert.Equal(after, StoredKeys.Level.Get());
    }

    [Fact]
    public void Game_over_tries_the_same_level_again_or_goes_back_to_the_map()
    {
        using var s = new StoryHost(StoryScenes.GameOver, () => LevelOutcome.Last = new LevelOutcome(6, 0, 0f, 12f, false));
        s.Tap("Try Again");
        Assert.True(s.ReachesScene("LV6", 3));

        // The first half has left for LV6, so the scene is opened again for the other way out.
        s.Open(StoryScenes.GameOver);
        s.Press(Key.Escape);
        Assert.True(s.ReachesScene(StoryScenes.SelectLevel, 3));
    }

    [Fact]
    public void The_home_shows_the_equipped_character_at_its_spawn_point_and_nothing_for_a_number_out_of_range()
    {
        using var s = new StoryHost(StoryScenes.Home, () => StoredKeys.Character.Set(5));
        var select = s.Get<Hingefight.Game.Progression.CharacterSelect>();
        Assert.Equal("Character Rust", select.player!.Name);
        Assert.Equal(select.spawnpoint!.Position, select.player.Transform.Position);

        // One past the last character the shop sells; the home is opened again so that a new
        // CharacterSelect reads the number.
        StoredKeys.Character.Set(22);
        s.Open(StoryScenes.Home);
        Assert.Null(s.Get<Hingefight.Game.Progression.CharacterSelect>().player);
    }

    [Fact]
    public void Escape_leads_from_the_shop_to_the_home_and_from_there_to_the_title()
    {
        using var s = new StoryHost(StoryScenes.Shop);
        s.Press(Key.Escape);
        Assert.True(s.ReachesScene(StoryScenes.Home, 3));
        s.Press(Key.Escape);
        Assert.True(s.ReachesScene("Menu", 60));
    }
}
