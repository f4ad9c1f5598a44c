/*
 * Checks the course that SurvivorMapGeneration lays at random: stairs in a repeating cycle along
 * the ground, three rows of platforms above, and upright boosters. Course builds a scene with a
 * seed, adds the survival map and runs one frame, after which the pieces are placed and the limb
 * is freed. Placed then picks the course's children by name and sorts them by x, so neighbours in
 * a list are neighbours along the course. The caller of Course must dispose the host.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;
using Hingefight.Game.Scenes.Arenas;
using Hingefight.Game.Tests.Arena;

namespace Hingefight.Game.Tests.Survival;

public class CourseTests
{
    /// <summary>The survival arena alone, laid out on its first frame, with one frozen limb in the scene.</summary>
    static (EngineHost host, SurvivorMapGeneration course, Body limb) Course(int seed)
    {
        Body limb = null!;
        var host = ArenaFixture.Scene(_ =>
        {
            var go = new GameObject("jambe") { Tag = "membre", Layer = 8 };
            go.Transform.Position = new Vector2(0, 3);
            limb = go.AddComponent<Body>();
            limb.Constraints = BodyConstraints.FreezeAll;
            go.AddComponent<CircleCollider>().Radius = 0.2f;
            go.AddComponent<skinad>();
            go.SetActive(false); // inactive limbs are freed too
        }, seed);
        // The map comes after the scene is built, so the limb already exists when the first frame
        // looks for limbs to free.
        var root = SurvivalMap.Template.Instantiate(Vector2.Zero);
        host.Frame();
        return (host, root.GetComponent<SurvivorMapGeneration>()!, limb);
    }

    static List<Transform> Placed(SurvivorMapGeneration course, params string[] names) =>
        course.Transform.Children.Where(c => names.Contains(c.GameObject.Name)).OrderBy(c => c.Position.X).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_run_lays_a_fresh_course_of_stair_cycles_and_three_filled_rows(int seed)
    {
        var (host, course, limb) = Course(seed);
        using var _ = host;

        var ground = Placed(course, "Escalier Monte", "Escalier Stable", "Escalier Descend");
        Assert.Equal(("Escalier Monte", SurvivorMapGeneration.PieceStep), (ground[0].GameObject.Name, ground[0].Position.X));
        // The ground ends on a rising stair, one piece into a new cycle, so the number of stairs
        // is a multiple of three plus one.
        Assert.Equal("Escalier Monte", ground[^1].GameObject.Name);
        string[] cycle = { "Escalier Monte", "Escalier Stable", "Escalier Descend" };
        for (int i = 0; i < ground.Count; i++)
        {
            Assert.Equal(cycle[i % 3], ground[i].GameObject.Name);
            Assert.Equal((1.5f, 6.1f), (ground[i].Position.Y, ground[i].Z));
            if (i == 0) continue;
            // The gap is random, 30 to 59, only after a descending stair; within a cycle pieces
            // stand one PieceStep apart. Rounding to three decimals keeps float error from pushing
            // a gap of exactly 30 or 59 out of range.
            float gap = ground[i].Position.X - ground[i - 1].Position.X;
            if (ground[i - 1].GameObject.Name == "Escalier Descend")
                Assert.InRange(MathF.Round(gap, 3), 30f, 59f);
            else
                Assert.Equal(SurvivorMapGeneration.PieceStep, gap, 3);
        }
        // One more piece would reach or pass the end, so the ground was not cut short.
        Assert.True(ground[^1].Position.X + SurvivorMapGeneration.PieceStep >= SurvivorMapGeneration.CourseEnd);

        // Pairs each row's height with the generator's cursor for that row. The cursor must have
        // reached CourseEnd, while the last platform placed must lie before it.
        foreach (var (height, cursor) in new[] { (15f, course.separationEntreElement1), (30f, course.separationEntreElement2), (45f, course.separationEntreElement3) })
        {
            var row = Placed(course, "Plateform").Where(p => p.Position.Y == height).ToList();
            Assert.NotEmpty(row);
            Assert.InRange(row[0].Position.X, -17.5f, 30.905f);
            Assert.True(row[^1].Position.X < SurvivorMapGeneration.CourseEnd);
            Assert.True(cursor >= SurvivorMapGeneration.CourseEnd, $"row at {height} stopped at {cursor}");
            for (int i = 1; i < row.Count; i++)
                Assert.InRange(MathF.Round(row[i].Position.X - row[i - 1].Position.X, 3), 30f, 69f);
        }

        // Assert.All accepts an empty list, so a course without boosters passes here.
        Assert.All(Placed(course, "Propulseur"), b => Assert.Equal(90f, b.Rotation, 3));
        Assert.Equal(BodyConstraints.None, limb.Constraints);
    }

    [Fact]
    public void Two_runs_with_different_seeds_get_different_courses()
    {
        float[] Xs(int seed)
        {
            var (host, course, _) = Course(seed);
            using var __ = host;
            // ToArray reads the positions before the host is disposed on return; a lazy Select
            // would read them afterwards.
            return Placed(course, "Plateform", "Escalier Descend").Select(t => t.Position.X).ToArray();
        }
        Assert.NotEqual(Xs(1), Xs(2));
    }
}
