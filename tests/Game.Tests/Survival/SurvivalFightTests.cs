using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Survival;

public class SurvivalFightTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_fighter_heading_right_climbs_the_stairs_and_walks_down_the_far_side(int seed)
    {
        using var host = SurvivalRun.Start(seed);
        var scene = host.Scenes.ActiveScene;
        var steer = scene.Find(FighterSide.Blue.NameOf("tip"))!.GetComponent<PlayerDirection>()!;
        var bodies = scene.Find(FighterSide.Blue.RootName)!.GetComponentsInChildren<Body>();
        var head = bodies.First(b => b.GameObject.Tag == "tete");
        var firstDescent = scene.FindFirst<SurvivorMapGeneration>()!.Transform.Children.First(c => c.GameObject.Name == "Escalier Descend");
        float beyond = firstDescent.Position.X + SurvivorMapGeneration.PieceStep + 5f;

        for (int i = 0; i < 2500 && head.Position.X < beyond; i++)
        {
            steer.Devx = 1f;
            host.Steps(1);
            Assert.True(bodies.Min(b => b.Position.Y) > -0.8f, $"the fighter sank through the course at {head.Position}");
        }
        Assert.True(head.Position.X >= beyond, $"stuck at {head.Position}, the first descent ends at {beyond - 5f}");
        var under = Physics.Raycast(head.Position, head.Position - new Vector2(0, 20), 1 << Layers.Ground);
        Assert.Equal("sol", under?.GameObject.Tag);
    }
}
