using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Match;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>
/// The shared building pieces, so that an arena reads as a short list. Grounds are placed by
/// their top surface, walls and spikes by their foot, hazards below a fight by their surface.
/// Fighters start 12 to 16 units apart on ground whose top is at y = 0, which reaches past x = ±9.5.
/// </summary>
public static class Kit
{
    public const float Thick = 2.6f;        // slate platform thickness
    public const float PoolWidth = 200f;    // lava and sea run past anything the camera shows
    public const float PoolDepth = 4f;
    public const float SpikeHeight = 1.5f;
    public const float PitFloor = -6.5f;    // spikes at the bottom of a pit stand here, in sight at the start of a round
    public const float FarSpeed = -25f;     // parallax: negative follows the camera, so the layer reads as far away
    public const float RideFriction = 1f;   // grippy, so fighters ride a moving platform instead of sliding off it

    public static Piece Ground(float x, float top, float w, float h = Thick) => new(PieceKind.Ground, x, top - h / 2f, w, h);
    public static Piece Wall(float x, float bottom, float h, float w = 2f) => new(PieceKind.Wall, x, bottom + h / 2f, w, h);
    public static Piece Bouncy(float x, float top, float w, float h) => new(PieceKind.Bouncy, x, top - h / 2f, w, h);
    public static Piece Breakable(float x, float top, float w, float h) => new(PieceKind.Breakable, x, top - h / 2f, w, h);
    public static Piece Crate(float x, float bottom, float size = 1.6f) => new(PieceKind.Crate, x, bottom + size / 2f, size, size);
    public static Piece Lava(float top, float x = 0f, float w = PoolWidth) => new(PieceKind.Lava, x, top - PoolDepth / 2f, w, PoolDepth);
    public static Piece Sea(float top, float x = 0f, float w = PoolWidth) => new(PieceKind.Sea, x, top - PoolDepth / 2f, w, PoolDepth);
    public static Piece Spikes(float x, float bottom, float w, float h = SpikeHeight) => new(PieceKind.Spikes, x, bottom + h / 2f, w, h);

    /// <summary>Spikes hanging from a ceiling whose underside is at <paramref name="top"/>.</summary>
    public static Piece SpikesDown(float x, float top, float w, float h = SpikeHeight) =>
        new(PieceKind.Spikes, x, top - h / 2f, w, h) { Rotation = 180f };

    /// <summary>A sandstone block of the shrinking kind; its size is fixed by how it shrinks.</summary>
    public static Piece Shrinking(float x, float top) =>
        new(PieceKind.Shrinking, x, top - chutebloc.FullSize / chutebloc.Aspect / 2f, chutebloc.FullSize, chutebloc.FullSize / chutebloc.Aspect);

    public static Piece Hill(float x, float bottom, float w, float h, Color tint) => new(PieceKind.Mound, x, bottom + h / 2f, w, h) { Tint = tint };
    public static Piece Block(float x, float bottom, float w, float h, Color tint) => new(PieceKind.Backdrop, x, bottom + h / 2f, w, h) { Tint = tint };

    /// <summary>A piece that pauses, travels <paramref name="velocity"/> for a leg, and comes back.</summary>
    public static Piece Shuttle(Piece p, Vector2 velocity, int legSteps, int pauseSteps) => p with
    {
        Kinematic = true,
        Hazard = Then(p.Hazard, go =>
        {
            foreach (var c in go.GetComponents<Collider>()) c.Friction = RideFriction;
            var m = go.AddComponent<MovibleObject>();
            m.Moove1 = velocity;
            m.Moove2 = -velocity;
            m.time1Max = legSteps;
            m.time2Max = legSteps;
            m.timePauseMax = pauseSteps;
        }),
    };

    /// <summary>A bar that starts spinning after a while, one way or the other.</summary>
    public static Piece Spinning(float x, float y, float w, float h, float degreesPerStep) =>
        new(PieceKind.Spinner, x, y, w, h) { Hazard = go => go.AddComponent<roundGo>().turnSpeed = degreesPerStep };

    /// <summary>Scenery that drifts with the camera, so it reads as far behind.</summary>
    public static Piece Far(Piece p, float speed = FarSpeed) => p with
    {
        Hazard = Then(p.Hazard, go => go.AddComponent<Parralax>().Speed = speed),
    };

    /// <summary>A marker that becomes <paramref name="appears"/> (a hidden piece of the same arena, found by name).</summary>
    public static Piece Appearing(float x, float y, float w, float h, string appears) =>
        new(PieceKind.Marker, x, y, w, h) { Name = "Marker " + appears, Hazard = go => go.AddComponent<appTimeOrCol>() };

    /// <summary>Links every marker to the hidden piece it names.</summary>
    public static void WireMarkers(GameObject root)
    {
        foreach (var marker in root.GetComponentsInChildren<appTimeOrCol>(true))
        {
            var name = marker.GameObject.Name["Marker ".Length..];
            marker.ObjectApparaitre = root.Transform.Children.Select(c => c.GameObject).FirstOrDefault(g => g.Name == name);
        }
    }

    /// <summary>A spawner that drops copies of a template into a stretch of the arena.</summary>
    public static Piece Dropper(float minX, float maxX, float minY, float maxY, Prefab template, float everySeconds) =>
        new(PieceKind.Backdrop, (minX + maxX) / 2f, maxY, 0f, 0f)
        {
            Name = "Dropper",
            Hazard = go =>
            {
                var s = go.AddComponent<Createrrain>();
                s.bloc = template;
                s.MinPosition = minX;
                s.MaxPosition = maxX;
                s.hauteurObjectmin = minY;
                s.hauteurObjectmax = maxY;
                s.fireTime = everySeconds;
            },
        };

    /// <summary>A loose crate as a template, for droppers.</summary>
    public static readonly Prefab CrateTemplate = new("Crate", () => ArenaBuilder.Live(new Piece(PieceKind.Crate, 0, 0, 1.6f, 1.6f), null));

    static Action<GameObject> Then(Action<GameObject>? first, Action<GameObject> next) => go =>
    {
        first?.Invoke(go);
        next(go);
    };
}
