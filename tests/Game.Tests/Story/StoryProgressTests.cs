/*
 * Plays one story session against a temporary save directory, disposes that host, then opens a
 * second one on the same directory and checks what it reads back. The directory is the only thing
 * handed from the first host to the second. xUnit calls Dispose once the test method has returned,
 * when both hosts are already closed.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Story;

public class StoryProgressTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("hingefight-story-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Coins_souls_upgrades_characters_stars_and_the_map_place_survive_a_restart()
    {
        Vector2 left;
        using (var s = new StoryHost(StoryScenes.Shop, () =>
        {
            // Set before the shop scene opens. The two upgrades and the unlock together cost 2000
            // money and 6900 souls, which leaves the 500 and 100 expected after the restart.
            StoredKeys.Money.Set(2500);
            StoredKeys.Soul.Set(7000);
        }, dataDir: dir))
        {
            s.Tap("Health Upgrade");
            s.Tap("Power Upgrade");
            var shop = s.Get<StatusControl>();
            shop.Unlock(2);
            shop.Choose(2);
            Data.SaveData(0, true, 3);
            Data.SaveData(1, true, 1);

            s.Open(StoryScenes.SelectLevel);
            var input = s.Host.Input;
            input.BeginTouch(0, new Vector2(640, 360));
            s.Host.Frame();
            input.MoveTouch(0, new Vector2(440, 260));
            s.Host.Frame();
            input.EndTouch(0);
            s.Host.Frame();
            // Taken after the drag has moved the map, so the restart must bring back this place.
            left = Camera.Main!.Transform.Position;
            s.Hold(LevelMapScene.Places[2], 2);
            Assert.True(s.ReachesScene("LV2", 10));
            s.Host.Prefs.Save();
        }

        using var again = new StoryHost(StoryScenes.SelectLevel, dataDir: dir);
        Assert.Equal((500, 100, 110, 110), (StoredKeys.Money.Get(), StoredKeys.Soul.Get(), StoredKeys.Hp.Get(), StoredKeys.Stamina.Get()));
        Assert.Equal((2, 2), (StoredKeys.CharacterUnlock.Get(), StoredKeys.Character.Get()));
        var map = GameObject.FindAll<LevelSelectionLogic>().Single();
        Assert.Equal([3, 1, 0], map.levelList.Take(3).Select(e => e.starsCount));
        // Saving levels 0 and 1 as won opens level 2 as well, while level 3 stays locked.
        Assert.Equal([true, true, true, false], map.levelList.Take(4).Select(e => e.unlocked));
        Assert.Equal(left.X, Camera.Main!.Transform.Position.X, 3);
        Assert.Equal(left.Y, Camera.Main!.Transform.Position.Y, 3);

        again.Open(StoryScenes.Home);
        Assert.Equal("Character Moss", again.Get<CharacterSelect>().player!.Name);
    }
}
