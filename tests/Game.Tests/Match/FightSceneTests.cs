using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Match;

public class FightSceneTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Scratch(int seed)
    {
        using var host = GameHost.Empty(seed);
        GameSetup.Register(host);
        host.Scenes.LoadScene("game");
        host.Frame();
        var gm = GameManager.instance!;
        var bot = new StickBot();
        int frames = 0;
        var message = GameObject.Find("EndMessage")!.GetComponent<SpriteRenderer>()!;
        while (!message.Enabled && frames < 3600) { bot.Frame(host); host.Frame(); frames++; }
        var bars = GameObject.FindAll<barre>();
        Console.WriteLine($"seed {seed} frames {frames} score {gm.GaucheVictory}-{gm.DroiteVictory} map {GameObject.FindFirst<GameBegin>()!.RandomMap} hp {string.Join(",", bars.Select(b => b.Hp))}");
        foreach (var l in host.Log.Lines.Take(10)) Console.WriteLine(l);
    }
}
