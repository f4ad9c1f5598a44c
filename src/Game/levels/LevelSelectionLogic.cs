/*
 * Turns stored progress into the map's look once on waking, then watches the first touch each
 * frame. OnWake reads the finished flags and star counts, opens the entry after each finished one
 * and sets sprites and colliders to match. OnFrame times a press and, on a short release,
 * hit-tests the open icons and passes the match to Open. Open starts the scene load and stores the
 * camera position, which a later OnWake can restore.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Game.Storage;

namespace Hingefight.Game.Levels;

/// <summary>
/// The level map: which levels are open and how many stars each won, and a short tap on an open
/// icon loads its level. A longer press is a drag of the map and opens nothing.
/// </summary>
public sealed class LevelSelectionLogic : Component
{
    /// <summary>
    /// List order is the order of unlocking, while each entry's LevelIndex picks its stored values
    /// and its scene.
    /// </summary>
    public List<LevelList> levelList = new();
    public Vector2 touchPos;
    public CameraControls? cam;
    public float touchTime;
    public float reactTime = 0.25f; // seconds
    /// <summary>
    /// Set by the first accepted Open and never cleared here; LoadingText polls it to start its
    /// loading words.
    /// </summary>
    public bool text;
    /// <summary>
    /// True only for a touch seen from its Began phase, so a finger already held when the map
    /// appears opens nothing on release.
    /// </summary>
    bool fingerDown;

    protected override void OnWake()
    {
        cam = Camera.Main?.GetComponent<CameraControls>() ?? GameObject.FindAll<CameraControls>().FirstOrDefault();
        if (cam != null && StoredKeys.CurrentCamPos.Exists && cam.cameraPosition == CameraPosition.SaveCurrent)
            cam.defaultPosition = PlayerPrefsX.GetVector3(StoredKeys.CurrentCamPos.Name);

        foreach (var entry in levelList)
        {
            var finished = StoredKeys.IsFinished[entry.LevelIndex];
            if (finished.Exists) entry.isFinished = finished.Get() == 1;
            var stars = StoredKeys.StarsCount[entry.LevelIndex];
            if (stars.Exists) entry.starsCount = stars.Get();
        }

        // Must run in ascending order: entry i opens entry i + 1 before that entry's own icon,
        // collider and number are set. With entries 0 and 1 finished, entry 2 is already open when
        // its turn comes.
        for (int i = 0; i < levelList.Count; i++)
        {
            var entry = levelList[i];
            if (entry.isFinished)
            {
                // Any count outside 1 to 3 gives null and leaves the star display's sprite as it
                // was.
                var shown = entry.starsCount switch
                {
                    1 => entry.levelSettings.OneStar,
                    2 => entry.levelSettings.TwoStars,
                    3 => entry.levelSettings.ThreeStars,
                    _ => null,
                };
                if (shown != null && entry.Stats != null) entry.Stats.Sprite = shown;
                if (i + 1 < levelList.Count)
                {
                    var next = levelList[i + 1];
                    next.unlocked = true;
                    // Later finished entries overwrite this, so the camera's default ends at the
                    // successor of the last finished entry that has one.
                    if (cam != null && cam.cameraPosition == CameraPosition.WithNextLevel && next.LevelObject != null)
                        cam.defaultPosition = new Vector3(next.LevelObject.Transform.Position, cam.Transform.Z);
                }
            }
            if (entry.Stats != null) entry.Stats.Enabled = entry.unlocked;
            if (entry.LevelObject != null)
            {
                var look = entry.unlocked ? entry.levelSettings.LevelUnlocked : entry.levelSettings.LevelLocked;
                if (look != null) entry.LevelObject.Sprite = look;
                // A locked icon takes neither taps nor the keyboard's focus.
                if (entry.LevelObject.GetComponent<Collider>() is { } collider) collider.Enabled = entry.unlocked;
            }
            if (entry.Number != null) entry.Number.Enabled = entry.unlocked;
        }
    }

    protected override void OnFrame()
    {
        if (Input.TouchCount == 0 || Camera.Main is not { } camera)
        {
            fingerDown = false;
            return;
        }
        var finger = Input.GetTouch(0);
        if (finger.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            // The position tested is the one from the last frame before release, since the ending
            // touch's own position is not read.
            if (fingerDown && finger.Phase == TouchPhase.Ended && touchTime < reactTime && !OverScreenButton(touchPos))
            {
                foreach (var entry in levelList)
                    if (entry.unlocked && Contains(entry, touchPos))
                    {
                        Open(entry);
                        break;
                    }
            }
            touchTime = 0f;
            fingerDown = false;
            return;
        }
        if (finger.Phase == TouchPhase.Began)
        {
            touchTime = 0f;
            fingerDown = true;
        }
        touchPos = camera.ScreenToWorld(finger.Position);
        touchTime += Time.FrameDuration;
    }

    /// <summary>Loads an open level and remembers where the map was. Only the first call of a visit loads.</summary>
    public void Open(LevelList entry)
    {
        if (text || !entry.unlocked) return;
        // Set before the load begins, so a second tap while it runs is turned away above.
        text = true;
        EngineHost.Current.Scenes.LoadSceneAsync(StoryScenes.Level(entry.LevelIndex));
        if (cam != null) PlayerPrefsX.SetVector3(StoredKeys.CurrentCamPos.Name, new Vector3(cam.Transform.Position, cam.Transform.Z));
    }

    public LevelList? EntryOf(GameObject icon) => levelList.FirstOrDefault(e => e.LevelObject?.GameObject == icon);

    static bool Contains(LevelList entry, Vector2 point)
    {
        if (entry.LevelObject is not { Sprite: { } sprite } icon) return false;
        var scale = icon.Transform.LocalScale;
        var local = point - icon.Transform.Position;
        // The sprite's bounds are scaled and compared around the icon's centre, edges included:
        // bounds of -1 to 1 at scale 2 accept offsets from -2 to 2.
        return local.X >= sprite.BoundsMin.X * scale.X && local.X <= sprite.BoundsMax.X * scale.X &&
               local.Y >= sprite.BoundsMin.Y * scale.Y && local.Y <= sprite.BoundsMax.Y * scale.Y;
    }

    // The map's own buttons (home, coins) sit over it: a tap on them is theirs.
    bool OverScreenButton(Vector2 point) =>
        Physics.OverlapPoint(point) is { } hit && hit.GetComponent<MenuButton>() != null && EntryOf(hit.GameObject) == null;
}
