/*
 * Ties each story scene's name and build index to the method that builds it, and hands these to
 * the engine host's scene list. Register covers the fixed screens first, then loops over the
 * levels, deriving each name and index from its zero-based number.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>The story's scene names and build indices; the levels are "LV0" to "LV9".</summary>
public static class StoryScenes
{
    public const string Home = "MyHome";
    public const int HomeIndex = 20;
    public const string GameOver = "GameOver";
    public const int GameOverIndex = 21;
    public const string Win = "Win";
    public const int WinIndex = 22;
    public const string Shop = "Shop";
    public const int ShopIndex = 23;
    public const string Story1 = "Story1";
    public const int Story1Index = 24;
    public const string SelectLevel = "SelectLevel";
    public const int SelectLevelIndex = 25;
    public const string Continue = "Continue";
    public const int ContinueIndex = 26;

    public const int LevelCount = 10;
    /// <summary>
    /// Levels take 30 to 39, clear of the fixed screens' 20 to 26; raising LevelCount extends the
    /// range upward.
    /// </summary>
    public const int FirstLevelBuildIndex = 30;

    /// <summary>
    /// Nothing checks the range: 3 gives "LV3", but 10 gives "LV10", which Register does not add.
    /// </summary>
    public static string Level(int levelIndex) => "LV" + levelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static int LevelBuildIndex(int levelIndex) => FirstLevelBuildIndex + levelIndex;

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Home, HomeIndex, StoryHomeScene.Build);
        host.Scenes.Register(GameOver, GameOverIndex, StoryEndScenes.BuildGameOver);
        host.Scenes.Register(Win, WinIndex, StoryEndScenes.BuildWin);
        host.Scenes.Register(Shop, ShopIndex, ShopScene.Build);
        host.Scenes.Register(Story1, Story1Index, StoryOpeningScene.Build);
        host.Scenes.Register(SelectLevel, SelectLevelIndex, LevelMapScene.Build);
        host.Scenes.Register(Continue, ContinueIndex, StoryEndScenes.BuildContinue);
        for (int i = 0; i < LevelCount; i++)
        {
            // Declared inside the loop so each builder captures its own row; a lambda using i
            // would see 10 once the loop had ended.
            var row = Story.LevelTable.Row(i);
            host.Scenes.Register(Level(i), LevelBuildIndex(i), _ => Story.StoryLevelScene.Build(row));
        }
    }
}
