/*
 * Checks the level map: which icons are open, what stars they show, where the camera stands and
 * how touch, keyboard and pad open a level. A test starts a StoryHost, mostly with a callback that
 * fills the store the map then reads, and drives input frame by frame. Levels count from zero in
 * the store, the level list and the scene names, but from one in the icons' object names, so
 * "Level 3" opens LV2. The last test builds its own small map scene.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Game.Storage;

namespace Hingefight.Game.Tests.Story;

public class LevelMapTests
{
    /// <summary>
    /// Looks the map up anew at each use and throws unless exactly one exists, so a map scene must
    /// be open first.
    /// </summary>
    static LevelSelectionLogic Map => GameObject.FindAll<LevelSelectionLogic>().Single();

    [Fact]
    public void An_empty_store_opens_only_the_first_level_shows_no_stars_and_keeps_the_scene_camera()
    {
        using var s = new StoryHost(StoryScenes.SelectLevel);
        var map = Map;
        Assert.Equal([true, false, false, false, false, false, false, false, false, false], map.levelList.Select(e => e.unlocked));
        Assert.True(map.levelList[0].Stats!.Enabled);
        Assert.Same(map.levelList[0].levelSettings.LevelUnlocked, map.levelList[0].LevelObject!.Sprite);
        Assert.Same(map.levelList[1].levelSettings.LevelLocked, map.levelList[1].LevelObject!.Sprite);
        Assert.All(map.levelList.Skip(1), e => Assert.False(e.Stats!.Enabled));
        Assert.All(map.levelList, e => Assert.NotSame(e.levelSettings.OneStar, e.Stats!.Sprite));
        // With no stored position the camera must stay where the scene put it.
        Assert.Equal(LevelMapScene.StartView, Camera.Main!.Transform.Position);
    }

    [Fact]
    public void Finished_levels_open_the_next_one_and_show_their_stars_but_only_a_stored_one_counts_as_finished()
    {
        using var s = new StoryHost(StoryScenes.SelectLevel, () =>
        {
            Data.SaveData(0, true, 2);
            Data.SaveData(1, true, 0);
            // Written past Data.SaveData to store a 2, which must not read as finished: level 2 is
            // open through level 1, but its three stars stay hidden and level 3 stays locked.
            Prefs.SetInt("isFinished2", 2);
            Prefs.SetInt("startsCount2", 3);
        });
        var e = Map.levelList;
        Assert.Equal([true, true, true, false], e.Take(4).Select(x => x.unlocked));
        Assert.Same(e[0].levelSettings.TwoStars, e[0].Stats!.Sprite);
        // A finished level without stars keeps the display the scene gave it.
        Assert.NotSame(e[1].levelSettings.OneStar, e[1].Stats!.Sprite);
        Assert.NotSame(e[1].levelSettings.TwoStars, e[1].Stats!.Sprite);
        Assert.False(e[2].isFinished);
        Assert.NotSame(e[2].levelSettings.ThreeStars, e[2].Stats!.Sprite);
    }

    [Fact]
    public void A_short_tap_on_an_open_icon_loads_its_level_and_remembers_the_camera_while_a_long_press_or_a_locked_icon_does_nothing()
    {
        using var s = new StoryHost(StoryScenes.SelectLevel, () => Data.SaveData(0, true, 1));
        var map = Map;
        // Only level 0 is finished, so place 2 is locked and a short tap on it must do nothing;
        // place 1 is open, but 15 frames is too long for a tap.
        s.Hold(LevelMapScene.Places[2], 3);
        s.Hold(LevelMapScene.Places[1], 15);
        s.Host.Frames(3);
        Assert.False(map.text);
        Assert.Equal(StoryScenes.SelectLevel, s.Active);
        Assert.False(StoredKeys.CurrentCamPos.Exists);

        // Taken before the tap, since the stored position must be the view the player had when
        // choosing.
        var camera = Camera.Main!.Transform.Position;
        s.Hold(LevelMapScene.Places[1], 3);
        Assert.True(map.text);
        Assert.Equal(new Vector3(camera, Camera.Main!.Transform.Z), PlayerPrefsX.GetVector3(StoredKeys.CurrentCamPos.Name));
        Assert.True(s.ReachesScene("LV1", 10));
        Assert.Equal(1, s.Loads("LV1"));
    }

    [Fact]
    public void Dragging_moves_the_map_with_the_finger_and_stops_at_its_edge()
    {
        using var s = new StoryHost(StoryScenes.SelectLevel);
        var cam = Camera.Main!.Transform;
        var start = cam.Position;
        var input = s.Host.Input;
        input.BeginTouch(0, new Vector2(640, 360));
        s.Host.Frame();
        input.MoveTouch(0, new Vector2(540, 360));
        s.Host.Frame();
        // The finger went 100 pixels left and the view one unit right, so the map follows the
        // finger.
        Assert.Equal(start.X + 1f, cam.Position.X, 3);

        for (int i = 0; i < 30; i++)
        {
            // Ends far outside the screen, at x -2460 and y -2640, which asks the camera for about
            // 30 more units on both axes.
            input.MoveTouch(0, new Vector2(540 - 100 * (i + 1), 260 - 100 * i));
            s.Host.Frame();
        }
        input.EndTouch(0);
        s.Host.Frame();
        var controls = cam.GameObject.GetComponent<CameraControls>()!;
        // The camera's centre stops half a view short, which puts the view's edge on the map's
        // edge.
        Assert.Equal(LevelMapScene.MapMax.X - controls.horzExtent, cam.Position.X, 3);
        Assert.Equal(LevelMapScene.MapMax.Y - controls.vertExtent, cam.Position.Y, 3);
        Assert.Equal(StoryScenes.SelectLevel, s.Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrows_or_a_pad_move_between_open_icons_only_and_enter_or_a_opens_the_level_once(bool pad)
    {
        using var s = new StoryHost(StoryScenes.SelectLevel, () =>
        {
            Data.SaveData(0, true, 3);
            Data.SaveData(1, true, 1);
        });
        void Press(Key key, GamepadButtons button)
        {
            if (!pad)
            {
                s.Press(key);
                return;
            }
            // The button is held for one frame and released for one, so that the next call counts
            // as a new press.
            s.Host.Input.SetGamepad(0, new GamepadState(true, Vector2.Zero, Vector2.Zero, button));
            s.Host.Frame();
            s.Host.Input.SetGamepad(0, new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadButtons.None));
            s.Host.Frame();
        }
        var focus = GameObject.FindAll<MenuFocus>().Single();
        // The focus starts on the open icon nearest the view's centre.
        Assert.Equal("Level 2", focus.current!.GameObject.Name);
        Press(Key.Left, GamepadButtons.DpadLeft);
        Assert.Equal("Level 1", focus.current!.GameObject.Name);
        // Two presses go from Level 1 to Level 3; the third has to stay there, as Level 4 is
        // locked.
        Press(Key.Right, GamepadButtons.DpadRight);
        Press(Key.Right, GamepadButtons.DpadRight);
        Press(Key.Right, GamepadButtons.DpadRight);
        Assert.Equal("Level 3", focus.current!.GameObject.Name);
        Assert.True(Camera.Main!.GetComponent<CameraControls>()!.InView(LevelMapScene.Places[2], 0f));
        Assert.StartsWith("Level 3: ", GameObject.Find("Level Caption")!.GetComponent<TextMesh>()!.Text);
        Press(Key.Enter, GamepadButtons.A);
        Assert.True(s.ReachesScene("LV2", 10));
        Assert.Equal(1, s.Loads("LV2"));
    }

    [Fact]
    public void The_camera_starts_where_the_player_left_the_map()
    {
        using var s = new StoryHost(StoryScenes.SelectLevel, () => PlayerPrefsX.SetVector3(StoredKeys.CurrentCamPos.Name, new Vector3(1f, 2f, 0f)));
        s.Host.Frames(3);
        Assert.Equal(new Vector2(1f, 2f), Camera.Main!.Transform.Position);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 6f)]
    public void With_the_newest_level_mode_the_camera_starts_at_the_last_level_opened_or_where_the_scene_put_it(bool finished, float x)
    {
        using var s = new StoryHost(StoryScenes.Home, () =>
        {
            if (finished) Data.SaveData(0, true, 1);
            // Lies away from both expected results, so a camera that used the stored position
            // would be noticed.
            PlayerPrefsX.SetVector3(StoredKeys.CurrentCamPos.Name, new Vector3(-4f, 0f, 0f));
        });
        s.Host.Scenes.Register("Map fixture", -1, _ =>
        {
            var camera = new GameObject(Camera.MainCameraName);
            camera.AddComponent<Camera>().OrthographicSize = 1f;
            var controls = camera.AddComponent<CameraControls>();
            controls.cameraPosition = CameraPosition.WithNextLevel;
            var logic = new GameObject("Map").AddComponent<LevelSelectionLogic>();
            for (int i = 0; i < 2; i++)
            {
                var icon = new GameObject("Icon " + i);
                icon.Transform.Position = new Vector2(6f * i, 0f);
                // Only icon 0 starts open; icon 1, at x 6, opens if level 0 is stored as finished,
                // and the camera then starts there.
                logic.levelList.Add(new LevelList { LevelObject = icon.AddComponent<SpriteRenderer>(), LevelIndex = i, unlocked = i == 0 });
            }
        });
        s.Open("Map fixture");
        Assert.Equal(new Vector2(x, 0f), Camera.Main!.Transform.Position);
    }
}
