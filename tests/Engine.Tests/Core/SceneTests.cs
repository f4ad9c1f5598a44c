/*
 * Checks how scenes, prefabs, transforms and activation behave when a real EngineHost is stepped.
 * A test registers scenes with builder functions, asks for a load, and calls Frame so that the
 * load takes effect; only then does it read ActiveScene. GameObjects are made with plain
 * constructors while a host exists, so the host comes first in each test. The later SwitchOffTests
 * class uses SwitchesOnWhenDisabled to turn an object on in the middle of a switch-off and then
 * reads the recorded moments and the physics world.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class SceneTests
{
    /// <summary>Keeps itself across loads; a second copy that wakes removes itself.</summary>
    sealed class Keeper : Component
    {
        public static int Woken;

        protected override void OnWake()
        {
            Woken++;
            // The search can return this very component, so it has to be compared with this; a
            // bare Any() would make the first copy remove itself too.
            if (GameObject.FindAll<Keeper>().Any(k => k != this))
            {
                GameObject.Destroy(GameObject);
                // Leaving here keeps the duplicate from being marked to survive loads, which would
                // carry it into the next scene.
                return;
            }
            Scenes.DontDestroyOnLoad(GameObject);
        }
    }

    [Fact]
    public void A_kept_object_survives_loads_and_a_second_copy_removes_itself()
    {
        using var host = new EngineHost();
        host.Scenes.Register("Menu", 0, _ => new GameObject("Keeper").AddComponent<Keeper>());
        host.Scenes.Register("Fight", 1, _ => new GameObject("Ground"));
        host.Scenes.LoadScene("Menu");
        host.Frame();
        // The reference is taken before the scene changes, so the later Same checks prove that the
        // object itself survived and was not rebuilt under the same name.
        var first = host.Scenes.ActiveScene.Find("Keeper");
        host.Scenes.LoadScene(1);
        host.Frame();
        Assert.Equal("Fight", host.Scenes.ActiveScene.Name);
        Assert.Same(first, host.Scenes.ActiveScene.Find("Keeper"));
        host.Scenes.LoadScene("Menu");
        // This load runs the Menu builder again and so makes a second Keeper; two frames cover the
        // load, its wake and its removal.
        host.Frames(2);
        // Fails on none as well as on two, so it catches both a lost original and a duplicate that
        // stayed.
        Assert.Single(host.Scenes.ActiveScene.FindAllObjects(), g => g.Name == "Keeper");
        Assert.Same(first, host.Scenes.ActiveScene.Find("Keeper"));
        Assert.Contains("scene loaded: Menu", host.Log.Lines);
    }

    [Fact]
    public void Find_by_name_skips_inactive_objects_but_find_by_type_can_include_them()
    {
        using var host = TestHost.WithScene(_ =>
        {
            // The two objects are inactive in different ways: Hidden by its own flag, UnderOff
            // only because its parent is off. Both must be missed by the plain searches, and both
            // make up the count of 2 when inactive ones are included.
            var hidden = new GameObject("Hidden");
            hidden.AddComponent<MomentRecorder>();
            hidden.SetActive(false);
            var parentOff = new GameObject("Off");
            var child = new GameObject("UnderOff");
            child.Transform.SetParent(parentOff.Transform);
            child.AddComponent<MomentRecorder>();
            parentOff.SetActive(false);
        });
        var scene = host.Scenes.ActiveScene;
        Assert.Null(scene.Find("Hidden"));
        Assert.Null(scene.Find("UnderOff"));
        Assert.Empty(scene.FindAll<MomentRecorder>());
        Assert.Equal(2, scene.FindAll<MomentRecorder>(includeInactive: true).Count);
    }

    [Fact]
    public void Load_takes_effect_at_the_end_of_the_step_and_async_load_reports_progress()
    {
        using var host = new EngineHost();
        host.Scenes.Register("A", 0, _ => new GameObject("InA"));
        host.Scenes.Register("B", 1, _ => new GameObject("InB"));
        host.Scenes.LoadScene("A");
        host.Frame();
        var op = host.Scenes.LoadSceneAsync("B");
        var progress = new List<float>();
        // The cap of 10 frames turns a load that never finishes into a failed IsDone check instead
        // of an endless loop.
        for (int i = 0; i < 10 && !op.IsDone; i++)
        {
            progress.Add(op.Progress);
            // Progress is read before the frame runs, so as long as the operation is unfinished
            // the old scene must still be the active one.
            Assert.Equal("A", host.Scenes.ActiveScene.Name);
            host.Frame();
        }
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", host.Scenes.ActiveScene.Name);
        // Three readings mean the load was spread over at least three frames.
        Assert.True(progress.Count >= 3);
        // Comparing the list with its sorted copy checks that progress never goes back; equal
        // neighbours are allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);
        // An unknown name is refused in the call itself, with no frame needed.
        Assert.Throws<ArgumentException>(() => host.Scenes.LoadScene("Nowhere"));
    }

    [Fact]
    public void Prefab_copies_are_independent_and_placed()
    {
        var prefab = new Prefab("Crate", () =>
        {
            var root = new GameObject("Crate");
            var lid = new GameObject("Lid");
            lid.Transform.SetParent(root.Transform);
            lid.Transform.LocalPosition = new Vector3(0, 1, 0);
            return root;
        });
        using var host = TestHost.WithScene(_ => { });
        // The lid sits at local (0, 1). Turned by 90 degrees that becomes (-1, 0), and added to
        // (5, 0) it gives (4, 0). The second copy has no turn, so its lid lands at (-5, 1), which
        // also shows that the first placement did not leak into it.
        var a = host.Scenes.ActiveScene.Instantiate(prefab, new Vector2(5, 0), 90);
        var b = host.Scenes.ActiveScene.Instantiate(prefab, new Vector2(-5, 0));
        Assert.NotSame(a, b);
        var lidA = a.Transform.Find("Lid")!;
        Assert.Equal(4f, lidA.Position.X, 4);
        Assert.Equal(0f, lidA.Position.Y, 4);
        Assert.Equal(new Vector2(-5, 1), b.Transform.Find("Lid")!.Position);
    }

    [Fact]
    public void Transform_hierarchy_composes_position_rotation_and_scale()
    {
        using var host = TestHost.WithScene(_ => { });
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector2(1, 1);
        parent.Transform.Rotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("C");
        // With worldPositionStays false the child takes on the parent's frame instead of being
        // adjusted to stay where it was, so its scale comes out as the parent's (2, 2).
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Scale acts first, then rotation, then position: (1, 0) doubles to (2, 0), turns to (0,
        // 2) and shifts by (1, 1) to (1, 3).
        Assert.Equal(1f, child.Transform.Position.X, 4);
        Assert.Equal(3f, child.Transform.Position.Y, 4);
        Assert.Equal(new Vector2(2, 2), child.Transform.LossyScale);
        // A transform's own position is the zero point of its local space, so the inverse gives
        // (0, 0) and the added (1, 0) is all that remains.
        Assert.Equal(new Vector2(1, 0), child.Transform.InverseTransformPoint(child.Transform.Position) + new Vector2(1, 0));

        // Reparenting keeps the world pose by default.
        var other = new GameObject("O");
        other.Transform.Position = new Vector2(10, 0);
        child.Transform.SetParent(other.Transform);
        Assert.Equal(1f, child.Transform.Position.X, 4);
        Assert.Equal(3f, child.Transform.Position.Y, 4);
    }
}

/// <summary>Switches another object on when it is itself switched off, as a bomb sets off its blast.</summary>
sealed class SwitchesOnWhenDisabled : Component
{
    public GameObject? Other;
    protected override void OnDisable() => Other?.SetActive(true);
}

public sealed class SwitchOffTests
{
    /// <summary>
    /// Runs the same case for both ways a root can go off: by SetActive on the root and by loading
    /// another scene.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_switched_on_by_an_OnDisable_below_a_root_going_off_goes_off_with_it(bool byLoadingAnotherScene)
    {
        using var host = TestHost.WithScene(_ =>
        {
            var holder = new GameObject("Holder");
            // Blast is parented before Fuse, so a pass over the children in order has already gone
            // by Blast when Fuse's OnDisable switches it on.
            var blast = new GameObject("Blast");
            blast.Transform.SetParent(holder.Transform);
            blast.Transform.Position = new Vector2(3, 0);
            blast.AddComponent<CircleCollider>().Radius = 1f;
            blast.AddComponent<MomentRecorder>();
            blast.SetActive(false);
            var fuse = new GameObject("Fuse");
            fuse.Transform.SetParent(holder.Transform);
            fuse.AddComponent<SwitchesOnWhenDisabled>().Other = blast;
        });
        host.Scenes.Register("Empty", 1, _ => { });
        var scene = host.Scenes.ActiveScene;
        // Blast is off, so the search must include inactive objects; it is looked up now because
        // the scene may be replaced below.
        var blastObject = scene.FindAllObjects(includeInactive: true).Single(o => o.Name == "Blast");
        var recorder = blastObject.GetComponent<MomentRecorder>()!;

        if (byLoadingAnotherScene) host.Scenes.LoadScene("Empty");
        else scene.Find("Holder")!.SetActive(false);
        host.Frame();

        Assert.False(blastObject.ActiveInHierarchy);
        // Exactly one pair over the object's whole life: the late switch-on is seen, and it is
        // undone in turn.
        Assert.Equal(new[] { "enable", "disable" }, recorder.Log.Where(m => m is "enable" or "disable"));
        // (3, 0) is the centre of Blast's circle, so a collider left behind in the physics world
        // would be found here.
        Assert.Null(host.Physics.OverlapPoint(new Vector2(3, 0)));
    }
}
