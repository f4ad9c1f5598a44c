using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>The fight camera: follows the fighters and zooms out as they move apart.</summary>
public sealed class cameraDualJoystick : Component
{
    public const float ReferenceSize = 11.69f;
    public const float ReferenceDistance = 16.9f;
    const float Gain = 3f;
    const float SurvivalPairGain = 10f;

    public GameManager? SkinChoose;
    public GameObject? Joueur;
    public GameObject? Joueur2;
    public Camera? cam;
    public float tailleCamera = ReferenceSize;
    public float TwoPlayerFocusValue = ReferenceSize;
    public float delay;
    public float xpos;
    public float ypos;
    public Vector3 Zoom;

    protected override void OnStart()
    {
        if (cam != null) cam.OrthographicSize = tailleCamera;
        SkinChoose = GameManager.instance;
    }

    protected override void OnFrame()
    {
        var gm = SkinChoose;
        if (gm == null || Joueur == null || Joueur2 == null) return;
        var a = Joueur.Transform.Position;
        var b = Joueur2.Transform.Position;
        float d = Vector2.Distance(a, b);

        Vector2 target;
        float gainX = Gain;
        if (gm.Survival && !gm.TwoPlayerSurvival) target = a;
        else if (gm.Survival)
        {
            target = (a + b) / 2f;
            gainX = SurvivalPairGain;
        }
        else if (gm.OnePlayer) target = (5f * a + b) / 6f; // the camera stays near the human fighter
        else target = (a + b) / 2f;

        var size = Size(gm.Survival, gm.TwoPlayerSurvival, gm.OnePlayer, d, tailleCamera, TwoPlayerFocusValue);
        tailleCamera = size;
        if (cam != null) cam.OrthographicSize = size;

        var speed = Follow.Speed(Transform.Position, target, delay, gainX, Gain);
        xpos = speed.X;
        ypos = speed.Y;
        Follow.MoveOwnAxes(Transform, speed, Time.FrameDuration);
        var gap = Transform.Position - a;
        Zoom = new Vector3(gap.X, gap.Y, 0f);
    }

    /// <summary>The orthographic size for a mode and a distance between the fighters.</summary>
    public static float Size(bool survival, bool twoPlayerSurvival, bool onePlayer, float d, float current, float focus)
    {
        if (survival && !twoPlayerSurvival) return current;
        if (survival) return MathF.Max(ReferenceSize + (d - ReferenceDistance) / 10f, focus);
        if (onePlayer) return ReferenceSize + (d - ReferenceDistance) / 5f;
        return ReferenceSize + (d - ReferenceDistance) / 4f;
    }
}
