/*
 * Holds the story levels as plain data, which StoryLevelScene.Build turns into a scene. A LevelRow
 * carries the numbers and positions of one level, and its Course delegate makes the terrain pieces
 * only when the scene calls it. The row and its course are written separately and must agree: the
 * course places the gate and end walls from its own door position, while the door and the camera's
 * right limit come from DoorX. Positions are world units, y up, with ordinary land at 0.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes.Arenas;

namespace Hingefight.Game.Scenes.Story;

/// <summary>A computer fighter's post: where it waits, its level and how much health its bar holds.</summary>
public sealed record FoePost(float X, int Level, float Health = 100f)
{
    /// <summary>
    /// Height at which the fighter is placed, 0 for ordinary land. A post on the raised land of
    /// Springs, between x = 40 and 98, would have to set it to LevelCourses.Plateau.
    /// </summary>
    public float Y { get; init; }
}

/// <summary>A line of help shown while the player is past <see cref="FromX"/>.</summary>
public sealed record LevelHint(float FromX, string Text);

/// <summary>
/// One story level: its name, its par time, its course and everything that stands on it. The
/// door is at <see cref="DoorX"/>, behind a gate that opens once every computer fighter is down.
/// One computer fighter guards the posts in turn, carrying <see cref="FoeWeapon"/> at each.
/// </summary>
public sealed record LevelRow(int Index, string Name, float ParSeconds, float DoorX)
{
    /// <summary>
    /// The door's foot, not its centre: the scene adds half the door's height, so 0 puts the centre
    /// of a 4.4 high door at 2.2.
    /// </summary>
    public float DoorY { get; init; }
    /// <summary>
    /// Required, so the compiler refuses a row that leaves it out instead of quietly giving the
    /// guard weapon 0. One number serves all of the level's posts, as the scene picks the red
    /// side's weapon once.
    /// </summary>
    public required int FoeWeapon { get; init; }
    /// <summary>
    /// In the order they are guarded: the first post is also where the fighter is built. Keep posts
    /// before the gate, which stands 6 units short of the door, or the player cannot reach the
    /// guard that opens it. With an empty list the scene still builds a fighter, 12 units before
    /// the door, but passes on no posts.
    /// </summary>
    public IReadOnlyList<FoePost> Foes { get; init; } = Array.Empty<FoePost>();
    /// <summary>Feet of the stick-figure enemies waiting along the course.</summary>
    public IReadOnlyList<Vector2> Enemies { get; init; } = Array.Empty<Vector2>();
    /// <summary>Where the flying creatures wait.</summary>
    public IReadOnlyList<Vector2> Creatures { get; init; } = Array.Empty<Vector2>();
    /// <summary>
    /// A function and not a list, so the pieces are made anew for each scene build and loading this
    /// table builds no course.
    /// </summary>
    public required Func<IReadOnlyList<Piece>> Course { get; init; }
    /// <summary>
    /// Written in rising FromX order. The scene splits them into two parallel arrays, so the order
    /// here is the order the help line receives. First Steps begins at -20, left of the player's
    /// start at 0, so its first hint applies from the outset.
    /// </summary>
    public IReadOnlyList<LevelHint> Hints { get; init; } = Array.Empty<LevelHint>();
    /// <summary>
    /// The default sky, used by First Steps; the other rows set both colours.
    /// </summary>
    public Color SkyTop { get; init; } = new(0.36f, 0.62f, 0.93f);
    /// <summary>
    /// Also the camera's background colour, so it fills whatever the sky picture leaves uncovered.
    /// </summary>
    public Color SkyBottom { get; init; } = new(0.85f, 0.93f, 1f);
    /// <summary>The drawn right edge: the camera never shows past it.</summary>
    public float RightEdge => DoorX + LevelCourses.BeyondDoor;
}

/// <summary>The ten story levels, easiest first: one row each.</summary>
public static class LevelTable
{
    // Weapon numbers, as the weapon table counts them.
    const int Sword = 1, Flail = 6, Bow = 7, IceCream = 10, Dagger = 12, Katana = 14,
        Lance = 20, Spear = 24;

    /// <summary>
    /// A row's Index must equal its position here: Row looks up by position, while the scene's name
    /// and the "LEVEL" title (Index + 1) come from the Index. Each DoorX repeats the first argument
    /// of its course, such as 96 in FirstSteps, so change both together. Enemies and posts need
    /// land or a bridge under their x at the given height: in Springs, x = 64 and 92 lie on the
    /// plateau, and the guard at 108 is back on land at 0.
    /// </summary>
    public static readonly IReadOnlyList<LevelRow> Rows = new LevelRow[]
    {
        new(0, "First Steps", ParSeconds: 55f, DoorX: 96f)
        {
            Course = LevelCourses.FirstSteps,
            Enemies = new Vector2[] { new(24f, 0f), new(52f, 0f) },
            FoeWeapon = IceCream,
            Foes = new[] { new FoePost(74f, 1, Health: 50f) },
            Hints = new LevelHint[]
            {
                new(-20f, "Hold a direction to walk: W A S D, the arrow keys, a gamepad stick, or drag on the screen"),
                new(10f, "Your hand leads your weapon: sweep it through an enemy to strike"),
                new(30f, "Push the stick all the way to charge your power, then let go to release it"),
                new(40f, "Fall into the water and the try is over: keep to the bridge"),
                new(60f, "A guard keeps the gate: beat it and the gate opens"),
                new(84f, "Walk through the door to finish the level"),
            },
        },
        new(1, "Ditches", ParSeconds: 60f, DoorX: 122f)
        {
            Course = LevelCourses.Ditches,
            Enemies = new Vector2[] { new(18f, 0f), new(44f, 0f), new(74f, 0f) },
            FoeWeapon = Sword,
            Foes = new[] { new FoePost(100f, 2, Health: 50f) },
            SkyTop = new(0.4f, 0.66f, 0.9f), SkyBottom = new(0.93f, 0.9f, 0.8f),
        },
        new(2, "Ferry", ParSeconds: 70f, DoorX: 124f)
        {
            Course = LevelCourses.Ferry,
            Enemies = new Vector2[] { new(20f, 0f), new(58f, 0f), new(88f, 0f) },
            FoeWeapon = Dagger,
            Foes = new[] { new FoePost(104f, 3, Health: 60f) },
            SkyTop = new(0.3f, 0.55f, 0.85f), SkyBottom = new(0.8f, 0.92f, 0.95f),
        },
        new(3, "Springs", ParSeconds: 70f, DoorX: 126f)
        {
            Course = LevelCourses.Springs,
            Enemies = new Vector2[] { new(30f, 0f), new(64f, LevelCourses.Plateau), new(92f, LevelCourses.Plateau) },
            Creatures = new Vector2[] { new(80f, 10f) },
            FoeWeapon = Flail,
            Foes = new[] { new FoePost(108f, 3, Health: 60f) },
            SkyTop = new(0.45f, 0.7f, 0.55f), SkyBottom = new(0.92f, 0.96f, 0.82f),
        },
        new(4, "Spike Gardens", ParSeconds: 75f, DoorX: 130f)
        {
            Course = LevelCourses.SpikeGardens,
            Enemies = new Vector2[] { new(16f, 0f), new(66f, 0f) },
            Creatures = new Vector2[] { new(88f, 9f) },
            FoeWeapon = Katana,
            Foes = new[] { new FoePost(110f, 4, Health: 50f) },
            SkyTop = new(0.55f, 0.45f, 0.75f), SkyBottom = new(0.96f, 0.85f, 0.85f),
        },
        new(5, "Lava Works", ParSeconds: 85f, DoorX: 146f)
        {
            Course = LevelCourses.LavaWorks,
            Enemies = new Vector2[] { new(22f, 0f), new(46f, 0f) },
            Creatures = new Vector2[] { new(76f, 9f) },
            FoeWeapon = Sword,
            Foes = new[] { new FoePost(114f, 3, Health: 40f), new FoePost(132f, 4, Health: 50f) },
            SkyTop = new(0.35f, 0.15f, 0.2f), SkyBottom = new(0.95f, 0.55f, 0.3f),
        },
        new(6, "Harbour", ParSeconds: 85f, DoorX: 140f)
        {
            Course = LevelCourses.Harbour,
            Enemies = new Vector2[] { new(18f, 0f), new(50f, 0f), new(84f, 0f) },
            Creatures = new Vector2[] { new(52f, 8f), new(86f, 9f) },
            FoeWeapon = Spear,
            Foes = new[] { new FoePost(128f, 5, Health: 60f) },
            SkyTop = new(0.25f, 0.45f, 0.7f), SkyBottom = new(0.75f, 0.85f, 0.9f),
        },
        new(7, "Fortress", ParSeconds: 95f, DoorX: 150f)
        {
            Course = LevelCourses.Fortress,
            Enemies = new Vector2[] { new(24f, 0f), new(50f, 0f), new(108f, 0f) },
            Creatures = new Vector2[] { new(116f, 9f) },
            FoeWeapon = Lance,
            Foes = new[] { new FoePost(80f, 6, Health: 50f), new FoePost(132f, 7, Health: 60f) },
            SkyTop = new(0.4f, 0.4f, 0.5f), SkyBottom = new(0.85f, 0.82f, 0.78f),
        },
        new(8, "Gauntlet", ParSeconds: 100f, DoorX: 156f)
        {
            Course = LevelCourses.Gauntlet,
            Enemies = new Vector2[] { new(16f, 0f), new(44f, 0f), new(78f, 0f), new(112f, 0f) },
            Creatures = new Vector2[] { new(100f, 10f) },
            FoeWeapon = Katana,
            Foes = new[] { new FoePost(136f, 7, Health: 60f) },
            SkyTop = new(0.2f, 0.2f, 0.35f), SkyBottom = new(0.6f, 0.45f, 0.6f),
        },
        new(9, "The Champion", ParSeconds: 80f, DoorX: 84f)
        {
            Course = LevelCourses.Champion,
            Enemies = new Vector2[] { new(18f, 0f), new(26f, 0f) },
            FoeWeapon = Bow,
            Foes = new[] { new FoePost(56f, 9, Health: 100f) },
            SkyTop = new(0.12f, 0.08f, 0.2f), SkyBottom = new(0.75f, 0.35f, 0.3f),
        },
    };

    /// <summary>
    /// Counts from 0, so the first level is Row(0) and the title "LEVEL 1". An index below 0 or
    /// above 9 throws; nothing is clamped.
    /// </summary>
    public static LevelRow Row(int index) => Rows[index];
}
