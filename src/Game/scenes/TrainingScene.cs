using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The fighters' fixture: both fighters on flat ground between two walls, the joysticks and the
/// camera. Tests, benchmarks and `--scene Training` all build it here.
/// </summary>
public static class TrainingScene
{
    public const string Name = "Training";
    public const int BuildIndex = 90;

    public const float Gap = 16f;          // world units between the two fighters at the start
    public const float ArenaHalfWidth = 20f;
    public const float CameraSize = 7.2f;  // half the view height: a fighter stands about 190 px tall at 720p
    public const float GroundFriction = 0.5f;

    public static readonly Vector2 BlueStart = new(-Gap / 2f, 0f);
    public static readonly Vector2 RedStart = new(Gap / 2f, 0f);

    /// <summary>Builds the fixture; opened straight from the command line, with no game state kept, it makes one.</summary>
    public static void Build(Scene scene)
    {
        var gm = GameManager.instance ?? GameManagerPrefab.Build();

        var camera = new GameObject(Camera.MainCameraName) { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector2(0f, CameraSize - 3.15f); // the ground a fifth of the way up
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = CameraSize;
        cam.BackgroundColor = Color.FromBytes(60, 60, 250);
        camera.AddComponent<AudioSource>();
        Sky(camera);

        var sound = new GameObject(ObjectNames.SoundEffect);
        sound.AddComponent<AudioSource>();

        Block("Ground", "sol", new Vector2(0f, -5f), new Vector2(2f * ArenaHalfWidth + 2f, 10f));
        Block("Left Wall", "mur", new Vector2(-ArenaHalfWidth - 0.5f, 8f), new Vector2(1f, 20f));
        Block("Right Wall", "mur", new Vector2(ArenaHalfWidth + 0.5f, 8f), new Vector2(1f, 20f));

        var blue = FighterBuilder.Build(FighterSide.Blue, BlueStart);
        var red = FighterBuilder.Build(FighterSide.Red, RedStart);
        FighterBuilder.AddPlaceholderStick(FighterSide.Blue, blue);
        FighterBuilder.AddPlaceholderStick(FighterSide.Red, red);

        var controls = JoystickPrefab.Build();
        // One player steers with one stick, as in a fight; the keyboard then drives that one.
        if (gm.OnePlayer) (FighterInput.ReadsRightStick(playerOneOrTwo: false, gm) ? (Joystick)controls.Left : controls.Right).GameObject.SetActive(false);
        FighterBuilder.Steer(controls, blue, red);
    }

    static void Block(string name, string tag, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name) { Tag = tag, Layer = Layers.Ground };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Friction = GroundFriction;
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Box(size.X, size.Y), Palette.Platform),
            SpritePart.Of(Sprite.Box(size.X, 0.25f), Palette.PlatformLip, new Vector2(0f, size.Y / 2f - 0.125f)));
        look.SortingLayer = SortingLayers.Background;
        look.SortingOrder = 5;
    }

    static void Sky(GameObject camera)
    {
        var sky = new GameObject("Sky");
        sky.Transform.SetParent(camera.Transform, false);
        var line = sky.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.RoundCaps = false;
        line.SetPositions(new[] { new Vector2(0f, CameraSize), new Vector2(0f, -CameraSize) });
        line.StartColor = Color.FromBytes(60, 60, 250);
        line.EndColor = Color.FromBytes(150, 150, 160);
        line.StartWidth = line.EndWidth = 8f * CameraSize;
        line.SortingLayer = SortingLayers.Background;
    }
}
