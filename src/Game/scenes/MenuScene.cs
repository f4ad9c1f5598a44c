using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.Progression;
using Hingefight.Game.Services;
using Hingefight.Game.State;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The "Menu" scene (build index 0): the title screen and the customisation screen, both laid out
/// for 1280×720 and fitted to any window by the camera.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";
    public const int BuildIndex = 0;

    // The outside links of the title screen.
    public const string SocialLink = "https://twitter.com/hingefight";
    public const string VideoLink = "https://www.youtube.com/@hingefight";
    public const string StoreLink = "https://hingefight.example.org/games";
    public const string PrivacyLink = "https://hingefight.example.org/privacy";
    public const string RateLink = "https://hingefight.example.org/rate";

    const float FlashSpeed = 0.08f; // opacity per physics step: a flash of about half a second
    const float FadeSpeed = 0.05f;  // opacity per physics step: black in 20 steps, before the fight loads
    const float CoverSize = 60f;    // world units: the overlays and the background cover any window

    public static void Register(EngineHost host) => host.Scenes.Register(Name, BuildIndex, Build);

    public static readonly System.Numerics.Vector2 RefusalSize = new(620f, 300f);
    public const string RefusalOk = "Refusal OK";

    /// <summary>Why Go was refused, over the customisation screen, with OK.</summary>
    static void RefusalCard(Transform root)
    {
        var p = CardKit.OnMenu(Refusal.CardName, root);
        CardKit.Backing(p, RefusalSize);
        CardKit.Label(p, p.Root, "Refusal title", "NOT YET", 36f, Palette.Text, new System.Numerics.Vector2(0f, 100f));
        var reason = CardKit.Label(p, p.Root, "Refusal reason", "", 22f, Palette.Text, new System.Numerics.Vector2(0f, 36f), bold: false);
        var hint = CardKit.Label(p, p.Root, "Refusal hint", "", 20f, Palette.TextMuted, new System.Numerics.Vector2(0f, 2f), bold: false);
        var ok = CardKit.Button(p, RefusalOk, "Untagged", "OK", new System.Numerics.Vector2(0f, -90f), primary: true);
        CardKit.Wire(p, new[] { ok }, backButton: 0);
        var refusal = p.Root.AddComponent<Refusal>();
        (refusal.reason, refusal.hint) = (reason, hint);
        p.Root.SetActive(false);
    }

    static void Build(Scene scene)
    {
        var cameraObject = new GameObject(Camera.MainCameraName) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Palette.BackgroundBottom;
        cameraObject.AddComponent<MenuCamera>();
        cameraObject.AddComponent<AudioSource>();

        // Made before "GameManager", which looks it up by name when it wakes.
        var admob = new GameObject(ObjectNames.Admob);
        admob.AddComponent<AdsLoad>().Admob = admob.AddComponent<Admobs>();
        // The second ad glue: kept across scenes, it pays a watched video out on every health bar.
        new GameObject("AdManager").AddComponent<AdManager>();

        var root = new GameObject("Canvas").Transform;
        Background(root);

        var title = MenuTitle.Build(root);
        var customise = MenuCustomize.Build(root);
        SettingsCard.Build(CardKit.OnMenu(SettingsCard.MenuName, root));
        RefusalCard(root);

        var gm = GameManagerPrefab.Build();
        gm.home = customise.Home;
        gm.SoundStop = title.SoundStop;
        gm.clickSound = Sounds.Click;
        gm.wrongSound = Sounds.Refusal;
        gm.successSound = Sounds.NewSkin;
        gm.socialLink = SocialLink;
        gm.videoLink = VideoLink;
        gm.storeLink = StoreLink;
        var links = gm.GameObject.AddComponent<MoreGame>();
        (links.moreGamesLink, links.privacyLink, links.rateLink) = (StoreLink, PrivacyLink, RateLink);

        var skins = new GameObject("SkinManager").AddComponent<SkinManager>();
        skins.VerrouBleu = customise.LockBlue;
        skins.VerrouRouge = customise.LockRed;

        Overlays(root);

        var keys = new GameObject("Keyboard");
        var focus = keys.AddComponent<MenuFocus>();
        var ring = Node("Focus Ring", keys.Transform);
        focus.ring = Draw(ring, FocusRing(new Vector2(1, 1)), Color.White, FocusOrder);
        focus.ring.Enabled = false;
        focus.ringFor = FocusRing;
        keys.AddComponent<MenuBack>();
    }

    /// <summary>The menus' vertical gradient, shared by every menu screen.</summary>
    public static void Background(Transform root)
    {
        var sky = Node("Background", root);
        var line = sky.AddComponent<LineRenderer>();
        line.RoundCaps = false;
        line.UseWorldSpace = false;
        line.SetPositions(new[] { At(640, 0), At(640, 720) });
        line.StartWidth = line.EndWidth = CoverSize;
        line.StartColor = Palette.BackgroundTop;
        line.EndColor = Palette.BackgroundBottom;
        line.SortingOrder = BackOrder;
        // Taller windows than the design see each end's colour carry on.
        float half = CoverSize / 2f;
        Draw(Node("Above", root, new Vector2(0, At(0, 0).Y + half)), Sprite.Box(CoverSize, CoverSize), Palette.BackgroundTop, BackOrder);
        Draw(Node("Below", root, new Vector2(0, At(0, 720).Y - half)), Sprite.Box(CoverSize, CoverSize), Palette.BackgroundBottom, BackOrder);
    }

    static void Overlays(Transform root)
    {
        var flashObject = Node("Flash", root);
        Draw(flashObject, Sprite.Box(CoverSize, CoverSize), Color.White.WithAlpha(0f), FocusOrder + 10);
        var flash = flashObject.AddComponent<transitionInScene>();
        flash.SpeedTrans = FlashSpeed;

        var fadeObject = Node("Fade", root);
        Draw(fadeObject, Sprite.Box(CoverSize, CoverSize), Color.Clear, FocusOrder + 11);
        fadeObject.AddComponent<TransisionScene>().SpeedTrans = FadeSpeed;
    }
}
